namespace Roadside.Game;

/// Level 8's part of the drag panel: a ring over each place on the floor, the card of tables and
/// chairs, and the tutorial hand over the first table.
public static class Level8Hud
{
    const float IconSize = 84f;
    const float TargetSize = 60f;

    public static void FurniturePanel(LevelContext level, IReadOnlyList<SceneObject> pieces)
    {
        var part = DragLevelHud.LevelPart(level, "Furniture Placing");
        var places = Prefabs.RestaurantPlaces;
        var targets = new List<SceneObject>();
        for (int i = 0; i < places.Length; i++)
        {
            var over = places[i].At + new Vector3(0f, places[i].Kind == FurnitureKind.Table ? 0.76f : 0.48f, 0f);
            targets.Add(DragLevelHud.Target(part, $"Furniture Target {i + 1}", "S" + (i + 1), over, TargetSize).With<DropZoneB>());
        }
        Texture table = PartPictures.Table(), chair = PartPictures.Chair();
        var pictures = places.Select(p => p.Kind == FurnitureKind.Table ? table : chair).ToList();
        var card = DragLevelHud.IconCard(part, "Furniture", "Furniture Icon", "TABLES & CHAIRS · DRAG EACH ONTO ITS PLACE", pictures,
            IconSize, out var icons);
        card.With<DraggableB>(d =>
        {
            d.draggableSprite = icons;
            d.fbx_3DModel = [.. pieces];
            d.yellowMaterial = DragLevelHud.Highlight;
        });
        DragLevelHud.Hand(part, icons[0], targets[0]);
    }
}
