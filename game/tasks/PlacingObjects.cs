namespace Roadside.Game;

/// Places a stage of objects: each moves and turns from where it stands to its target in
/// <see cref="animationSpeed"/> seconds, one after another. The stages are counted across the
/// whole run: after each of the first three the placer shows again and, 2.5 seconds later, the next
/// stage's parent is switched on; the end of the fourth completes the level. What starts a stage
/// (<see cref="PlacingNow"/>) and what hides the placer meanwhile is the scene's.
public sealed class PlacingObjects : Component
{
    const int StagesBeforeLast = 3;
    const float NextStageSeconds = 2.5f;

    /// One parent per stage; the first belongs to the first stage.
    public List<SceneObject> placingParents = [];
    /// The objects this stage places, in order, and each one's target pose.
    public List<SceneObject> placingObjects = [];
    public List<Transform> placingObjectsPositions = [];
    /// Shown again after each of the first three stages.
    public SceneObject placer = null!;
    /// Seconds each object takes to move and turn.
    public float animationSpeed = 1f;
    /// Objects of this stage placed so far.
    public int count;

    /// Stages finished in this run of the program, by every placing component together; a new
    /// visit to the scene goes on counting from here.
    public static int placing;

    /// Places the next object of the stage and, one after another, the rest.
    public void PlacingNow()
    {
        if (count >= placingObjects.Count) return;
        var o = placingObjects[count].Transform;
        var t = placingObjectsPositions[count];
        o.SetParent(null, keepWorldPose: true);
        o.TweenRotation(t.EulerAngles, animationSpeed);
        o.TweenPosition(t.Position, animationSpeed).OnComplete(static placing => placing.Arrived(), this);
    }

    void Arrived()
    {
        count++;
        StepCue.At(placingObjects[count - 1].Transform.Position);
        if (count < placingObjects.Count)
        {
            PlacingNow();
            return;
        }
        if (placing >= StagesBeforeLast)
        {
            LevelAround.Of(this).LevelComplete();
            Log.Info("Completed");
            return;
        }
        placing++;
        placer.SetActive(true);
        StartRoutine(WaitForAnother());
        Log.Info("Placing count: " + placing);
    }

    /// A while after a stage, the parent of the next one is the only stage parent switched on
    /// (the first stage's is left as it is).
    public IEnumerator<Wait> WaitForAnother()
    {
        yield return Wait.Seconds(NextStageSeconds);
        for (int i = 1; i < placingParents.Count; i++) placingParents[i].SetActive(i == placing);
    }
}
