using Roadside.Desktop.Ui;
using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Rendering;

/// Hears each drawing call the window makes, with what it draws, so that a benchmark can replay
/// the same calls in a bare loop without the game. The window draws without one.
internal interface IDrawRecorder
{
    /// The background: cleared to one colour, then (with a top colour) a gradient from the top
    /// of the screen down to the given row.
    void Background(RlColor clear, RlColor? top, int gradientEnd, int width);

    /// The shadow maps' drawing of the frame (see <see cref="ShadowPass.Draw"/>).
    void Shadows(in ShadowWork work, Camera3D sun, InstanceGroups standing, InstanceGroups moving);

    /// The copy of that drawing into the map the view reads (see <see cref="ShadowPass.Copy"/>):
    /// before the 3D view when the kept map was drawn anew, else once the frame is shown.
    void ShadowsCopied(in ShadowWork work);

    /// The 3D view's camera, clip planes and light, set before its meshes.
    void Scene(Camera3D camera, float near, float far, in SceneLighting lighting, Vector3 eye, Vector3 forward, Matrix4x4 lightViewProjection, bool shadowed);

    /// One instanced draw of a mesh with the lit shader, looking the shadow map up or not, and
    /// pushed a hair behind its depth or not (see <see cref="WorldRenderer.PushBack"/>).
    void Meshes(in MeshKey mesh, ReadOnlySpan<Matrix4x4> instances, Texture2D? texture, byte alpha, bool blend, bool writeDepth, bool shadowed, bool pushedBack);

    /// One particle sprite.
    void Particle(Camera3D camera, Vector3 position, float size, RlColor color, Texture2D dot);

    /// One run of interface quads (six vertices each) drawn with one texture and clip.
    void Interface(ReadOnlySpan<UiVertex> vertices, uint texture, Rectangle? clip);

    /// What is drawn so far handed to the rasteriser (see <see cref="Window.GameWindow.Draw"/>).
    void Flushed();

    /// The frame shown (see <see cref="Window.GameWindow.Present"/>).
    void Presented();
}
