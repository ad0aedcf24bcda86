namespace Roadside.Game;

/// Level 5's part of the drag panel: a ring over each pane's place round the pool, the card of
/// the eight glass panes, and the tutorial hand over the first.
public static class Level5Hud
{
    const float IconSize = 104f;
    const float TargetSize = 84f;

    public static void GlassPanel(LevelContext level, IReadOnlyList<SceneObject> panes)
    {
        var part = DragLevelHud.LevelPart(level, "Glass Placing");
        var targets = DragLevelHud.Targets(part, "Glass Target", [.. panes.Select(p => p.Transform.Position)], TargetSize);
        foreach (var target in targets) target.With<DropZone>();
        var pictures = Enumerable.Range(0, panes.Count).Select(PartPictures.GlassPane).ToList();
        var card = DragLevelHud.IconCard(part, "Glass Panels", "Glass Icon", "GLASS PANES · DRAG EACH ONTO ITS PLACE", pictures, IconSize,
            out var icons);
        card.With<Draggable>(d =>
        {
            d.speed = 12f;
            d.sprite = icons;
            d.slide_fbx_Transparent = [.. panes];
            d.orgMAterial = Prefabs.GlassMaterial;
            d.yellowmat = DragLevelHud.Highlight;
        });
        DragLevelHud.Hand(part, icons[0], targets[0]);
    }
}
