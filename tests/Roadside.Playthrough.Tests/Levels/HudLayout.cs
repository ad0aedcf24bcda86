using Roadside.Game;

namespace Roadside.Playthrough.Tests.Levels;

/// Looks at the HUD as a 1280×720 window would draw it and notes what a player should never see:
/// two of its cards (the dark rounded panels) over each other, type smaller than the smallest the
/// HUD allows, a character the interface font cannot draw, and a cue or a marker (the "+1" of a
/// step done, the objective pointer, a drop target pinned over the scene) drawn over a card. Those
/// float over the scene, under every card, so their overlaps with cards drawn over them are fine.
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
        var floating = SceneObject.FindObjectsOfType<ObjectivePointer>().Select(p => p.widgets.Transform)
            .Concat(SceneObject.FindObjectsOfType<StepCue>().Select(c => c.plusOne.Transform))
            .Concat(SceneObject.FindObjectsOfType<ScreenPin>().Select(p => p.Transform)).ToList();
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
            if (floating.Any(p => Within(widget.Transform, p)))
            {
                foreach (var (rect, name) in cards)
                    if (Overlaps(rect, item.Rect)) faults.Add($"{PathOf(widget)} draws over {name}");
                continue;
            }
            if (item.Source is Image && IsCard(item.Source) && !InsideAnotherImage(widget)) cards.Add((item.Rect, PathOf(widget)));
        }
        for (int i = 0; i < cards.Count; i++)
            for (int j = i + 1; j < cards.Count; j++)
                if (Overlaps(cards[i].Rect, cards[j].Rect)) faults.Add($"{cards[i].Name} and {cards[j].Name} overlap");
    }

    static bool Overlaps(Rect a, Rect b)
    {
        var overlap = a.Intersect(b);
        return overlap.Width > 0.5f && overlap.Height > 0.5f;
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
