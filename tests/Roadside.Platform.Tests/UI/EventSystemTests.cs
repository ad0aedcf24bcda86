/*
 * Drives the event system with simulated pointer input and checks which widgets react, and in what
 * order. Tests build canvases, images and buttons with the helpers inherited from UiFixture, then
 * press, move and release the pointer at screen points. Small components and click handlers append
 * a line to the shared Calls list, which the tests compare with the expected sequence. The other
 * tests read state instead, such as the selected object, a button's pressed flag or the collected
 * draw list.
 */
namespace Roadside.Platform.Tests.UI;

public sealed class EventSystemTests : UiFixture
{
    /// <summary>
    /// Static so that the nested components, which hold no reference to the test instance, can
    /// write to it. The constructor must clear it, since it outlives each test; xUnit runs the
    /// tests of one class one after another, so they don't mix.
    /// </summary>
    static readonly List<string> Calls = [];

    public EventSystemTests() => Calls.Clear();

    /// Writes down every pointer hook it receives, with what the event says.
    sealed class Recorder : Component
    {
        protected override void onPointerDown(PointerEvent e) => Calls.Add($"{Name}.down");
        protected override void onPointerUp(PointerEvent e) => Calls.Add($"{Name}.up");
        protected override void onPointerClick(PointerEvent e) => Calls.Add($"{Name}.click");
        protected override void onPointerEnter(PointerEvent e) => Calls.Add($"{Name}.enter");
        protected override void onPointerExit(PointerEvent e) => Calls.Add($"{Name}.exit");
    }

    /// A drag panel whose pressed icon follows the pointer, as the placement panels do.
    sealed class DragPanel : Component
    {
        protected override void onDragBegin(PointerEvent e) => Calls.Add($"{Name}.dragBegin selected={e.Selected?.Name}");
        protected override void onDragMove(PointerEvent e)
        {
            // Folds a run of moves into one entry, so the expected list doesn't depend on how many
            // steps or frames a movement takes.
            if (Calls.Count == 0 || Calls[^1] != $"{Name}.dragMove") Calls.Add($"{Name}.dragMove");
            if (e.Selected != null) e.Selected.GetComponent<RectTransform>()!.Position = e.Position;
        }
        protected override void onDragEnd(PointerEvent e) => Calls.Add($"{Name}.dragEnd");
    }

    sealed class DropTarget : Component
    {
        /// <summary>
        /// Dragged and Selected can differ: the first is the object whose component handles the
        /// drag, the second the one that was pressed. With an icon inside a panel they read Panel
        /// and Icon.
        /// </summary>
        protected override void onDropReceived(PointerEvent e) => Calls.Add($"{Name}.drop dragged={e.Dragged?.Name} selected={e.Selected?.Name}");
    }

    Button AddButton(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        // The image is what catches the pointer for the button; clearing its RaycastTarget lets
        // presses through to whatever lies below.
        var button = AddImage(parent, name, position, size).AddComponent<Button>();
        button.AddClickHandler(() => Calls.Add($"{name}.clicked"));
        return button;
    }

    /// <summary>
    /// The middle of a 1280 by 720 screen. Widgets are placed from the canvas centre, so one at
    /// (200, 0) is hit at Centre + (200, 0).
    /// </summary>
    static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void AClickReachesTheTopmostButtonOnly()
    {
        var low = AddCanvas("Low", order: 0);
        var high = AddCanvas("High", order: 2);
        AddButton(high, "Upper", Vector2.Zero, new Vector2(100, 100));
        // Made later, but on a canvas that draws earlier: it lies underneath.
        AddButton(low, "Lower", Vector2.Zero, new Vector2(300, 300));
        var sibling = AddButton(high, "LaterSibling", new Vector2(200, 0), new Vector2(100, 100));
        // Made last but moved to index 0, so it lies under LaterSibling. This shows that sibling
        // order decides, not the order of creation.
        AddButton(high, "EarlierSibling", new Vector2(200, 0), new Vector2(100, 100)).Object.Transform.SetSiblingIndex(0);
        // A label on a button catches the pointer and hands it to the button.
        var label = Scene.Add("Label", sibling.Object);
        label.AddComponent<Text>().Value = "OK";

        // Upper reaches 50 to each side and Lower 150. The first tap hits both and the higher
        // canvas wins; the second, at 120, is past Upper and short of the siblings' edge at 150;
        // the third, at 200, is past Lower and hits the label over both siblings.
        Tap(Centre);
        Tap(Centre + new Vector2(120, 0));
        Tap(Centre + new Vector2(200, 0));
        Assert.Equal(["Upper.clicked", "Lower.clicked", "LaterSibling.clicked"], Calls);
    }

