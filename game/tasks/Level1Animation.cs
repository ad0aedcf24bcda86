namespace Roadside.Game;

/// The meeting of the business man and the worker on the first day at the site: when they meet,
/// each stops walking and shakes hands for two seconds.
public sealed class Level1Animation : Component
{
    SceneObject bznsMan = null!;
    SceneObject worker = null!;

    protected override void onBegin()
    {
        bznsMan = SceneObject.Find("_BusinessMan")!;
        worker = SceneObject.Find("_Constructor")!;
    }

    public void StopWorker() => ShakeHands(worker);

    public void StopBusinessMan() => ShakeHands(bznsMan);

    void ShakeHands(SceneObject character)
    {
        var animator = character.GetComponent<Animator>()!;
        animator.SetBool("Walk", false);
        animator.SetBool("HandShake", true);
        StartRoutine(StopAnim(character, "HandShake", 2f));
    }

    public IEnumerator<Wait> StopAnim(SceneObject containAnimator, string animName, float timeToStop)
    {
        yield return Wait.Seconds(timeToStop);
        containAnimator.GetComponent<Animator>()!.SetBool(animName, false);
    }
}
