using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>The parts the renderer's framebuffers are made of, each made one way.</summary>
internal static unsafe class Framebuffers
{
    /// <summary>Gives the texture empty RGBA storage of that size; it stays bound.</summary>
    public static void ColorTexture(GL gl, uint texture, int width, int height)
    {
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
    }

    /// <summary>A renderbuffer of that format and size, multisampled when more than one sample is asked.</summary>
    public static uint Storage(GL gl, InternalFormat format, int width, int height, int samples = 1)
    {
        uint rb = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, rb);
        if (samples > 1)
            gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer,
                (uint)samples,
                format,
                (uint)width,
                (uint)height
            );
        else
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)width, (uint)height);
        return rb;
    }

    /// <summary>
    /// A framebuffer that draws colour into a texture or a renderbuffer, with a depth renderbuffer
    /// when one is given; it stays bound. Throws when the driver cannot draw into what it holds,
    /// which would otherwise leave every drawing into it silently blank.
    /// </summary>
    public static uint Make(GL gl, string what, uint texture = 0, uint color = 0, uint depth = 0)
    {
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (texture != 0)
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                TextureTarget.Texture2D,
                texture,
                0
            );
        else
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                RenderbufferTarget.Renderbuffer,
                color
            );
        if (depth != 0)
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.DepthAttachment,
                RenderbufferTarget.Renderbuffer,
                depth
            );
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.DeleteFramebuffer(framebuffer);
            throw new InvalidOperationException($"The framebuffer of {what} is incomplete ({status}).");
        }
        return framebuffer;
    }
}
