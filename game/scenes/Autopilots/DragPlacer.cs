namespace Roadside.Game;

/// Places the parts of a drag level as a player does: once the level is on the screen it presses
/// on the next icon still on the card, drags it with the finger onto the target of the same number
/// and lets go there, with a short pause between parts. A drop that misses leaves the icon on the
/// card, so it is simply dragged again.
public sealed class DragPlacer
{
    const float DragSeconds = 0.7f;
    const float PauseSeconds = 0.35f;
    /// A player waits a moment for the panel before the first drag.
    const float LookSeconds = 0.6f;

    readonly Finger finger;
    readonly string cardName, iconName, targetName;
    /// The names of icon and target n at [n - 1], made once each rather than every frame.
    readonly List<(string Icon, string Target)> numbered = [];
    double nextAt = double.MaxValue;

    /// The card of icons and the names its icons and their targets carry before their numbers.
    public DragPlacer(Finger finger, string cardName, string iconName, string targetName)
    {
        this.finger = finger;
        this.cardName = cardName;
        this.iconName = iconName;
        this.targetName = targetName;
    }

    public void Think()
    {
        var manager = GameManager.instance;
        if (manager is not { IsCompleted: false } || manager.pnPleaseWait.ActiveSelf) return;
        var card = SceneObject.Find(cardName);
        if (card == null) return;
        // Every icon's and target's name is made at the first sight of the card.
        NameUpTo(card.Transform.ChildCount);
        double now = Time.UnscaledTime;
        if (nextAt == double.MaxValue) nextAt = now + LookSeconds;
        if (now < nextAt) return;
        // The card holds its icons among its children; the ones placed are gone from the screen.
        for (int n = 1; n <= card.Transform.ChildCount; n++)
        {
            var (iconNamed, targetNamed) = Numbered(n);
            if (SceneObject.Find(iconNamed) is not { } icon || SceneObject.Find(targetNamed) is not { } target) continue;
            finger.Drag(icon, target, DragSeconds);
            nextAt = now + DragSeconds + PauseSeconds;
            return;
        }
    }

    (string Icon, string Target) Numbered(int n)
    {
        NameUpTo(n);
        return numbered[n - 1];
    }

    void NameUpTo(int count)
    {
        while (numbered.Count < count) numbered.Add(($"{iconName} {numbered.Count + 1}", $"{targetName} {numbered.Count + 1}"));
    }
}
