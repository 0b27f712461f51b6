/*
 * Turns the live particles of each effect into per-instance records and draws them over one shared
 * four-corner quad. The constructor builds what lasts: the program, the vertex array that ties
 * corners and instances together, and a soft dot texture with its mipmaps. Draw then walks the
 * effects in list order, sets up shared state through Prepare at the first one it will draw, and
 * for each has Fill write the scratch array, uploads it and issues the draw. The scratch array and
 * instance buffer are reused from effect to effect, so each upload must be followed by its draw
 * before the next Fill.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Glowdeck.Engine;
using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>Draws live particles as camera-facing quads, one instanced draw per effect.</summary>
internal sealed unsafe class ParticlePass : IDisposable
{
    /// <summary>
    /// The field order and sizes are the vertex layout the constructor describes: 16 bytes, 16
    /// bytes and 4 bytes, at offsets 0, 16 and 32, with a stride of 36. A change here must be
    /// matched in the Attribute calls.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Instance
    {
        public Vector4 PositionSize;
        public Vector4 Color;
        public float Rotation;
    }

    private readonly GL _gl;
    private readonly GlState _state;
    private readonly ShaderProgram _program;
    private readonly uint _vao,
        _corners,
        _instances,
        _dot;
    private Instance[] _scratch = new Instance[256];

    public ParticlePass(GL gl, GlState state)
    {
        _gl = gl;
        _state = state;
        _program = new ShaderProgram(gl, "particle", Shaders.ParticleVertex, Shaders.ParticleFragment);
        _vao = gl.GenVertexArray();
        _corners = gl.GenBuffer();
        _instances = gl.GenBuffer();
        gl.BindVertexArray(_vao);
        // Ordered for a triangle strip: corners 0, 1, 2 make one triangle and 1, 2, 3 the other.
        // The quad is one unit wide around its centre.
        ReadOnlySpan<float> corners = stackalloc float[]
        {
            -0.5f,
            -0.5f,
            0.5f,
            -0.5f,
            -0.5f,
            0.5f,
            0.5f,
            0.5f,
        };
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 8, (void*)0);
        // An attribute pointer remembers the buffer bound when it is set, so the instance buffer
        // must be bound before the Attribute calls.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        uint stride = (uint)sizeof(Instance);
        Attribute(1, 4, stride, 0);
        Attribute(2, 4, stride, 16);
        Attribute(3, 1, stride, 32);
        gl.BindVertexArray(0);
        _dot = MakeSoftDot();
    }

    /// <summary>
    /// Particles drawn by the latest Draw call alone; the next call starts again from zero.
    /// </summary>
    public int LastCount { get; private set; }

    private void Attribute(uint index, int size, uint stride, int offset)
    {
        _gl.EnableVertexAttribArray(index);
        _gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, stride, (void*)offset);
        // A divisor of 1 advances the attribute once per particle instead of once per corner.
        _gl.VertexAttribDivisor(index, 1);
    }

    /// <summary>
    /// A round dot whose edge fades smoothly, drawn once here rather than shipped. Its mipmap
    /// levels are averaged here too: having the device make them would hold the first picture for
    /// the device's first mipmap.
    /// </summary>
    private uint MakeSoftDot()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Distances are taken from pixel centres, scaled so that the picture spans -1 to 1.
            // Corners lie further than 1 from the middle, and the clamp makes them fully clear.
            float dx = (x + 0.5f) / size * 2 - 1,
                dy = (y + 0.5f) / size * 2 - 1;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = Mathx.Clamp01(1 - d);
            // Smoothstep flattens the fade at both ends: half way out, a stays 0.5 and is stored
            // as 127.
            a = a * a * (3 - 2 * a);
            int i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(a * 255);
        }
        uint id = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, id);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        for (int level = 0, side = size; ; level++)
        {
            fixed (byte* p = pixels)
                _gl.TexImage2D(
                    TextureTarget.Texture2D,
                    level,
                    InternalFormat.Rgba8,
                    (uint)side,
                    (uint)side,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    p
                );
            // The chain must run down to one pixel, here seven levels from 64 to 1, or the
            // mipmapped filter below would find the texture incomplete.
            if (side == 1)
                break;
            pixels = HalfSize(pixels, side);
            side /= 2;
        }
        _gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)GLEnum.LinearMipmapLinear
        );
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return id;
    }

    /// <summary>The next mipmap level of a square RGBA image: each pixel the mean of four.</summary>
    private static byte[] HalfSize(byte[] pixels, int side)
    {
        int half = side / 2;
        var next = new byte[half * half * 4];
        for (int y = 0; y < half; y++)
        for (int x = 0; x < half; x++)
        for (int c = 0; c < 4; c++)
        {
            // With side 4, x = y = 1 and c = 0, top is 40 and bottom 56, one row of 16 bytes
            // later. The side must be even.
            int top = ((2 * y) * side + 2 * x) * 4 + c,
                bottom = top + side * 4;
            // Adding 2 before the division rounds to nearest: a sum of 2 gives 1 rather than 0.
            next[(y * half + x) * 4 + c] = (byte)(
                (pixels[top] + pixels[top + 4] + pixels[bottom] + pixels[bottom + 4] + 2) / 4
            );
        }
        return next;
    }

    public (int Calls, int Triangles) Draw(
        Camera camera,
        in Matrix4x4 viewProjection,
        IReadOnlyList<ParticleEffect> effects
    )
    {
        LastCount = 0;
        int calls = 0,
            triangles = 0;
        bool ready = false;
        for (int e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            var live = effect.Particles;
            // A layer is one bit of the mask, so layer 3 is tested with the value 8.
            if (live.Length == 0 || (camera.CullingMask & (1 << effect.SceneObject.Layer)) == 0)
                continue;
            if (!ready)
            {
                Prepare(camera, viewProjection);
                ready = true;
            }
            Fill(effect, live);
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
            // Pinned only after Fill, which may replace the array; only the live part of it is
            // uploaded.
            fixed (Instance* p = _scratch)
                _gl.BufferData(
                    BufferTargetARB.ArrayBuffer,
                    (nuint)(live.Length * sizeof(Instance)),
                    p,
                    BufferUsageARB.StreamDraw
                );
            _state.Blend(effect.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Transparent);
            _gl.Uniform1(_program["uSquare"], effect.Look == ParticleLook.Square ? 1f : 0f);
            _gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)live.Length);
            calls++;
            triangles += live.Length * 2;
            LastCount += live.Length;
        }
        if (ready)
            _gl.BindVertexArray(0);
        return (calls, triangles);
    }

    private void Prepare(Camera camera, in Matrix4x4 viewProjection)
    {
        _program.Use();
        // Sent untransposed, the row-major matrix is read by columns, which turns its row-vector
        // convention into the column-vector one.
        fixed (Matrix4x4* p = &viewProjection)
            _gl.UniformMatrix4(_program["uViewProjection"], 1, false, (float*)p);
        _gl.Uniform3(_program["uRight"], camera.Transform.Right);
        _gl.Uniform3(_program["uUp"], camera.Transform.Up);
        _gl.Uniform1(_program["uTexture"], 0);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _dot);
        // Particles that wrote depth would hide those drawn later behind them, even through their
        // clear parts.
        _state.DepthWrite(false);
        _state.Cull(false);
        _gl.BindVertexArray(_vao);
    }

    private void Fill(ParticleEffect effect, ReadOnlySpan<Particle> live)
    {
        // Old contents need not be copied, since every live slot is rewritten. From 256, 300
        // particles give 512 slots and 2000 give 2000.
        if (_scratch.Length < live.Length)
            _scratch = new Instance[Math.Max(live.Length, _scratch.Length * 2)];
        bool local = effect.Space == ParticleSpace.Local;
        var world = local ? effect.Transform.WorldMatrix : Matrix4x4.Identity;
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            var (color, size) = effect.Appearance(p);
            // The effect's matrix moves only the position; size and rotation are passed on without
            // its scale or turn.
            var position = local ? Vector3.Transform(p.Position, world) : p.Position;
            _scratch[i] = new Instance
            {
                PositionSize = new Vector4(position, size),
                Color = color.ToVector4(),
                Rotation = p.Rotation * Mathx.Deg2Rad,
            };
        }
    }

    public void Dispose()
    {
        _program.Dispose();
        _gl.DeleteVertexArray(_vao);
        _gl.DeleteBuffer(_corners);
        _gl.DeleteBuffer(_instances);
        _gl.DeleteTexture(_dot);
    }
}
