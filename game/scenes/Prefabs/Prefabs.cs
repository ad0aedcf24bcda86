namespace Roadside.Game;

/// The machines, buildings, people and props of the site, each built from primitives by a function
/// that returns the root of its tree. A prefab drops into any level: give it a parent and a place.
public static partial class Prefabs
{
    /// A bar of the given thickness from one point to another, in the parent's frame (lattice
    /// members, ties, ropes, rails).
    public static SceneObject Beam(SceneObject parent, string name, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = to - from;
        var beam = parent.Child(name).At((from + to) / 2f);
        beam.Transform.LocalRotation = Angles.LookRotation(along, MathF.Abs(Vector3.Normalize(along).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        return beam.Sized(thickness, thickness, along.Length()).Shape(Mesh.Box, color);
    }

    /// A wheel or drum turned so that it rolls along the parent's z axis. Its hub faces outwards,
    /// to the side of the parent it stands on, unless <paramref name="hubSide"/> says (+1 right, −1 left).
    public static SceneObject Wheel(SceneObject parent, string name, Vector3 at, float diameter, float width, Color color, float hubSide = 0f)
    {
        var wheel = parent.Child(name).At(at);
        float side = hubSide != 0f ? MathF.Sign(hubSide) : at.X < 0f ? -1f : 1f;
        wheel.Child("Tyre").Turned(0, 0, 90).Sized(diameter, width, diameter).Shape(Mesh.Cylinder, color);
        wheel.Child("Hub").At(side * width * 0.5f, 0, 0).Turned(0, 0, 90)
            .Sized(diameter * 0.45f, 0.04f, diameter * 0.45f).Shape(Mesh.Cylinder, Palette.Steel);
        // A spoke mark, so that the turning shows.
        wheel.Child("Mark").At(side * width * 0.52f, diameter * 0.12f, 0)
            .Sized(0.03f, diameter * 0.2f, diameter * 0.08f).Shape(Mesh.Box, Palette.DarkSteel);
        return wheel;
    }
}
