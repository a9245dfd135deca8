using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The one shader everything is drawn with. A sprite's material "_Value" (1 normal, 2 bright flash) travels in
/// the vertex normal, as (value, tint, 1), so sprites with different values still share one draw call; Raylib's own
/// drawing (text, rectangles) leaves x at 0, which reads as 1, and y at 0, no tint. The tint is
/// <see cref="Content.Art.SpriteTint"/>'s code: a glaze from one colour in the sprite's darks to another in its lights,
/// laid on before the value brightens or darkens.
/// </summary>
public static class SpriteShader
{
    /// <summary>How far a value of 2 moves a colour towards white; values below 1 darken instead.</summary>
    public const float FlashMix = 0.55f;

    /// <summary>How much of a tinted sprite's colour the glaze replaces.</summary>
    public const float TintMix = 0.72f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out float fragValue;
        flat out float fragTinted;
        flat out vec3 fragTintDark;
        flat out vec3 fragTintLight;
        vec3 level(float code)
        {
            return vec3(floor(code / 64.0), mod(floor(code / 8.0), 8.0), mod(code, 8.0)) / 7.0;
        }
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // rlgl normalises normals: the value is sent as (value, tint, 1) and read back as x / z and y / z.
            float v = vertexNormal.z > 0.0 ? vertexNormal.x / vertexNormal.z : 0.0;
            fragValue = v == 0.0 ? 1.0 : v;
            float tint = vertexNormal.z > 0.0 ? floor(vertexNormal.y / vertexNormal.z + 0.5) - 1.0 : -1.0;
            fragTinted = tint >= 0.0 ? 1.0 : 0.0;
            fragTintDark = vec3(0.0);
            fragTintLight = vec3(0.0);
            if (tint >= 0.0)
            {
                fragTintDark = level(floor(tint / 512.0));
                fragTintLight = level(mod(tint, 512.0));
            }
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private static readonly string Fragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in float fragValue;
        flat in float fragTinted;
        flat in vec3 fragTintDark;
        flat in vec3 fragTintLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (fragTinted > 0.5)
            {
                float luma = dot(c.rgb, vec3(0.299, 0.587, 0.114));
                vec3 glaze = mix(fragTintDark, fragTintLight, smoothstep(0.25, 0.7, luma));
                c.rgb = mix(c.rgb, glaze, {{Invariant(TintMix)}});
            }
            // Most sprites are at value 1, which changes nothing: skip the work (the value is one per quad).
            if (fragValue > 1.0)
                c.rgb = mix(c.rgb, vec3(1.0), min((fragValue - 1.0) * {{Invariant(FlashMix)}}, 1.0));
            else if (fragValue < 1.0)
                c.rgb *= max(fragValue, 0.0);
            finalColor = c;
        }
        """;

    // The same programs reading the second texture unit for quads whose normal is flagged (z = 2, see QuadVertices).
    private static string TwoUnits(string vertex) => vertex
        .Replace("out vec4 fragColor;", "out vec4 fragColor;\nflat out float fragSecond;")
        .Replace("fragTexCoord = vertexTexCoord;", "fragTexCoord = vertexTexCoord;\n    fragSecond = vertexNormal.z > 1.5 ? 1.0 : 0.0;");

    private static string TwoUnitsFragment(string fragment) => fragment
        .Replace("in vec4 fragColor;", "in vec4 fragColor;\nflat in float fragSecond;")
        .Replace("uniform sampler2D texture0;", "uniform sampler2D texture0;\nuniform sampler2D texture1;")
        .Replace("texture(texture0, fragTexCoord)", "(fragSecond > 0.5 ? texture(texture1, fragTexCoord) : texture(texture0, fragTexCoord))");

    // Raylib's default shader, as plain runs use it.
    private const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PlainFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texelColor = texture(texture0, fragTexCoord);
            finalColor = texelColor * colDiffuse * fragColor;
        }
        """;

    private static string Invariant(float x) => x.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Shader Compile(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The two-texture shader did not compile (OpenGL 3.3 is needed).");
        return shader;
    }

    /// <summary>Compiles the shader; throws with a plain message when the GPU driver refuses it.</summary>
    public static Shader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The sprite shader did not compile (OpenGL 3.3 is needed).");
        var sprite2 = Compile(TwoUnits(Vertex), TwoUnitsFragment(Fragment));
        var plain2 = Compile(TwoUnits(PlainVertex), TwoUnitsFragment(PlainFragment));
        QuadEmitter.UseShader(shader, sprite2, plain2);
        return shader;
    }
}
