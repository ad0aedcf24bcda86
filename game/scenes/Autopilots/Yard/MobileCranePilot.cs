namespace Roadside.Game;

/// Works the mobile crane from where it stands: raises the boom to its working angle, then slews
/// (Q, E) and telescopes (T, G) the hook over the wall panel, pays the rope out (X) until the hook
/// takes it, hauls it up (Z), brings it over the wall site and lowers it in.
public sealed class MobileCranePilot : YardJobPilot
{
    const float WorkingPitch = -40f;
    const float TravelHeight = 9f;
    const float BearingTolerance = 0.4f;
    const float ReachTolerance = 0.12f;
    const float HeightTolerance = 0.12f;
    const float OverRadius = 0.35f;

    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        Drive.Stop(player);
        var crane = job.machine.Get<MobileCrane>();
        var hook = crane.hook.Transform.Position;
        var panel = Part(job, "Wall Panel");
        var site = Part(job, "Wall Site");
        if (panel == null || site == null) return;

        float pitch = Angles.Signed(crane.bigPart.Transform.LocalEulerAngles.X);
        player.SetAxis(MobileCrane.BoomAxis, pitch > WorkingPitch + 0.5f ? -1f : 0f);
        if (pitch > WorkingPitch + 0.5f) return;

        // Until the hook has the panel, it goes for the panel's lifting point; then for the site,
        // where the panel hangs low enough to enter it.
        bool carrying = HookPick.picked;
        var target = carrying ? site.Transform.Position : panel.Transform.Position;
        float low = carrying ? 7.6f : panel.Transform.Position.Y + 0.1f;

        var pivot = crane.rotatPart.Transform.Position;
        var toTarget = Flat(target - pivot);
        var toHook = Flat(hook - pivot);
        float turn = Angles.Delta(Yaw(toHook), Yaw(toTarget));
        player.SetAxis(MobileCrane.SlewAxis, turn > BearingTolerance ? 1f : turn < -BearingTolerance ? -1f : 0f);
        float reach = toTarget.Length() - toHook.Length();
        player.SetAxis(MobileCrane.TelescopeAxis, reach > ReachTolerance ? 1f : reach < -ReachTolerance ? -1f : 0f);

        bool over = Flat(target - hook).Length() < OverRadius;
        float height = over ? low : MathF.Max(low, TravelHeight);
        Hold(player, Key.X, hook.Y > height + HeightTolerance);
        Hold(player, Key.Z, hook.Y < height - HeightTolerance);
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * Angles.Rad2Deg;
}
