namespace Roadside.Desktop.Ui;

/// A shader of the interface, one per shape kind: every widget shape computes its own edge
/// distance, so panels, rings, icons and type have smooth edges without multisampling.
internal sealed class UiShader : IDisposable
{
    const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 uiPosition;
        layout(location = 1) in vec2 uiLocal;
        layout(location = 2) in vec4 uiShape;
        layout(location = 3) in vec4 uiStyle;
        layout(location = 4) in vec4 uiColor;
        uniform mat4 projection;
        // The sweep rides with the local position: each value handed on costs the software
        // rasteriser set-up work per triangle, and it is the same at every corner.
        out vec4 localAndStyle;
        out vec4 shape;
        out vec4 tint;
        void main()
        {
            localAndStyle = vec4(uiLocal, uiStyle.xy);
            shape = uiShape;
            tint = uiColor;
            gl_Position = projection * vec4(uiPosition, 0.0, 1.0);
        }
        """;

    /// Each shape kind has a program of its own (KIND), with the radial sweep only where a shape
    /// is swept (SWEPT): a software rasteriser pays for every branch of a shader, taken or not, so
    /// no program holds a branch per kind.
    const string FragmentSource = """
        in vec4 localAndStyle;
        in vec4 shape;
        in vec4 tint;
        uniform sampler2D atlas;
        out vec4 finalColor;

        float roundBox(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        void main()
        {
            vec2 local = localAndStyle.xy;
            vec4 c = tint;
            vec2 fromCentre = local;
        #if KIND == 0
            float alpha = clamp(0.5 - roundBox(local, shape.xy, shape.z), 0.0, 1.0);
        #elif KIND == 1
            float r = length(local);
            float alpha = clamp(0.5 - max(r - shape.x, shape.y - r), 0.0, 1.0);
        #elif KIND == 2
            float alpha = clamp(min(shape.x, min(shape.y, shape.z)) + 0.5, 0.0, 1.0);
        #elif KIND == 3
            // Textures here have no smaller levels, so lookups name level 0 and skip working one out.
            float d = textureLod(atlas, local, 0.0).a;
            float alpha = smoothstep(0.5 - shape.x, 0.5 + shape.x, d);
        #elif KIND == 4
            float alpha = textureLod(atlas, local, 0.0).a;
        #else
            float alpha = 1.0;
            c *= textureLod(atlas, local, 0.0);
            fromCentre = (local - 0.5) * 2.0 * shape.xy;
        #endif
        #ifdef SWEPT
            // The radial sweep: clockwise from the top (screen y points down).
            float sweep = localAndStyle.w;
            float turn = atan(fromCentre.x, -fromCentre.y);
            if (turn < 0.0) turn += 6.2831853;
            float reach = length(fromCentre);
            alpha *= clamp(0.5 - (turn - sweep * 6.2831853) * reach, 0.0, 1.0);
            alpha *= clamp(0.5 + turn * reach, 0.0, 1.0);
        #endif
            finalColor = vec4(c.rgb, c.a * alpha);
        }
        """;

    public UiShader(ShapeKind kind, bool swept)
    {
        string defines = $"#version 330\n#define KIND {(int)kind}\n" + (swept ? "#define SWEPT\n" : "");
        Shader = Raylib.LoadShaderFromMemory(VertexSource, defines + FragmentSource);
        ProjectionLocation = Raylib.GetShaderLocation(Shader, "projection");
        AtlasLocation = Raylib.GetShaderLocation(Shader, "atlas");
    }

    public Shader Shader { get; }

    public int ProjectionLocation { get; }

    public int AtlasLocation { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
