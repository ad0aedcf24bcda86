using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// A drag panel on a screen of 1280×720: a row of icons along the bottom (icon i tagged "S" i+1),
/// their drop targets in a row above in the opposite order (so that a target's place says nothing
/// of its icon), a model per icon on the site, the tutorial hand, and a gameplay manager. The
/// pointer is pressed, moved and released frame by frame, as a player's finger is.
public abstract class DragPanelTest : SiteTest
{
    protected readonly ScriptedInput Pointer = new();
    protected readonly List<SceneObject> Icons = [];
    protected readonly List<SceneObject> Targets = [];
    protected readonly List<SceneObject> Models = [];
    protected SceneObject Panel = null!, Hand = null!, Background = null!, Nowhere = null!;
    protected GameManager Manager = null!;

    protected DragPanelTest() => Host.Input.AddSource(Pointer);

    /// Builds the panel with the given number of parts; attach puts the variant's components on
    /// the panel and the targets.
    protected void BuildPanel(int parts, Action<SceneObject> extras, Action<SceneObject> attachPanel, Action<SceneObject> attachTarget) => Build(site =>
    {
        Manager = AddManager(site);
        var canvas = Hud.Canvas(site.Scene, "HUD", 0);
        Panel = canvas.Card("Drag Panel", Layout.At(Anchor.Bottom, 0f, 10f, 1260f, 150f));
        Background = Panel.Panel("Background Spot", Layout.At(Anchor.Left, 4f, 0f, 10f, 10f));
        float spacing = 1200f / parts;
        for (int i = 0; i < parts; i++)
        {
            var icon = Panel.Box("Icon " + (i + 1), Layout.At(Anchor.Left, 20f + spacing * i, 0f, 60f, 60f), Palette.Accent)
                .Tagged("S" + (i + 1)).With<Selectable>();
            Icons.Add(icon);
            Models.Add(site.Child("Model " + (i + 1)).At(i, 0, 0).Shape(Mesh.Box, Color.FromHex("#204060").WithAlpha(0.5f + 0.05f * i)));
        }
        for (int i = 0; i < parts; i++)
        {
            var target = canvas.Box("Target " + (i + 1), Layout.At(Anchor.TopLeft, 40f + spacing * (parts - 1 - i), 200f, 80f, 80f), Palette.Card)
                .Tagged("S" + (i + 1));
            attachTarget(target);
            Targets.Add(target);
        }
        Nowhere = canvas.Panel("Nowhere", Layout.At(Anchor.TopLeft, 600f, 420f, 10f, 10f));
        Hand = canvas.Icon("_finger", IconShape.Hand, Layout.Center(60f, 60f));
        extras(site);
        attachPanel(Panel);
    });

    protected static Vector2 CenterOf(SceneObject widget) => Finger.CenterOf(widget);

    protected void Press(Vector2 at)
    {
        Pointer.PressPointer(at);
        Host.Frame();
    }

    protected void Move(Vector2 to)
    {
        Pointer.MovePointer(to);
        Host.Frame();
    }

    protected void Release()
    {
        Pointer.ReleasePointer();
        Host.Frame();
    }

    /// Presses on a widget, slides to a point in a few frames and keeps the finger down there.
    protected void DragFrom(SceneObject widget, Vector2 to, int frames = 6)
    {
        var from = CenterOf(widget);
        Press(from);
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(from, to, (float)i / frames));
    }

    /// A whole drag and release from one widget onto another.
    protected void DragOnto(SceneObject widget, SceneObject onto)
    {
        DragFrom(widget, CenterOf(onto));
        Release();
    }

    protected bool Shown(int model) => Models[model].Get<MeshRenderer>().Enabled;

    protected Color MaterialOf(int model) => Models[model].Get<MeshRenderer>().Material.Color;

    protected Vector2 AnchoredOf(SceneObject icon) => icon.Get<RectTransform>().AnchoredPosition;
}
