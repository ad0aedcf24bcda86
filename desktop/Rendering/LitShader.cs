using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Roadside.Desktop.Rendering;

/// The shader every surface is drawn with: the sun (with soft-edged shadows), a sky-and-ground
/// ambient that keeps shadows from going black, and fog into the horizon's colour.
internal sealed unsafe class LitShader : IDisposable
{
    /// Meshes are drawn instanced. Each instance's transform carries its colour in the row an
    /// affine transform leaves unused (red, green, blue, emission); the shader puts the row back.
    public const string InstanceTransformSource = """
        layout(location = 10) in mat4 instanceTransform;
        mat4 placement() { mat4 m = instanceTransform; m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0; return m; }
        vec4 instanceTint() { return vec4(instanceTransform[0][3], instanceTransform[1][3], instanceTransform[2][3], instanceTransform[3][3]); }
        """;

    /// The vertex shader lights each vertex (the surfaces are flat-coloured and low in polygons,
    /// so light between vertices is as good as per pixel) and hands on as little as it can: a
    /// software rasteriser sets up every value handed on, for every triangle.
    const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        """ + InstanceTransformSource + """
        uniform mat4 mvp;
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPosition;
        uniform vec3 viewForward;
        out vec3 ambientLight;
        out vec4 sunLight;
        out vec4 shadowPositionAndDepth;
        #ifdef TEXTURED
        out vec2 texCoord;
        #endif
        void main()
        {
            mat4 model = placement();
            vec4 tint = instanceTint();
            vec4 world = model * vec4(vertexPosition, 1.0);
            // The cofactor matrix turns normals as the inverse transpose would, up to scale.
            mat3 m = mat3(model);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec3 n = normalize(cofactor * vertexNormal);
            vec3 base = vertexColor.rgb * tint.rgb;
            float emission = tint.a;
            float facing = max(dot(n, towardsSun), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            ambientLight = mix(base * ambient, base, emission);
            sunLight = vec4(base * sunColor * facing * (1.0 - emission), facing);
            // Looked up a little off the surface, along its normal, so that a surface does not
            // shadow itself in stripes. The sun's view is orthographic: no division needed.
            // The view depth rides along in the fourth place: each value handed on costs set-up work.
            vec3 shadowPosition = (lightViewProjection * vec4(world.xyz + n * shadowNormalOffset, 1.0)).xyz * 0.5 + 0.5;
            shadowPositionAndDepth = vec4(shadowPosition, dot(world.xyz - viewPosition, viewForward));
        #ifdef TEXTURED
            texCoord = vertexTexCoord;
        #endif
            gl_Position = mvp * world;
        }
        """;

    /// The fragment shader adds the sun where the shadow map says it reaches, the texture if any,
    /// and fog into the horizon's colour; TEXTURED and SHADOWED switch parts on (a shader made
    /// without them does none of their work: the software rasteriser pays for both sides of a branch).
    const string FragmentSource = """
        in vec3 ambientLight;
        in vec4 sunLight;
        in vec4 shadowPositionAndDepth;
        #ifdef TEXTURED
        in vec2 texCoord;
        uniform sampler2D texture0;
        #endif
        uniform sampler2DShadow shadows;
        uniform vec4 colDiffuse;
        uniform float shadowBias;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;

        float sunlight(float facing)
        {
        #ifdef SHADOWED
            vec3 p = shadowPositionAndDepth.xyz;
            p.z -= shadowBias * (1.0 + 2.0 * (1.0 - facing));
            // One filtered comparison: the hardware blends the 2×2 nearest texels, which softens
            // the edge over a texel (a few centimetres). Outside the map all is lit.
            return p.z >= 1.0 ? 1.0 : textureLod(shadows, p, 0.0);
        #else
            return 1.0;
        #endif
        }

        void main()
        {
            vec3 lit = ambientLight + sunLight.rgb * (sunLight.a > 0.0 ? sunlight(sunLight.a) : 0.0);
            float alpha = colDiffuse.a;
        #ifdef TEXTURED
            vec4 picture = textureLod(texture0, texCoord, 0.0);
            lit *= picture.rgb;
            alpha *= picture.a;
        #endif
            float fog = smoothstep(fogRange.x, fogRange.y, shadowPositionAndDepth.w);
            finalColor = vec4(mix(lit, fogColor, fog * 0.85), alpha);
        }
        """;

    readonly int shadowBias, shadowNormalOffset, towardsSun, sunColor, skyAmbient, groundAmbient,
        viewPosition, viewForward, fogColor, fogRange, lightViewProjection;

    public LitShader(bool textured, bool shadowed)
    {
        string defines = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (shadowed ? "#define SHADOWED\n" : "");
        Shader = Raylib.LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource);
        Shadowed = shadowed;
        int Loc(string name) => Raylib.GetShaderLocation(Shader, name);
        shadowBias = Loc("shadowBias");
        shadowNormalOffset = Loc("shadowNormalOffset");
        towardsSun = Loc("towardsSun");
        sunColor = Loc("sunColor");
        skyAmbient = Loc("skyAmbient");
        groundAmbient = Loc("groundAmbient");
        viewPosition = Loc("viewPosition");
        viewForward = Loc("viewForward");
        fogColor = Loc("fogColor");
        fogRange = Loc("fogRange");
        lightViewProjection = Loc("lightViewProjection");
        // The drawing library takes the model-matrix slot as the place of the per-instance transform.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // The shadow map rides in a material slot that the drawing library binds with every mesh.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Loc("shadows");
        // Its sampler keeps to that slot even without a map, so no two sampler kinds share one.
        Raylib.SetShaderValue(Shader, Loc("shadows"), (int)MaterialMapIndex.Metalness, ShaderUniformDataType.Sampler2D);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public RlShader Shader { get; }

    public bool Shadowed { get; }

    /// The one material every mesh is drawn with; its colour and texture change per draw.
    public RlMaterial Material;

    /// The frame's light, eye and view direction (window frame) and the sun's view for shadows.
    public void SetScene(in SceneLighting light, Vector3 eye, Vector3 forward, Matrix4x4 lightViewProjection, ShadowMap? shadows)
    {
        Vec3(towardsSun, -Vector3.Normalize(WindowFrame.Point(light.SunTravel)));
        Vec3(sunColor, light.SunColor);
        Vec3(skyAmbient, light.SkyAmbient);
        Vec3(groundAmbient, light.GroundAmbient);
        Vec3(viewPosition, eye);
        Vec3(viewForward, forward);
        Vec3(fogColor, light.FogColor);
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(light.FogStart, light.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, shadowBias, ShadowPass.DepthPerTexel, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, shadowNormalOffset, ShadowPass.Texel * 1.2f, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, this.lightViewProjection, lightViewProjection);
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows?.Depth ?? default;
    }

    /// Sets the texture and the opacity of the next draw (the colour comes with each instance).
    public void SetSurface(Texture2D? texture, byte alpha)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? default;
    }

    void Vec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        Raylib.UnloadShader(Shader);
    }
}
