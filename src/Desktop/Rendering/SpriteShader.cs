using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The one shader everything is drawn with. A sprite's material "_Value" (1 normal, 2 bright flash) travels in
/// the vertex normal, as (value, 0, 1), so sprites with different values still share one draw call; Raylib's own drawing
/// (text, rectangles) leaves x at 0, which reads as 1.
/// </summary>
public static class SpriteShader
{
    /// <summary>How far a value of 2 moves a colour towards white; values below 1 darken instead.</summary>
    public const float FlashMix = 0.55f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragValue;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // rlgl normalises normals: the value is sent as (value, 0, 1) and read back as x / z.
            float v = vertexNormal.z > 0.0 ? vertexNormal.x / vertexNormal.z : 0.0;
            fragValue = v == 0.0 ? 1.0 : v;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private static readonly string Fragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragValue;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (fragValue >= 1.0)
                c.rgb = mix(c.rgb, vec3(1.0), min((fragValue - 1.0) * {{FlashMix.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, 1.0));
            else
                c.rgb *= max(fragValue, 0.0);
            finalColor = c;
        }
        """;

    /// <summary>Compiles the shader; throws with a plain message when the GPU driver refuses it.</summary>
    public static Shader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The sprite shader did not compile (OpenGL 3.3 is needed).");
        return shader;
    }
}
