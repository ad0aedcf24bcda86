namespace Roadside.Game;

/// Level 5, "Drag and drop aquarium glass": the aquarium dug in level 3 and filled in level 4 waits
/// in its steel frame beside the restaurant's west wall. The player drags the eight glass panes
/// from the panel onto their places round the pool; while a pane is dragged its place glows
/// yellow. When the eighth is in, the camera flies once round the finished aquarium.
public static class Level5Scene
{
    /// The view looks down at the pool from the south, this far from it and this high.
    const float ViewBack = 7.4f, ViewUp = 7.2f;
    const float FlightSeconds = 6.5f;

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 4);
        Prefabs.AquariumFrame(site);
        var panes = Enumerable.Range(0, Prefabs.AquariumPanes.Length)
            .Select(i => Prefabs.GlassPane(site, i, Prefabs.GlassMaterial)).ToList();
        AquariumCamera(site, level.Shared.ChaseCamera.Get<CameraRig>());
        Level5Hud.GlassPanel(level, panes);
    }

    /// "_AquariumCamera": a pivot in the middle of the pool carrying the view; its flight round
    /// the pool waits switched off until the last pane is in.
    static void AquariumCamera(SceneObject site, CameraRig rig)
    {
        var pivot = site.Child("_AquariumCamera").At(SitePlan.AquariumCenter + new Vector3(0f, 0.4f, 0.6f));
        pivot.With<LegacyAnimation>(a =>
        {
            a.Clip = new AnimationClip("Fly Round")
                .Curve("", TransformProperty.LocalRotation, (0f, Vector3.Zero), (FlightSeconds, new Vector3(0f, 360f, 0f)))
                .Curve("Lens", TransformProperty.LocalPosition, (0f, new Vector3(0f, ViewUp, -ViewBack)),
                    (FlightSeconds / 2f, new Vector3(0f, ViewUp * 0.8f, -ViewBack * 0.9f)), (FlightSeconds, new Vector3(0f, ViewUp, -ViewBack)));
            a.Enabled = false;
        });
        float pitch = MathF.Atan2(ViewUp, ViewBack) * Angles.Rad2Deg;
        pivot.Child("Lens").At(0f, ViewUp, -ViewBack).Turned(pitch, 0f, 0f).With<CameraMount>(m => m.rig = rig);
    }
}
