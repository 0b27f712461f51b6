using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// A multisampled framebuffer to draw a frame into away from the window, resolved into a plain
/// one for reading back.
/// </summary>
internal sealed unsafe class Offscreen : IDisposable
{
    private readonly GL _gl;
    private readonly uint _msColor,
        _msDepth,
        _resolveColor;
    private readonly uint _resolveFramebuffer;
    private readonly byte[] _rows;

    public Offscreen(GL gl, int width, int height, int samples)
    {
        _gl = gl;
        Width = width;
        Height = height;
        int max = gl.GetInteger(GLEnum.MaxSamples);
        samples = Math.Clamp(samples, 0, max);
        uint w = (uint)width,
            h = (uint)height;

        DrawFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, DrawFramebuffer);
        _msColor = Storage(samples, InternalFormat.Rgba8, w, h);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer,
            _msColor
        );
        _msDepth = Storage(samples, InternalFormat.DepthComponent24, w, h);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            RenderbufferTarget.Renderbuffer,
            _msDepth
        );
        Check("drawing");

        _resolveFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _resolveFramebuffer);
        _resolveColor = Storage(0, InternalFormat.Rgba8, w, h);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer,
            _resolveColor
        );
        Check("reading");
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _rows = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public uint DrawFramebuffer { get; }

    private uint Storage(int samples, InternalFormat format, uint w, uint h)
    {
        uint rb = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, rb);
        if (samples > 1)
            _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, w, h);
        else
            _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, w, h);
        return rb;
    }

    private void Check(string what)
    {
        var status = _gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException(
                $"The off-screen {what} framebuffer is incomplete ({status})."
            );
    }

    /// <summary>Resolves the drawing and reads it: RGBA rows from the top, fully opaque.</summary>
    public byte[] Read()
    {
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, DrawFramebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _resolveFramebuffer);
        _gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            Width,
            Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolveFramebuffer);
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
        _gl.DeleteFramebuffer(DrawFramebuffer);
        _gl.DeleteFramebuffer(_resolveFramebuffer);
        _gl.DeleteRenderbuffer(_msColor);
        _gl.DeleteRenderbuffer(_msDepth);
        _gl.DeleteRenderbuffer(_resolveColor);
    }
}
