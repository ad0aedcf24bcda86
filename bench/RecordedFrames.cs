/*
 * Keeps drawing calls as one flat log that can be read back frame by frame. Each recording method
 * appends one or more entries to the call list and copies bulk data (matrices, vertices,
 * rectangles) into shared lists, leaving only a start and a count in the entry. BeginFrame must
 * come before a frame's calls, since it marks where they start. A reader takes a frame's calls
 * first, then resolves each call's range through the matching accessor.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Roadside.Desktop.Rendering;
using Roadside.Desktop.Ui;
using RlColor = Raylib_cs.Color;

namespace Roadside.Bench;

/// The drawing calls of the game's frames, as the window made them, kept for a bare replay
/// (see <see cref="BareLoop"/>). One list of calls for all frames; instances and interface
/// vertices in shared arrays the calls point into.
internal sealed class RecordedFrames : IDrawRecorder
{
    public enum Kind { Background, Shadows, StandingCasters, MovingCasters, ShadowsCopied, Scene, Meshes, Particle, Interface, Flushed, Presented }

    /// <summary>
    /// One record serves every kind of call: each recording method fills only the fields its kind
    /// needs and the rest stay at their defaults, so read Kind before anything else.
    /// </summary>
    public struct Call
    {
        public Kind Kind;
        public bool DrawStanding;
        /// <summary>
        /// Range in the shared rectangles, set for Shadows and ShadowsCopied.
        /// </summary>
        public int RectFirst, RectCount;
        /// <summary>
        /// Range in the instances for casters and meshes, but in the vertices for Interface.
        /// </summary>
        public int First, Count;
        public MeshKey Mesh;
        public Texture2D? Texture;
        public uint TextureId;
        public byte Alpha;
        public bool Blend, WriteDepth, Standing, Shadowed, PushedBack;
        public Camera3D Camera;
        public float Near, Far, Size;
        public SceneLighting Lighting;
        public Vector3 Eye, Forward, Position;
        public Matrix4x4 LightViewProjection;
        public RlColor Color;
        public RlColor? Top;
        public int GradientEnd, Width;
        public Rectangle? Clip;
    }

    /// One interface corner as a plain textured quad shader takes it.
    [StructLayout(LayoutKind.Sequential)]
    public struct PlainVertex
    {
        public Vector2 Position;
        public Vector2 TexCoord;
        public uint Color;

        /// <summary>
        /// Bytes from one vertex to the next: 8 + 8 + 4 = 20.
        /// </summary>
        public static readonly int Size = Marshal.SizeOf<PlainVertex>();
    }

    readonly List<Call> calls = [];
    /// <summary>
    /// Index in the calls at which each frame begins; a frame ends where the next one starts.
    /// </summary>
    readonly List<int> frameStarts = [];
    readonly List<Matrix4x4> instances = [];
    readonly List<PlainVertex> vertices = [];
    readonly List<TexelRect> rects = [];

    public int FrameCount => frameStarts.Count;

    /// <summary>
    /// The lists are emptied together because calls and frame starts hold indices into the others.
    /// </summary>
    public void Clear()
    {
        calls.Clear();
        frameStarts.Clear();
        instances.Clear();
        vertices.Clear();
        rects.Clear();
    }

    /// Starts the calls of a new frame.
    public void BeginFrame() => frameStarts.Add(calls.Count);

    /// <summary>
    /// With starts 0 and 12 and 30 calls in all, frame 0 is 0..12 and frame 1, the last, is 12..30.
    /// The span looks straight into the list's storage, so don't hold it while recording goes on or
    /// across Clear.
    /// </summary>
    public ReadOnlySpan<Call> Frame(int index) =>
        CollectionsMarshal.AsSpan(calls)[frameStarts[index]..(index + 1 < frameStarts.Count ? frameStarts[index + 1] : calls.Count)];

    public ReadOnlySpan<Matrix4x4> Instances(in Call call) => CollectionsMarshal.AsSpan(instances).Slice(call.First, call.Count);

    public ReadOnlySpan<TexelRect> Rects(in Call call) => CollectionsMarshal.AsSpan(rects).Slice(call.RectFirst, call.RectCount);

    public ReadOnlySpan<PlainVertex> Vertices(int first, int count) => CollectionsMarshal.AsSpan(vertices).Slice(first, count);

    public void Background(RlColor clear, RlColor? top, int gradientEnd, int width) =>
        calls.Add(new Call { Kind = Kind.Background, Color = clear, Top = top, GradientEnd = gradientEnd, Width = width });

    /// The plan and the casters it draws, each group as a call of its own after the plan's.
    public void Shadows(in ShadowWork work, Camera3D sun, InstanceGroups standing, InstanceGroups moving)
    {
        // A plan that draws nothing leaves no trace, not even an empty call.
        if (!work.DrawsAnything) return;
        // RectFirst is the list's length before the loop below appends, so the call must be built
        // first.
        calls.Add(new Call { Kind = Kind.Shadows, DrawStanding = work.DrawStanding, RectFirst = rects.Count, RectCount = work.Touched.Count, Camera = sun });
        for (int i = 0; i < work.Touched.Count; i++) rects.Add(work.Touched[i]);
        // Standing casters are recorded only when the plan redraws them; moving ones follow in
        // either case.
        if (work.DrawStanding) Casters(Kind.StandingCasters, standing);
        Casters(Kind.MovingCasters, moving);
    }

    public void ShadowsCopied(in ShadowWork work)
    {
        calls.Add(new Call { Kind = Kind.ShadowsCopied, RectFirst = rects.Count, RectCount = work.Touched.Count });
        for (int i = 0; i < work.Touched.Count; i++) rects.Add(work.Touched[i]);
    }

    void Casters(Kind kind, InstanceGroups casters)
    {
        // Only the first Count entries of a group's array are taken, since the array may be
        // longer.
        foreach (var g in casters.All)
            calls.Add(new Call { Kind = kind, Mesh = g.Mesh, First = Keep(g.Instances.AsSpan(0, g.Count)), Count = g.Count });
    }

    public void Scene(Camera3D camera, float near, float far, in SceneLighting lighting, Vector3 eye, Vector3 forward, Matrix4x4 lightViewProjection, bool shadowed) =>
        calls.Add(new Call
        {
            Kind = Kind.Scene, Camera = camera, Near = near, Far = far, Lighting = lighting, Eye = eye, Forward = forward,
            LightViewProjection = lightViewProjection, Shadowed = shadowed,
        });

    public void Meshes(in MeshKey mesh, ReadOnlySpan<Matrix4x4> drawn, Texture2D? texture, byte alpha, bool blend, bool writeDepth, bool shadowed, bool pushedBack) =>
        calls.Add(new Call
        {
            Kind = Kind.Meshes, Mesh = mesh, First = Keep(drawn), Count = drawn.Length, Texture = texture, Alpha = alpha,
            Blend = blend, WriteDepth = writeDepth, Shadowed = shadowed, PushedBack = pushedBack,
        });

    public void Particle(Camera3D camera, Vector3 position, float size, RlColor color, Texture2D dot) =>
        calls.Add(new Call { Kind = Kind.Particle, Camera = camera, Position = position, Size = size, Color = color, Texture = dot });

    /// The shapes' own coordinates mean nothing to a plain shader: they read the texture's corner.
    public void Interface(ReadOnlySpan<UiVertex> drawn, uint texture, Rectangle? clip)
    {
        // Taken before the loop, while it is still the index of this call's first vertex; each
        // incoming vertex adds exactly one, so drawn.Length is the count.
        int first = vertices.Count;
        foreach (ref readonly var v in drawn)
        {
            // Style.X holds the shape kind as a float; from SmoothGlyph upwards Local is kept as
            // the texture coordinate, below it the coordinate becomes zero.
            bool textured = v.Style.X >= (float)ShapeKind.SmoothGlyph;
            vertices.Add(new PlainVertex { Position = v.Position, TexCoord = textured ? v.Local : Vector2.Zero, Color = v.Color });
        }
        calls.Add(new Call { Kind = Kind.Interface, First = first, Count = drawn.Length, TextureId = texture, Clip = clip });
    }

    public void Flushed() => calls.Add(new Call { Kind = Kind.Flushed });

    public void Presented() => calls.Add(new Call { Kind = Kind.Presented });

    /// <summary>
    /// Copies the matrices, as a span can't be stored, and returns where they begin: with 120
    /// already kept, 30 more return 120 and fill 120 to 149. An empty span adds nothing, and its
    /// zero-length range still slices validly.
    /// </summary>
    int Keep(ReadOnlySpan<Matrix4x4> drawn)
    {
        int first = instances.Count;
        instances.AddRange(drawn);
        return first;
    }
}
