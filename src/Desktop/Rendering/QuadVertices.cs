using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// One vertex as the sprite shader reads it: position, texture coordinate, the normal carrying (value, tint, 1)
/// (see <see cref="SpriteShader"/>) and the tint colour as bytes.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct SpriteVertex
{
    public const int Size = 36;
    public float X, Y, Z;
    public float U, V;
    public float ValueX, ValueY, ValueZ;
    public byte R, G, B, A;
}

/// <summary>
/// A run of consecutive quads: one draw call. Plain runs (value 1, no tint) look the same through Raylib's default
/// shader, which costs a software rasteriser less per pixel than the sprite shader. <see cref="Second"/> is the
/// texture bound to the second unit (0 when none), read by quads flagged for it, so text on a glyph page and
/// pictures on a sprite page can share a run; <see cref="Texture"/> is 0 when only flagged quads are in the run.
/// </summary>
public readonly record struct QuadRun(uint Texture, int FirstQuad, int QuadCount, bool Plain = false, uint Second = 0);

/// <summary>
/// Quads collected in a managed buffer, four vertices each in the order top-left, bottom-left, bottom-right,
/// top-right (two triangles 0-1-2 and 0-2-3), with runs cut where the texture changes. Filling it makes no
/// native call; <see cref="QuadEmitter"/> uploads it once per flush.
/// </summary>
public sealed class QuadVertices
{
    /// <summary>Depth inside the 2D projection's near and far planes; depth testing is off, so it only has to be visible.</summary>
    public const float Depth = -0.5f;

    private SpriteVertex[] _vertices;
    private QuadRun[] _runs = new QuadRun[64];
    private int _runCount;

    public QuadVertices(int capacityQuads)
    {
        Capacity = capacityQuads;
        _vertices = new SpriteVertex[capacityQuads * 4];
    }

    public int Capacity { get; }
    public int QuadCount { get; private set; }
    public bool IsFull => QuadCount >= Capacity;
    public bool IsEmpty => QuadCount == 0;

    public ReadOnlySpan<SpriteVertex> Vertices => new(_vertices, 0, QuadCount * 4);
    public ReadOnlySpan<QuadRun> Runs => new(_runs, 0, _runCount);

    /// <summary>
    /// Adds a quad; false when the buffer is full (flush and add again). <paramref name="second"/> puts the texture
    /// on the second unit: the quad's normal is doubled to (2 value, 2 tint, 2), which reads back the same and flags it.
    /// </summary>
    public bool Add(uint texture, in Quad q, Raylib_cs.Color tint, float value, float glaze, bool second = false)
    {
        if (IsFull) return false;
        int v = QuadCount * 4;
        Put(ref _vertices[v], q.TopLeft, q.U0, q.V0, tint, value, glaze);
        Put(ref _vertices[v + 1], q.BottomLeft, q.U0, q.V1, tint, value, glaze);
        Put(ref _vertices[v + 2], q.BottomRight, q.U1, q.V1, tint, value, glaze);
        Put(ref _vertices[v + 3], q.TopRight, q.U1, q.V0, tint, value, glaze);
        if (second) Flag(v);
        Count(texture, IsPlain(value, glaze), second);
        return true;
    }

    /// <summary>A quad with its own texture coordinate at each corner (a triangle when two corners coincide).</summary>
    public bool Add(uint texture, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3,
        Raylib_cs.Color tint, float value, float glaze, bool second = false)
    {
        if (IsFull) return false;
        int v = QuadCount * 4;
        Put(ref _vertices[v], p0, t0.X, t0.Y, tint, value, glaze);
        Put(ref _vertices[v + 1], p1, t1.X, t1.Y, tint, value, glaze);
        Put(ref _vertices[v + 2], p2, t2.X, t2.Y, tint, value, glaze);
        Put(ref _vertices[v + 3], p3, t3.X, t3.Y, tint, value, glaze);
        if (second) Flag(v);
        Count(texture, IsPlain(value, glaze), second);
        return true;
    }

    public void Clear()
    {
        QuadCount = 0;
        _runCount = 0;
    }

    /// <summary>True when the sprite shader would change nothing: value 1 (0 reads as 1) and no tint code.</summary>
    public static bool IsPlain(float value, float glaze) => (value == 1f || value == 0f) && glaze < 0.5f;

    // A quad joins the last run when the shader matches and its unit is free or holds the same texture.
    private void Count(uint texture, bool plain, bool second)
    {
        if (_runCount > 0 && _runs[_runCount - 1].Plain == plain)
        {
            ref var last = ref _runs[_runCount - 1];
            if (!second && (last.Texture == texture || last.Texture == 0))
            {
                last = last with { Texture = texture, QuadCount = last.QuadCount + 1 };
                QuadCount++;
                return;
            }
            if (second && (last.Second == texture || last.Second == 0))
            {
                last = last with { Second = texture, QuadCount = last.QuadCount + 1 };
                QuadCount++;
                return;
            }
        }
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount++] = second ? new QuadRun(0, QuadCount, 1, plain, texture) : new QuadRun(texture, QuadCount, 1, plain);
        QuadCount++;
    }

    // Doubling keeps x / z and y / z exact (a power of two) and z > 1.5 tells the shader to read the second unit.
    private void Flag(int first)
    {
        for (int i = first; i < first + 4; i++)
        {
            ref var v = ref _vertices[i];
            v.ValueX *= 2f; v.ValueY *= 2f; v.ValueZ = 2f;
        }
    }

    private static void Put(ref SpriteVertex v, Vector2 p, float u, float t, Raylib_cs.Color c, float value, float glaze)
    {
        v.X = p.X; v.Y = p.Y; v.Z = Depth;
        v.U = u; v.V = t;
        v.ValueX = value; v.ValueY = glaze; v.ValueZ = 1f;
        v.R = c.R; v.G = c.G; v.B = c.B; v.A = c.A;
    }
}
