/*
 * Prepares one interface draw list on the CPU, uploads it whole, then issues one indexed draw call
 * per visible batch. Draw first turns the list's vertices into EdgeVertex records, through
 * QuadEdges when smoothing is on or by a plain copy when it is off, while the list's indices go up
 * unchanged. The constructor records the vertex layout once in a vertex array that Draw rebinds.
 * The constructor, Draw and Dispose all issue OpenGL calls, so the context that owns these objects
 * must be current for each.
 */
using Glowdeck.Engine;
using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// Draws the interface's triangles over everything, in game pixels, clipped per batch, with the
/// quads' own edges smoothed (see <see cref="QuadEdges"/>).
/// </summary>
internal sealed unsafe class UiPass : IDisposable
{
    private readonly GL _gl;
    private readonly GlState _state;
    private readonly ShaderProgram _program;
    private readonly uint _vao,
        _vbo,
        _ebo;
    private readonly QuadEdges _edges = new();
    /// <summary>
    /// Scratch space reused between draws; it grows but never shrinks, so only the first count
    /// entries belong to the current list.
    /// </summary>
    private EdgeVertex[] _vertices = new EdgeVertex[4096];

    public UiPass(GL gl, GlState state)
    {
        _gl = gl;
        _state = state;
        _program = new ShaderProgram(gl, "interface", Shaders.UiVertex, Shaders.UiFragment);
        _vao = gl.GenVertexArray();
        _vbo = gl.GenBuffer();
        _ebo = gl.GenBuffer();
        gl.BindVertexArray(_vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vbo);
        uint stride = (uint)sizeof(EdgeVertex);
        gl.EnableVertexAttribArray(0);
        // Offsets must match EdgeVertex's memory layout: two floats at 0, two at 8, four bytes at
        // 16 scaled to 0..1, then four floats at 20.
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)20);
        // The vertex array remembers this index buffer binding, so Draw gets it back by binding
        // the array alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _ebo);
        gl.BindVertexArray(0);
    }

    public (int Calls, int Triangles) Draw(
        UiDrawList list,
        Letterbox box,
        Screen screen,
        GlRenderer renderer,
        bool smooth
    )
    {
        var (ax, ay, aw, ah) = box.Area;
        int count = list.VertexCount;
        // At least doubles, so slow growth rarely reallocates: 5000 vertices give 8192 slots,
        // 10000 give exactly 10000.
        if (_vertices.Length < count)
            _vertices = new EdgeVertex[Math.Max(count, _vertices.Length * 2)];
        var vertices = _vertices.AsSpan(0, count);
        if (smooth)
            _edges.Build(
                list.Vertices,
                list.Indices,
                new(aw / (float)screen.Width, ah / (float)screen.Height),
                vertices
            );
        else
            QuadEdges.Copy(list.Vertices, vertices);

        _gl.Viewport(ax, ay, (uint)aw, (uint)ah);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.ScissorTest);
        _state.Cull(false);
        _state.DepthWrite(false);
        _state.Blend(BlendMode.Transparent);
        _program.Use();
        _gl.Uniform2(_program["uGameSize"], (float)screen.Width, screen.Height);
        _gl.Uniform1(_program["uTexture"], 0);

        _gl.BindVertexArray(_vao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vbo);
        fixed (EdgeVertex* p = vertices)
            _gl.BufferData(
                BufferTargetARB.ArrayBuffer,
                (nuint)(count * sizeof(EdgeVertex)),
                p,
                BufferUsageARB.StreamDraw
            );
        fixed (int* p = list.Indices)
            _gl.BufferData(
                BufferTargetARB.ElementArrayBuffer,
                (nuint)(list.IndexCount * sizeof(int)),
                p,
                BufferUsageARB.StreamDraw
            );

        int calls = 0,
            triangles = 0;
        var batches = list.Batches;
        for (int i = 0; i < batches.Length; i++)
        {
            ref readonly var b = ref batches[i];
            if (b.IndexCount == 0)
                continue;
            // The clip is rounded outwards and clamped to the game area, so one wholly outside
            // comes back with no width or height and is skipped. At 1.5 drawable pixels per game
            // pixel, x from 1 to 3 covers 1 to 5.
            var (sx, sy, sw, sh) = box.ToDrawable(b.Clip);
            if (sw <= 0 || sh <= 0)
                continue;
            _gl.Scissor(sx, sy, (uint)sw, (uint)sh);
            renderer.BindTexture(b.Texture);
            _gl.Uniform1(_program["uFlipV"], b.Texture is RenderTexture ? 1f : 0f);
            _gl.Uniform1(_program["uAlphaOnly"], b.AlphaOnly ? 1f : 0f);
            _gl.Uniform1(_program["uDesaturate"], Mathx.Clamp01(b.Desaturate));
            // With an index buffer bound, the last argument is a byte offset into it: IndexStart 6
            // becomes 24.
            _gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)b.IndexCount,
                DrawElementsType.UnsignedInt,
                (void*)(b.IndexStart * sizeof(int))
            );
            calls++;
            triangles += b.IndexCount / 3;
        }
        _gl.Enable(EnableCap.DepthTest);
        _gl.BindVertexArray(0);
        return (calls, triangles);
    }

    public void Dispose()
    {
        _program.Dispose();
        _gl.DeleteVertexArray(_vao);
        _gl.DeleteBuffer(_vbo);
        _gl.DeleteBuffer(_ebo);
    }
}