    [Fact]
    public void DisabledButtonsIgnoreClicksButStillCoverWhatIsBelow()
    {
        // Reacting and covering are separate. Interactable decides whether a hit button responds,
        // while BlocksRaycasts and RaycastTarget decide whether it is hit in the first place, so a
        // locked button must swallow the tap and not pass it to Below.
        var canvas = AddCanvas();
        AddButton(canvas, "Below", Vector2.Zero, new Vector2(300, 300));
        var locked = AddButton(canvas, "Locked", Vector2.Zero, new Vector2(100, 100));
        locked.Interactable = false;
        Tap(Centre);
        Assert.Empty(Calls);
        Assert.Null(Host.Events.Selected);

        // A group that is not interactable silences the buttons in it the same way.
        locked.Interactable = true;
        var group = locked.Object.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Tap(Centre);
        Assert.Empty(Calls);

        // A group that lets the pointer through, or a cleared ray-cast flag, uncovers the one below.
        group.BlocksRaycasts = false;
        Tap(Centre);
        // The group goes back to normal first, so that the next tap gets through because of the
        // image's flag alone.
        group.BlocksRaycasts = true;
        group.Interactable = true;
        locked.Object.GetComponent<Image>()!.RaycastTarget = false;
        Tap(Centre);
        Assert.Equal(["Below.clicked", "Below.clicked"], Calls);
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnTheSameButton()
    {
        var canvas = AddCanvas();
        var a = AddButton(canvas, "A", Vector2.Zero, new Vector2(100, 100));
        AddButton(canvas, "B", new Vector2(300, 0), new Vector2(100, 100));

        Press(Centre);
        Assert.True(a.IsPressed);
        // Ends on B, which must not click either, because its press began on A.
        MoveTo(Centre + new Vector2(300, 0));
        Release();
        Assert.False(a.IsPressed);
        Assert.Empty(Calls);

        // Wandering about on the same button and back still clicks it.
        Press(Centre);
        // The offset (40, 30) stays inside the button's half size of 50. It is a long enough move
        // to start a drag, but nothing here receives drags, so the click survives.
        MoveTo(Centre + new Vector2(40, 30));
        Release();
        Assert.Equal(["A.clicked"], Calls);
    }

    [Fact]
    public void PressedButtonsShowThePressedLookInTheDrawList()
    {
        var canvas = AddCanvas();
        var button = AddButton(canvas, "A", Vector2.Zero, new Vector2(100, 100));
        var list = new UIDrawList();
        Press(Centre);
        // Collect reads the button's state as it is at that moment, so it has to run again after
        // each change. The button is the only widget, hence Items[0].
        list.Collect(Host, Host.Input.ScreenSize);
        Assert.True(list.Items[0].Pressed);
        Assert.True(list.Items[0].Color.R < 1f);
        Release();
        button.Interactable = false;
        list.Collect(Host, Host.Input.ScreenSize);
        Assert.False(list.Items[0].Pressed);
        Assert.True(list.Items[0].Color.A < 1f);

        // A dark button lights up while pressed, so that the press shows.
        button.Interactable = true;
        var dark = Color.FromHex("#2E3338");
        button.Object.GetComponent<Image>()!.Color = dark;
        Press(Centre);
        list.Collect(Host, Host.Input.ScreenSize);
        Assert.True(list.Items[0].Pressed);
        // The red of the dark colour is 0x2E, 46 / 255 = 0.18, so the pressed one must exceed
        // about 0.38. Darkening it, as for the light button, would fail.
        Assert.True(list.Items[0].Color.R > dark.R + 0.2f, $"pressed {list.Items[0].Color}");
        Release();
    }

    [Fact]
    public void PointerEventsGoToTheNearestHandlerAndHoverEntersAndExits()
    {
        var canvas = AddCanvas();
        var card = AddImage(canvas, "Card", Vector2.Zero, new Vector2(300, 300));
        card.AddComponent<Recorder>();
        AddImage(card, "Picture", Vector2.Zero, new Vector2(100, 100));

        // Starts outside the card, whose edge is 150 from the centre, and runs a frame there, so
        // that moving in counts as an enter.
        Player.MovePointer(Centre + new Vector2(400, 0));
        Host.Frame();
        MoveTo(Centre);
        Tap(Centre);
        MoveTo(Centre + new Vector2(400, 0));
        // The pointer is over Picture, which has no hooks, so the events go up to Card. Crossing
        // from card to picture and back must add no further enter or exit.
        Assert.Equal(["Card.enter", "Card.down", "Card.up", "Card.click", "Card.exit"], Calls);
    }

    [Fact]
    public void ADropReachesTheTargetUnderThePointerBeforeTheDragEnds()
    {
        var canvas = AddCanvas();
        var panel = AddImage(canvas, "Panel", new Vector2(0, 250), new Vector2(600, 150));
        panel.AddComponent<DragPanel>();
        var icon = AddImage(panel, "Icon", Vector2.Zero, new Vector2(80, 80));
        icon.AddComponent<Selectable>();
        // Made after the panel, so it lies above the icon that follows the pointer and is the
        // widget found at release. Its clear colour must not stop it from being hit.
        var target = AddImage(canvas, "Target", new Vector2(0, -200), new Vector2(120, 120));
        target.AddComponent<DropTarget>();
        target.GetComponent<Image>()!.Color = Color.Clear;

        var iconAt = icon.GetComponent<RectTransform>()!.Position;
        Press(iconAt);
        Assert.Equal(icon, Host.Events.Selected);
        // Less than the threshold: no drag yet.
        MoveTo(iconAt + new Vector2(0, -5));
        Assert.Empty(Calls);
        var over = target.GetComponent<RectTransform>()!.Position;
        MoveTo(over, steps: 10);
        Assert.Equal(over, icon.GetComponent<RectTransform>()!.Position);
        Release();
        Assert.Equal(
        [
            "Panel.dragBegin selected=Icon",
            "Panel.dragMove",
            "Target.drop dragged=Panel selected=Icon",
            "Panel.dragEnd",
        ], Calls);

        // A target with its ray-cast flag cleared receives no more drops.
        Calls.Clear();
        target.GetComponent<Image>()!.RaycastTarget = false;
        // The first drag left the icon at this point. With the target out of the ray casts the
        // press lands on the icon and starts a new drag of the panel, which has to end without a
        // drop.
        Press(over);
        MoveTo(over + new Vector2(20, 0));
        MoveTo(over);
        Release();
        Assert.DoesNotContain(Calls, c => c.Contains(".drop"));
        Assert.Equal("Panel.dragEnd", Calls[^1]);
    }

    [Fact]
    public void PressingSelectsTheSelectableAndPressingElsewhereClearsIt()
    {
        var canvas = AddCanvas();
        var icon = AddImage(canvas, "Icon", new Vector2(-200, 0), new Vector2(80, 80));
        icon.AddComponent<Selectable>();
        var button = AddButton(canvas, "Button", new Vector2(200, 0), new Vector2(80, 80));
        AddImage(canvas, "Plain", Vector2.Zero, new Vector2(80, 80));

        Tap(Centre + new Vector2(-200, 0));
        Assert.Equal(icon, Host.Events.Selected);
        Tap(Centre + new Vector2(200, 0));
        // A button is selected by a press without a separate Selectable being added.
        Assert.Equal(button.Object, Host.Events.Selected);
        Tap(Centre);
        Assert.Null(Host.Events.Selected);
        // Selects the icon again, so that the null below can only come from the tap on empty
        // screen.
        Tap(Centre + new Vector2(-200, 0));
        Tap(new Vector2(10, 10));
        Assert.Null(Host.Events.Selected);
    }

    [Fact]
    public void ADragThatStartsOnAButtonInsideADragReceiverCancelsItsClick()
    {
        var canvas = AddCanvas();
        var panel = AddImage(canvas, "Panel", Vector2.Zero, new Vector2(600, 300));
        panel.AddComponent<DragPanel>();
        var button = AddButton(panel, "Inner", Vector2.Zero, new Vector2(100, 100));

        Press(Centre);
        // Moving 30 stays within the button's half width of 50, so it is the panel's drag that
        // cancels the press and not leaving the button. Going back before the release must not
        // revive the click.
        MoveTo(Centre + new Vector2(30, 0));
        Assert.False(button.IsPressed);
        MoveTo(Centre);
        Release();
        Assert.DoesNotContain("Inner.clicked", Calls);
        Assert.Equal("Panel.dragEnd", Calls[^1]);
    }

    [Fact]
    public void OtherCodeCanAskWhatIsUnderAPoint()
    {
        var canvas = AddCanvas();
        var card = AddImage(canvas, "Card", Vector2.Zero, new Vector2(200, 200));
        var hidden = canvas.Scene.Add("Hidden", canvas);
        // Invisible is made later and has the same rectangle as Card, so it would be the answer at
        // Centre if a group with zero alpha still counted.
        hidden.AddComponent<CanvasGroup>().Alpha = 0f;
        AddImage(hidden, "Invisible", Vector2.Zero, new Vector2(200, 200));

        Assert.Equal(card, Host.Events.WidgetAt(Centre));
        Assert.Null(Host.Events.WidgetAt(new Vector2(10, 10)));

        Player.MovePointer(Centre);
        Host.Frame();
        Assert.True(Host.Events.IsPointerOverWidget);
        Press(new Vector2(10, 10));
        Assert.False(Host.Events.IsPointerOverWidget);
        MoveTo(Centre);
        // IsPointerOverWidget follows the pointer, but IsPressOverWidget keeps to where the press
        // began. That was empty screen, so it stays false with the pointer back on the card.
        Assert.False(Host.Events.IsPressOverWidget);
    }
}
