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
        // Over the table's top, over the chair's seat.
        var over = places.Select(p => p.At + new Vector3(0f, p.Kind == FurnitureKind.Table ? 0.76f : 0.48f, 0f)).ToList();
        var targets = DragLevelHud.Targets(part, "Furniture Target", over, TargetSize);
        foreach (var target in targets) target.With<DropZoneB>();
        // A chair's picture faces the way the chair faces as the view shows it.
        Texture table = PartPictures.Table(), facingRight = PartPictures.Chair(facingLeft: false), facingLeft = PartPictures.Chair(facingLeft: true);
        var pictures = places.Select(p => p.Kind == FurnitureKind.Table ? table : p.Heading > 0f ? facingRight : facingLeft).ToList();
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
