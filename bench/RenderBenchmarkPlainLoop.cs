using Raylib_cs;
using Roadside.Desktop.Rendering;

namespace Roadside.Bench;

/// The yardstick of the render benchmark: the drawing library's own calls for the same picture,
/// with nothing of the game's renderer (its default material, one draw per mesh, the interface as
/// plain rectangles).
internal sealed class RenderBenchmarkPlainLoop(GameHost host, GpuMeshCache meshes)
{
    readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Color)> draws = [];
    readonly List<(Rectangle Rect, Raylib_cs.Color Color)> rectangles = [];
    Raylib_cs.Material material = Raylib.LoadMaterialDefault();
    Camera3D camera;

    public int MeshCount => draws.Count;

    public int RectangleCount => rectangles.Count;

    static Raylib_cs.Color Convert(Roadside.Platform.Color c) => new(
        (byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255), (byte)Math.Clamp(c.A * 255, 0, 255));

    /// Takes the scene's meshes, camera and interface rectangles as they are now.
    public void Snapshot()
    {
        var list = new RenderList();
        list.Collect(host);
        draws.Clear();
        foreach (ref readonly var item in list.Items)
            draws.Add((meshes.Get(new MeshKey(item.Mesh, 0)), WindowFrame.Transform(item.World), Convert(item.Color)));
        camera = CameraView.Of(list.Camera!).ToRaylib();
        var ui = new UIDrawList();
        ui.Collect(host, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        rectangles.Clear();
        foreach (ref readonly var item in ui.Items)
            rectangles.Add((new Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height), Convert(item.Color)));
    }

    public unsafe void Frame()
    {
        if (draws.Count == 0) Snapshot();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(221, 239, 252, 255));
        Raylib.BeginMode3D(camera);
        foreach (var (mesh, transform, color) in draws)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, material, transform);
        }
        Raylib.EndMode3D();
        foreach (var (rect, color) in rectangles) Raylib.DrawRectangleRec(rect, color);
        Raylib.EndDrawing();
    }
}
