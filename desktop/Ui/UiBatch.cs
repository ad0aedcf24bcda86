namespace Roadside.Desktop.Ui;

/// Collects the interface's quads for a frame and draws them with as few calls as the textures
/// allow: shapes that read no texture join whatever run they fall into.
internal sealed unsafe class UiBatch : IDisposable
{
    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;

    readonly UiShader shader = new();
    readonly uint vertexArray;
    readonly List<Run> runs = [];
    UiVertex[] vertices = new UiVertex[6 * 512];
    int count;

    /// Vertices from First on, drawn with one texture (0 while no vertex has needed one).
    struct Run
    {
        public int First;
        public uint Texture;
    }

    public UiBatch() => vertexArray = Rlgl.LoadVertexArray();

    public void Begin()
    {
        count = 0;
        runs.Clear();
    }

    /// Adds a quad of corners a, b, c, d (in order round the quad). Texture 0 reads none.
    public void Quad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d, uint texture = 0)
    {
        if (runs.Count == 0) runs.Add(new Run { First = 0, Texture = texture });
        else if (texture != 0)
        {
            var last = runs[^1];
            if (last.Texture == 0) runs[^1] = last with { Texture = texture };
            else if (last.Texture != texture) runs.Add(new Run { First = count, Texture = texture });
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
    public void End(int width, int height, uint anyTexture)
    {
        if (count == 0) return;
        Rlgl.DrawRenderBatchActive();
        uint buffer;
        Rlgl.EnableVertexArray(vertexArray);
        fixed (UiVertex* data = vertices) buffer = Rlgl.LoadVertexBuffer(data, count * UiVertex.Size, false);
        int stride = UiVertex.Size;
        Attribute(0, 2, GlFloat, false, stride, 0);
        Attribute(1, 2, GlFloat, false, stride, 8);
        Attribute(2, 4, GlFloat, false, stride, 16);
        Attribute(3, 4, GlFloat, false, stride, 32);
        Attribute(4, 4, GlUnsignedByte, true, stride, 48);

        Rlgl.EnableShader(shader.Shader.Id);
        Rlgl.SetUniformMatrix(shader.ProjectionLocation, Raymath.MatrixOrtho(0, width, height, 0, -1, 1));
        int slot = 0;
        Rlgl.SetUniform(shader.AtlasLocation, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        // Quads come in either winding (turned shapes too), so none is culled.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < runs.Count; i++)
        {
            int first = runs[i].First;
            int end = i + 1 < runs.Count ? runs[i + 1].First : count;
            Rlgl.EnableTexture(runs[i].Texture != 0 ? runs[i].Texture : anyTexture);
            Rlgl.DrawVertexArray(first, end - first);
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.UnloadVertexBuffer(buffer);
    }

    static void Attribute(uint index, int size, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        shader.Dispose();
    }
}
