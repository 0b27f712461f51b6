using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// A framebuffer to draw a frame into away from the window, as the window would show it, and to
/// read back. The cameras draw into a scene target of their own, so this one's depth holds only the
/// marks of where the picture's edges are, as the window's does.
/// </summary>
internal sealed unsafe class Offscreen : IDisposable
{
    private readonly GL _gl;
    private readonly uint _color,
        _depth;
    private readonly byte[] _rows;

    public Offscreen(GL gl, int width, int height)
    {
        _gl = gl;
        Width = width;
        Height = height;
        _color = Framebuffers.Storage(gl, InternalFormat.Rgba8, width, height);
        _depth = Framebuffers.Storage(gl, InternalFormat.DepthComponent16, width, height);
        Framebuffer = Framebuffers.Make(gl, "an off-screen drawing", color: _color, depth: _depth);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _rows = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public uint Framebuffer { get; }

    /// <summary>Reads the drawing: RGBA rows from the top, fully opaque.</summary>
    public byte[] Read()
    {
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = _rows)
            _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        // The framebuffer's first row is the picture's bottom one.
        int stride = Width * 4;
        var image = new byte[_rows.Length];
        for (int y = 0; y < Height; y++)
            System.Buffer.BlockCopy(_rows, (Height - 1 - y) * stride, image, y * stride, stride);
        for (int i = 3; i < image.Length; i += 4)
            image[i] = 255;
        return image;
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteRenderbuffer(_depth);
    }
}
