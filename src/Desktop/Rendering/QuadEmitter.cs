using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Puts one textured quad into Raylib's batch. Consecutive quads on the same texture share a draw call; the
/// material value and tint ride in the normal (see <see cref="SpriteShader"/>), so they never split the batch.
/// </summary>
public static class QuadEmitter
{
    public static void Emit(uint textureId, in Quad q, Raylib_cs.Color tint, float value, float glaze = 0f)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(value, glaze, 1f);
        Rlgl.TexCoord2f(q.U0, q.V0);
        Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(q.U0, q.V1);
        Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(q.U1, q.V1);
        Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(q.U1, q.V0);
        Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
        Rlgl.End();
    }

    /// <summary>Puts the normal back so Raylib's own drawing after ours reads as value 1 with no tint.</summary>
    public static void ResetValue() => Rlgl.Normal3f(0f, 0f, 1f);
}
