using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Collects textured quads in a managed buffer and submits them per flush: one buffer upload, then one draw call
/// per run of quads on the same texture and shader. The material value and tint ride in the normal (see
/// <see cref="SpriteShader"/>), so quads with different values share a run; plain quads (value 1, no tint) go through
/// Raylib's default shader, and only the switch between the two shaders splits a run. Whatever Raylib itself queued
/// before is flushed first, so drawing order holds; callers flush (<see cref="ResetValue"/>) before handing over to Raylib's own drawing: every public drawing entry
/// but the canvas's rectangles and sprites does so when it ends, and the window does at the end of its frame.
/// </summary>
public static unsafe class QuadEmitter
{
    /// <summary>Quads per upload; indices are 16-bit, so at most 16,384.</summary>
    public const int BatchQuads = 8192;
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    private static readonly QuadVertices Buffer = new(BatchQuads);
    private static Shader? _shader;
    private static Shader? _spriteTwo, _plainTwo; // read the second texture unit for flagged quads
    private static int _spriteTwoSampler = -1, _plainTwoSampler = -1;
    private static uint _vao, _vbo, _ebo;
    private static bool _loaded;

    /// <summary>
    /// The shader quads with a value or tint are drawn with (Raylib's default until one is given), and the two
    /// programs like it and like the default one that also read the second texture unit.
    /// </summary>
    public static void UseShader(Shader shader, Shader? spriteTwo = null, Shader? plainTwo = null)
    {
        Flush();
        _shader = shader;
        _spriteTwo = spriteTwo;
        _plainTwo = plainTwo;
        _spriteTwoSampler = spriteTwo is { } a ? Raylib.GetShaderLocation(a, "texture1") : -1;
        _plainTwoSampler = plainTwo is { } b ? Raylib.GetShaderLocation(b, "texture1") : -1;
    }

    /// <summary>Draw calls made so far (for the benchmark's count per frame).</summary>
    public static long DrawCalls { get; private set; }

    /// <summary>Whether <see cref="Emit"/>'s <c>second</c> unit can be used: false until the two-texture programs are loaded.</summary>
    public static bool HasSecondUnit => _spriteTwo != null && _plainTwo != null;

    /// <summary>
    /// Queues a quad. <paramref name="second"/> puts its texture on the second unit, so it can share a draw call with
    /// quads on another texture (text on a glyph page among pictures); only when <see cref="HasSecondUnit"/>.
    /// </summary>
    public static void Emit(uint textureId, in Quad q, Raylib_cs.Color tint, float value, float glaze = 0f, bool second = false)
    {
        second &= HasSecondUnit;
        if (!Buffer.Add(textureId, q, tint, value, glaze, second))
        {
            Flush();
            Buffer.Add(textureId, q, tint, value, glaze, second);
        }
    }

    /// <summary>A quad with its own texture coordinate per corner, in the order top-left, bottom-left, bottom-right, top-right.</summary>
    public static void Emit(uint textureId, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3,
        Raylib_cs.Color tint, float value)
    {
        if (!Buffer.Add(textureId, p0, t0, p1, t1, p2, t2, p3, t3, tint, value, 0f))
        {
            Flush();
            Buffer.Add(textureId, p0, t0, p1, t1, p2, t2, p3, t3, tint, value, 0f);
        }
    }

