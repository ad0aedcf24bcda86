namespace Roadside.Game;

/// The loading screen: builds the gameplay scene in the background while the slider creeps towards
/// the reported progress, then fills the slider and shows the gameplay scene. The screen stays up
/// for at least the final fill.
public sealed class Loading : Component
{
    const float LoadedProgress = 0.9f;
    const float FinalFillSeconds = 4f;
    const float StepSeconds = 1f;
    const float PauseSeconds = 0.5f;

    public Slider sd = null!;

    SceneLoadOperation? async;

    protected override void onBegin()
    {
        Time.TimeScale = 1f;
        async = GameHost.Current!.Scenes.LoadSceneAsync(SceneNames.GamePlay);
        if (async != null) async.AllowSceneActivation = false;
        _Loading();
    }

    public void _Loading()
    {
        if (async == null) return;
        float p = async.Progress;
        if (p >= LoadedProgress)
        {
            SlideTo(1f, FinalFillSeconds).OnComplete(() => async.AllowSceneActivation = true);
        }
        else
        {
            SlideTo(p, StepSeconds).OnComplete(() => invokeLater(nameof(_Loading), PauseSeconds));
        }
    }

    Tween SlideTo(float value, float seconds) => sd.TweenValue(value, seconds);
}
