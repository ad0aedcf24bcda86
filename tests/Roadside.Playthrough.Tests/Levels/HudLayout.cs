using Roadside.Game;

namespace Roadside.Playthrough.Tests.Levels;

/// Looks at the HUD as a 1280×720 window would draw it and notes what a player should never see:
/// two of its cards (the dark rounded panels) over each other, type smaller than the smallest the
/// HUD allows, and a character the interface font cannot draw. The objective pointer's overlaps
/// are left out: it floats over the scene, under every card, by design.
public sealed class HudLayout
{
    static readonly Vector2 Screen = new(1280f, 720f);
    static readonly HashSet<int> Drawable = [.. Roadside.Desktop.Ui.FontAtlas.Codepoints()];

    readonly UIDrawList drawn = new();
    readonly SortedSet<string> faults = [];
    readonly List<(Rect Rect, string Name)> cards = [];

    public IReadOnlyCollection<string> Faults => faults;

    public void Look(GameHost host)
    {
        drawn.Collect(host, Screen);
        var pointers = SceneObject.FindObjectsOfType<ObjectivePointer>().Select(p => p.widgets.Transform).ToList();
        cards.Clear();
        foreach (var item in drawn.Items)
        {
            var widget = item.Source!.Object;
            if (item.Kind == UIDrawKind.Text)
            {
                if (item.FontSize < Hud.SmallestType - 0.01f) faults.Add($"'{item.Text}' ({PathOf(widget)}) is {item.FontSize:0.#} px");
                foreach (var rune in item.Text!.EnumerateRunes())
                    if (!Drawable.Contains(rune.Value) && rune.Value != '\n') faults.Add($"'{item.Text}' ({PathOf(widget)}) has U+{rune.Value:X4}, which the font cannot draw");
            }
            if (pointers.Any(p => Within(widget.Transform, p))) continue;
            if (item.Source is Image && IsCard(item.Source) && !InsideAnotherImage(widget)) cards.Add((item.Rect, PathOf(widget)));
        }
        for (int i = 0; i < cards.Count; i++)
            for (int j = i + 1; j < cards.Count; j++)
            {
                var overlap = cards[i].Rect.Intersect(cards[j].Rect);
                if (overlap.Width > 0.5f && overlap.Height > 0.5f) faults.Add($"{cards[i].Name} and {cards[j].Name} overlap");
            }
    }

    static bool IsCard(Graphic image) =>
        MathF.Abs(image.Color.R - Palette.Card.R) < 0.002f && MathF.Abs(image.Color.G - Palette.Card.G) < 0.002f &&
        MathF.Abs(image.Color.B - Palette.Card.B) < 0.002f;

    static bool Within(Transform widget, Transform branch)
    {
        for (var up = widget; up != null; up = up.Parent)
            if (up == branch) return true;
        return false;
    }

    static bool InsideAnotherImage(SceneObject widget)
    {
        for (var up = widget.Transform.Parent; up != null; up = up.Parent)
            if (up.Object.GetComponent<Image>() != null) return true;
        return false;
    }

    static string PathOf(SceneObject widget)
    {
        var path = widget.Name;
        for (var up = widget.Transform.Parent; up != null && up.Parent != null; up = up.Parent) path = up.Object.Name + "/" + path;
        return path;
    }
}