    /// <summary>Draws everything collected so far.</summary>
    public static void Flush()
    {
        if (Buffer.IsEmpty) return;
        Rlgl.DrawRenderBatchActive(); // Raylib's earlier drawing goes first
        if (!_loaded) Load();

        Rlgl.EnableVertexArray(_vao);
        var vertices = Buffer.Vertices;
        fixed (SpriteVertex* v = vertices)
            Rlgl.UpdateVertexBuffer(_vbo, v, vertices.Length * SpriteVertex.Size, 0);
        Rlgl.ActiveTextureSlot(0);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        bool spriteReady = false, plainReady = false, spriteTwoReady = false, plainTwoReady = false, secondBound = false;
        int current = -1;
        foreach (var run in Buffer.Runs)
        {
            // Plain runs go through Raylib's default shader, the rest through the sprite shader (when loaded);
            // runs using the second unit through their two-texture twins.
            bool plain = run.Plain || _shader == null;
            bool two = run.Second != 0;
            int program = (plain ? 1 : 0) + (two ? 2 : 0);
            if (current != program)
            {
                current = program;
                switch (program)
                {
                    case 0: Use(_shader!.Value.Id, _shader.Value.Locs, mvp, ref spriteReady); break;
                    case 1: Use(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault(), mvp, ref plainReady); break;
                    case 2: Use(_spriteTwo!.Value.Id, _spriteTwo.Value.Locs, mvp, ref spriteTwoReady, two: true); break;
                    default: Use(_plainTwo!.Value.Id, _plainTwo.Value.Locs, mvp, ref plainTwoReady, two: true); break;
                }
            }
            if (two)
            {
                Rlgl.ActiveTextureSlot(1);
                Rlgl.EnableTexture(run.Second);
                Rlgl.ActiveTextureSlot(0);
                secondBound = true;
            }
            Rlgl.EnableTexture(run.Texture != 0 ? run.Texture : Rlgl.GetTextureIdDefault());
            Rlgl.DrawVertexArrayElements(run.FirstQuad * 6, run.QuadCount * 6, null);
            DrawCalls++;
        }
        if (secondBound)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Buffer.Clear();
    }

    private static void Use(uint program, int* locs, in Matrix4x4 mvp, ref bool ready, bool two = false)
    {
        Rlgl.EnableShader(program);
        if (ready) return; // uniforms stay with the program for the rest of the flush
        ready = true;
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        int diffuse = locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (diffuse >= 0)
        {
            var white = Vector4.One;
            Rlgl.SetUniform(diffuse, &white, (int)ShaderUniformDataType.Vec4, 1);
        }
        int sampler = locs[(int)ShaderLocationIndex.MapAlbedo];
        if (sampler >= 0)
        {
            int unit = 0; // texture unit 0, where each run's texture is bound
            Rlgl.SetUniform(sampler, &unit, (int)ShaderUniformDataType.Int, 1);
        }
        if (!two) return;
        int second = program == _spriteTwo!.Value.Id ? _spriteTwoSampler : _plainTwoSampler;
        if (second >= 0)
        {
            int unit = 1; // set directly: Raylib's sampler helper would claim a slot of its own
            Rlgl.SetUniform(second, &unit, (int)ShaderUniformDataType.Int, 1);
        }
    }

    /// <summary>Draws what is collected and leaves Raylib's own current normal at "value 1, no tint" for whatever it draws after us.</summary>
    public static void ResetValue()
    {
        Flush();
        Rlgl.Normal3f(0f, 0f, 1f);
    }

    private static void Load()
    {
        _loaded = true;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, BatchQuads * 4 * SpriteVertex.Size, true);
        // Fixed attribute places Raylib binds for every shader it loads.
        Attribute(0, 3, GlFloat, false, 0);  // vertexPosition
        Attribute(1, 2, GlFloat, false, 12); // vertexTexCoord
        Attribute(2, 3, GlFloat, false, 20); // vertexNormal
        Attribute(3, 4, GlUnsignedByte, true, 32); // vertexColor
        var indices = new ushort[BatchQuads * 6];
        for (int q = 0; q < BatchQuads; q++)
        {
            int i = q * 6, v = q * 4;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        fixed (ushort* p = indices) _ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();

        static void Attribute(uint index, int size, int type, bool normalized, int offset)
        {
            Rlgl.SetVertexAttribute(index, size, type, normalized, SpriteVertex.Size, offset);
            Rlgl.EnableVertexAttribute(index);
        }
    }

    /// <summary>Frees the GPU buffers (the window is closing).</summary>
    public static void Unload()
    {
        Buffer.Clear();
        if (!_loaded) return;
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        _loaded = false;
        if (_spriteTwo is { } a) Raylib.UnloadShader(a);
        if (_plainTwo is { } b) Raylib.UnloadShader(b);
        _shader = _spriteTwo = _plainTwo = null;
    }
}
