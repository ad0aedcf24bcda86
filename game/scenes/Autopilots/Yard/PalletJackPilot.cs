namespace Roadside.Game;

/// Works a pallet jack: lines up behind a pallet, drives the fork under it until the jack has taken
/// it, raises the fork, drives the pallet to where it goes (R raises, F lowers), and there either
/// lets the truck take it or lowers it onto the final spot and backs away for the next one.
public abstract class PalletJackPilot : YardJobPilot
{
    enum Stage { Approach, Raise, Carry, Lower, BackOff }

    Stage stage;
    SceneObject? pallet;
    float worked;

    /// Where the pallet in hand goes: a point the jack drives its root to.
    protected abstract Vector3 Destination(YardJob job, PalletJack jack, SceneObject pallet);

    /// Whether the pallet is set down there (lowered), rather than handed over by a touch.
    protected abstract bool LowerAtDestination { get; }

    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        var jack = job.machine.Get<PalletJack>();
        var driving = job.Driving!;
        switch (stage)
        {
            case Stage.Approach:
                pallet ??= LevelAround.Of(jack).FindAllWithTag("PickAble").MinBy(p => Vector3.DistanceSquared(p.Transform.Position, jack.Transform.Position));
                if (pallet == null) return;
                if (jack.myObject == pallet)
                {
                    Drive.Stop(player);
                    stage = Stage.Raise;
                    worked = 0f;
                    break;
                }
                // Coming from beyond the pallet, round its side first; then follow its line up to
                // it, always aiming a little ahead along the line, so that the tines go in straight.
                var at = pallet.Transform.Position;
                var from = jack.Transform.Position;
                float along = from.Z - at.Z;
                float aside = from.X - at.X;
                Vector3 aim;
                if (along > -2f && MathF.Abs(aside) < 2.6f) aim = at + new Vector3(aside < 0f ? -2.8f : 2.8f, 0f, -3f);
                else aim = new Vector3(at.X, 0f, MathF.Min(from.Z + 1.8f, at.Z + 1f));
                Drive.Go(player);
                Drive.Toward(player, driving, aim, 0.05f, along < -3f ? 0.5f : 0.25f);
                break;
            case Stage.Raise:
                worked += Time.DeltaTime;
                Hold(player, Key.R, worked < 1.3f);
                if (worked >= 1.5f) stage = Stage.Carry;
                break;
            case Stage.Carry:
                var to = Destination(job, jack, pallet!);
                if (LowerAtDestination)
                {
                    if (Route(player, driving, [to], 0.3f, 0.4f))
                    {
                        NewRoute();
                        stage = Stage.Lower;
                        worked = 0f;
                    }
                }
                else
                {
                    Drive.Go(player);
                    Drive.Toward(player, driving, to, 0.1f, 0.3f);
                }
                break;
            case Stage.Lower:
                Drive.Stop(player);
                worked += Time.DeltaTime;
                Hold(player, Key.F, worked < 1.6f);
                if (worked >= 1.8f) stage = Stage.BackOff;
                break;
            case Stage.BackOff:
                if (Drive.Back(player, driving, pallet!.Transform.Position - new Vector3(0f, 0f, 3.2f), 0.4f))
                {
                    pallet = null;
                    stage = Stage.Approach;
                }
                break;
        }
    }
}
