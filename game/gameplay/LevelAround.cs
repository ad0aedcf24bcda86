using System.Runtime.CompilerServices;

namespace Roadside.Game;

/// The level a task component is played in, and where its reports go. A stand-in above the
/// component (a yard job) takes them; otherwise they go to the gameplay scene's manager and mission
/// director, and the level number is the stored current level. Where neither is around (a scene
/// with no level), a call is skipped and the log says so once for each component and call.
public readonly struct LevelAround
{
    static readonly ConditionalWeakTable<Component, HashSet<string>> Skipped = new();

    readonly Component reporter;
    readonly ILevelStandIn? standIn;

    LevelAround(Component reporter, ILevelStandIn? standIn)
    {
        this.reporter = reporter;
        this.standIn = standIn;
    }

    public static LevelAround Of(Component reporter) => new(reporter, reporter.GetComponentInParent<ILevelStandIn>());

    /// The level number the component behaves as (1-based).
    public int Level => standIn?.Level ?? Preferences.Instance.Level;

    /// The level's active objects with the tag: those below the stand-in, or all of the scene's.
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var all = SceneObject.FindAllWithTag(tag);
        if (standIn is Component level) all.RemoveAll(o => !IsWithin(o.Transform, level.Transform));
        return all;
    }

    static bool IsWithin(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }

    static GameManager? Manager => SceneInstances.InPlay(GameManager.instance);

    static MissionAI? Director => SceneInstances.InPlay(MissionAI.instance);

    public void LevelComplete()
    {
        if (standIn != null) standIn.LevelComplete();
        else if (Manager is { } manager) manager.LevelComplete();
        else Skip(nameof(LevelComplete));
    }

    public void MissionDone()
    {
        if (standIn != null) standIn.MissionDone();
        else if (Director is { } director) director.MissionDone();
        else Skip(nameof(MissionDone));
    }

    /// Stops or restarts the level's countdown. A stand-in runs no clock.
    public void SetCountdown(bool running)
    {
        if (standIn != null) return;
        if (Manager is { } manager) manager.timer = running;
        else Skip("the countdown");
    }

    void Skip(string call)
    {
        var calls = Skipped.GetOrCreateValue(reporter);
        if (calls.Add(call)) Log.Info($"{reporter}: no level around it, {call} skipped");
    }
}
