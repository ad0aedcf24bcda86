namespace Roadside.Desktop.Rendering;

/// Finds where the 3D view is seen from: behind and above the chase camera's pivot when the scene
/// has one, looking along the pivot's rotation; otherwise a view of the origin from above and behind.
internal static class SceneCamera
{
    static readonly CameraView Fallback = CameraView.LookingAt(new Vector3(0, 9, -16), Vector3.Zero);

    public static CameraView Find(GameHost host)
    {
        foreach (var obj in host.Scenes.LiveObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var c in obj.Components)
                if (c is CameraRig { Enabled: true } rig)
                {
                    var t = obj.Transform;
                    var eye = t.Position - t.Forward * rig.Distance + Vector3.UnitY * rig.Height;
                    return new CameraView(eye, t.Rotation, CameraView.DefaultFieldOfView, 0.1f, 800f);
                }
        }
        return Fallback;
    }
}
