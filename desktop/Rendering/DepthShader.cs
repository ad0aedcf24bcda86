using RlMaterial = Raylib_cs.Material;

namespace Roadside.Desktop.Rendering;

/// Draws depth only, for the sun's view; and copies one shadow map's depth into another.
internal sealed unsafe class DepthShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        """ + LitShader.InstanceTransformSource + """
        uniform mat4 mvp;
        void main() { gl_Position = mvp * placement() * vec4(vertexPosition, 1.0); }
        """;

    const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// Writes the depth of the map drawn with it (as plain depth, not compared), texel for texel.
    const string CopySource = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            gl_FragDepth = texelFetch(texture0, ivec2(gl_FragCoord.xy), 0).r;
            finalColor = vec4(1.0);
        }
        """;

    public DepthShader()
    {
        Copy = Raylib.LoadShaderFromMemory(null, CopySource);
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Material = Raylib.LoadMaterialDefault();
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        Material.Shader = shader;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
    }

    public RlMaterial Material;

    public Raylib_cs.Shader Copy { get; }

    public void Dispose()
    {
        Raylib.UnloadShader(Copy);
        Raylib.UnloadShader(Material.Shader);
    }
}
