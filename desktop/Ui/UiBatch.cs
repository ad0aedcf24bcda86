using Roadside.Desktop.Rendering;

namespace Roadside.Desktop.Ui;

/// Collects the interface's quads for a frame and draws them in their order, with one call for each
/// run of quads of one shape kind, texture and clip rectangle (each kind has its own shader).
internal sealed unsafe class UiBatch : IDisposable
{
    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;

    readonly UiShader?[] shaders = new UiShader?[Enum.GetValues<ShapeKind>().Length * 2];
    readonly uint vertexArray;
    uint buffer;
    int bufferCapacity;
    readonly List<Run> runs = [];
    UiVertex[] vertices = new UiVertex[6 * 512];
    int count;
    Rectangle? clip;

    /// Vertices from First on, drawn with one shader, one texture (0 while no vertex has needed
    /// one) and clipped to one rectangle (none: the whole screen).
    struct Run
    {
        public int First;
        public int Shader;
        public uint Texture;
        public Rectangle? Clip;
    }

    public UiBatch() => vertexArray = Rlgl.LoadVertexArray();

    public void Begin()
    {
        count = 0;
        runs.Clear();
        clip = null;
    }

    /// What is added from now on shows only inside this screen rectangle (null: anywhere).
    public void Clip(Rectangle? rectangle) => clip = rectangle;

    /// Adds a quad of corners a, b, c, d (in order round the quad), of the shape kind and sweep
    /// their style holds. Texture 0 reads none.
    public void Quad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d, uint texture = 0)
    {
        int shader = ShaderIndex((ShapeKind)(int)(a.Style.X + 0.5f), swept: a.Style.Y < 1f);
        if (runs.Count == 0 || runs[^1].Shader != shader || !Equals(runs[^1].Clip, clip))
            runs.Add(new Run { First = count, Shader = shader, Texture = texture, Clip = clip });
        else if (texture != 0)
        {
            var last = runs[^1];
            if (last.Texture == 0) runs[^1] = last with { Texture = texture };
            else if (last.Texture != texture) runs.Add(new Run { First = count, Shader = shader, Texture = texture, Clip = clip });
        }
        if (count + 6 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[count++] = a;
        vertices[count++] = b;
        vertices[count++] = c;
        vertices[count++] = a;
        vertices[count++] = c;
        vertices[count++] = d;
    }

    /// Draws everything added since Begin, over what is on the screen.
    public void End(int width, int height, uint anyTexture, IDrawRecorder? recorder)
    {
        if (count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableVertexArray(vertexArray);
        // One buffer kept from frame to frame (the last frame is shown, so nothing still reads it),
        // made anew only when it must grow.
        if (count > bufferCapacity)
        {
            if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
            bufferCapacity = vertices.Length;
            fixed (UiVertex* data = vertices) buffer = Rlgl.LoadVertexBuffer(data, bufferCapacity * UiVertex.Size, true);
        }
        else
        {
            Rlgl.EnableVertexBuffer(buffer);
            fixed (UiVertex* data = vertices) Rlgl.UpdateVertexBuffer(buffer, data, count * UiVertex.Size, 0);
        }
        int stride = UiVertex.Size;
        Attribute(0, 2, GlFloat, false, stride, 0);
        Attribute(1, 2, GlFloat, false, stride, 8);
        Attribute(2, 4, GlFloat, false, stride, 16);
        Attribute(3, 4, GlFloat, false, stride, 32);
        Attribute(4, 4, GlUnsignedByte, true, stride, 48);

        var projection = Raymath.MatrixOrtho(0, width, height, 0, -1, 1);
        int slot = 0;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        // Quads come in either winding (turned shapes too), so none is culled.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < runs.Count; i++)
        {
            int first = runs[i].First;
            int end = i + 1 < runs.Count ? runs[i + 1].First : count;
            if (runs[i].Clip is { } c)
            {
                // The scissor counts from the bottom of the screen.
                int x0 = (int)MathF.Floor(c.X), y0 = (int)MathF.Floor(c.Y);
                int x1 = (int)MathF.Ceiling(c.X + c.Width), y1 = (int)MathF.Ceiling(c.Y + c.Height);
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(x0, height - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
            }
            else Rlgl.DisableScissorTest();
            if (i == 0 || runs[i].Shader != runs[i - 1].Shader)
            {
                var shader = ShaderOf(runs[i].Shader);
                Rlgl.EnableShader(shader.Shader.Id);
                Rlgl.SetUniformMatrix(shader.ProjectionLocation, projection);
                Rlgl.SetUniform(shader.AtlasLocation, &slot, (int)ShaderUniformDataType.Int, 1);
            }
            uint texture = runs[i].Texture != 0 ? runs[i].Texture : anyTexture;
            Rlgl.EnableTexture(texture);
            Rlgl.DrawVertexArray(first, end - first);
            recorder?.Interface(vertices.AsSpan(first, end - first), texture, runs[i].Clip);
        }
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
    }

    static int ShaderIndex(ShapeKind kind, bool swept) => (int)kind * 2 + (swept ? 1 : 0);

    /// Shaders are made when first drawn with: most frames use a few of them.
    UiShader ShaderOf(int index) => shaders[index] ??= new UiShader((ShapeKind)(index / 2), swept: index % 2 == 1);

    static void Attribute(uint index, int size, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(vertexArray);
        foreach (var shader in shaders) shader?.Dispose();
    }
}
