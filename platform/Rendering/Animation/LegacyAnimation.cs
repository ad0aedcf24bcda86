namespace Roadside.Platform;

/// Plays animation clips on its object and the object's children. The clip to play is
/// <see cref="Clip"/>; <see cref="Play()"/> starts it from the beginning, or lets it run on if it is
/// already playing. Once-clips stop on their last pose; looping clips start over. With
/// <see cref="PlayAutomatically"/> the clip starts whenever the component is enabled on an active
/// object. It runs on game time, after the frame hooks.
public sealed class LegacyAnimation : Component
{
    readonly Dictionary<(AnimationClip, string), Transform?> targets = [];
    AnimationClip? playing;

    /// The clip that <see cref="Play()"/> plays.
    public AnimationClip? Clip { get; set; }

    /// Further clips that can be played by name.
    public List<AnimationClip> Clips { get; set; } = [];

    public AnimationWrapMode WrapMode { get; set; } = AnimationWrapMode.Once;

    public bool PlayAutomatically { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// Seconds into the clip being played.
    public float Time { get; private set; }

    /// The clip playing now (or last played).
    public AnimationClip? Current => playing;

    public void Play()
    {
        if (Clip == null) return;
        if (IsPlaying && playing == Clip) return;
        playing = Clip;
        Time = 0f;
        IsPlaying = true;
        Sample();
    }

    /// Makes the named clip (the default clip or one of <see cref="Clips"/>) the clip and plays it.
    public bool Play(string clipName)
    {
        var clip = Clip?.Name == clipName ? Clip : Clips.Find(c => c.Name == clipName);
        if (clip == null) return false;
        Clip = clip;
        Play();
        return true;
    }

    /// Stops where it is; the next <see cref="Play()"/> starts from the beginning.
    public void Stop() => IsPlaying = false;

    protected override void onEnable()
    {
        if (PlayAutomatically) Play();
    }

    protected override void onDisable() => IsPlaying = false;

    protected override void onLateFrame()
    {
        if (!IsPlaying || playing == null) return;
        Time += Platform.Time.DeltaTime * Speed;
        float length = playing.Length;
        if (WrapMode == AnimationWrapMode.Loop && length > 0f) Time %= length;
        else if (Time >= length)
        {
            Time = length;
            IsPlaying = false;
        }
        Sample();
    }

    void Sample()
    {
        if (playing == null) return;
        var curves = playing.Curves;
        for (int i = 0; i < curves.Count; i++)
            if (TargetOf(playing, curves[i].Path) is { } target) curves[i].ApplyTo(target, Time);
    }

    Transform? TargetOf(AnimationClip clip, string path)
    {
        if (!targets.TryGetValue((clip, path), out var target) || target?.Object.IsDestroyed == true)
            targets[(clip, path)] = target = path.Length == 0 ? Transform : Transform.Find(path);
        return target;
    }
}
