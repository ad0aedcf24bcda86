using RlMaterial = Raylib_cs.Material;

namespace Roadside.Desktop.Rendering;

/// Draws depth only, for the sun's view.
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

    public DepthShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Material = Raylib.LoadMaterialDefault();
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        Material.Shader = shader;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
    }

    public RlMaterial Material;

    public void Dispose() => Raylib.UnloadShader(Material.Shader);
}
