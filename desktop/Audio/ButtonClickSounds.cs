/*
 * Finds new presses by comparing the buttons pressed now with those the previous Update saw, so a
 * button held over several calls clicks once.
 */
namespace Roadside.Desktop.Audio;

/// Plays the click whenever an interactable button goes down under the finger.
internal sealed class ButtonClickSounds
{
    readonly HashSet<Button> pressed = new(ReferenceEqualityComparer.Instance);
    readonly List<Button> seen = [];

    public void Update(GameHost host, AudioMixer mixer)
    {
        seen.Clear();
        foreach (var obj in host.Scenes.LiveObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var c in obj.Components)
                if (c is Button { IsPressed: true } b) seen.Add(b);
        }
        foreach (var b in seen)
            if (!pressed.Contains(b) && b.Interactable) mixer.PlayOneShot(SoundBank.Click, 0.8f);
        // Non-interactable buttons are remembered too, so one that turns interactable while still
        // held stays silent.
        pressed.Clear();
        pressed.UnionWith(seen);
    }
}
