using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// What the cameras draw into before the picture reaches the window or a capture: a plain colour
/// texture with depth, one sample a pixel, the size of the game area. Its edges are smoothed as it
/// is copied out, which costs a fraction of drawing every surface with several samples a pixel.
/// </summary>
internal sealed class SceneTarget(GL gl) : IDisposable
{
    private uint _color,
        _depth;

    public uint Framebuffer { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The colour texture the copy reads.</summary>
    public uint Color => _color;

    /// <summary>Makes the target that size (keeping it when it is already) and binds it for drawing.</summary>
    public void Bind(int width, int height)
    {
        if (Framebuffer == 0 || width != Width || height != Height)
            Make(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
    }

    private void Make(int width, int height)
    {
        Free();
        Width = width;
        Height = height;
        _color = gl.GenTexture();
        Framebuffers.ColorTexture(gl, _color, width, height);
        // Linear, so that reading between two pixels blends them, as the smoothing does.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        _depth = Framebuffers.Storage(gl, InternalFormat.DepthComponent24, width, height);
        Framebuffer = Framebuffers.Make(gl, "the scene", texture: _color, depth: _depth);
    }

    private void Free()
    {
        if (Framebuffer == 0)
            return;
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(_color);
        gl.DeleteRenderbuffer(_depth);
        Framebuffer = _color = _depth = 0;
    }

    public void Dispose() => Free();
}
