using Glowdeck.Engine;
using Silk.NET.OpenGL;
using Texture = Glowdeck.Engine.Texture;

namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// The graphics-side copies of textures, and the framebuffers of render textures. Rows go up in
/// the order the texture holds them, so texture coordinate v = 0 is the top row; what a camera
/// draws lands bottom row first, which samplers undo by flipping v.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    internal sealed class Entry
    {
        public uint Texture;
        public uint Framebuffer;
        public uint Depth;

        /// <summary>With multisampling, the framebuffer of <see cref="Texture"/> that drawings resolve into.</summary>
        public uint Resolve;
        public uint MultisampleColor;
        public int Version = -1;
        public long LastUsed;
        public TextureFilter Filter;
        public TextureWrap Wrap;
    }

    private readonly GL _gl;
    private readonly Dictionary<Texture, Entry> _entries = new();
    private readonly List<Texture> _dead = new();
    private readonly int _thread;
    private int _maxSamples = -1;

    public GpuTextures(GL gl)
    {
        _gl = gl;
        _thread = Environment.CurrentManagedThreadId;
    }

    public int Count => _entries.Count;

    public bool Holds(Texture texture) => _entries.ContainsKey(texture);

    /// <summary>The texture object, uploaded first if needed; 0 for a released texture.</summary>
    public uint Get(Texture texture, long frame)
    {
        if (texture.IsReleased)
        {
            Free(texture);
            return 0;
        }
        if (!_entries.TryGetValue(texture, out var entry))
        {
            _entries[texture] = entry = new Entry { Texture = _gl.GenTexture() };
            entry.Filter = (TextureFilter)(-1);
        }
        entry.LastUsed = frame;
        if (texture is RenderTexture)
        {
            if (entry.Framebuffer == 0)
                MakeTarget(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            Upload(texture, entry);
            entry.Version = texture.Version;
        }
        if (entry.Filter != texture.Filter || entry.Wrap != texture.Wrap)
            Sample(texture, entry);
        return entry.Texture;
    }

    /// <summary>The framebuffer that draws into a render texture.</summary>
    public uint Target(RenderTexture texture, long frame)
    {
        Get(texture, frame);
        return _entries.TryGetValue(texture, out var e) ? e.Framebuffer : 0;
    }

    private void Upload(Texture texture, Entry entry)
    {
        _gl.BindTexture(TextureTarget.Texture2D, entry.Texture);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // A glyph page gains a few rows at a time; sending all of it for each would copy megabytes.
        bool rowsOnly = texture.TakeChangedRows(entry.Version, out int top, out int bottom);
        if (rowsOnly && bottom <= top)
            return;
        if (rowsOnly)
            fixed (byte* p = texture.Pixels)
                _gl.TexSubImage2D(
                    TextureTarget.Texture2D,
                    0,
                    0,
                    top,
                    (uint)texture.Width,
                    (uint)(bottom - top),
                    PixelFormatOf(texture),
                    PixelType.UnsignedByte,
                    p + (long)top * texture.Width * texture.BytesPerPixel
                );
        else
            fixed (byte* p = texture.Pixels)
                _gl.TexImage2D(
                    TextureTarget.Texture2D,
                    0,
                    texture.Format == TextureFormat.Alpha8 ? InternalFormat.R8 : InternalFormat.Rgba8,
                    (uint)texture.Width,
                    (uint)texture.Height,
                    0,
                    PixelFormatOf(texture),
                    PixelType.UnsignedByte,
                    p
                );
        if (!rowsOnly && texture.Format == TextureFormat.Alpha8)
        {
            // Stored as one red channel, sampled as white with that alpha, as an RGBA image of it would be.
            int one = (int)GLEnum.One;
            _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleR, one);
            _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleG, one);
            _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, one);
            _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
        }
        if (texture.MipMaps)
            _gl.GenerateMipmap(TextureTarget.Texture2D);
        entry.Filter = (TextureFilter)(-1);
        if (!texture.KeepsPixels)
            texture.HandOverPixels(() => ReadBack(texture, entry));
    }

    /// <summary>A copy of the texture's full-size image as uploaded, read on the thread that draws.</summary>
    private byte[] ReadBack(Texture texture, Entry entry)
    {
        if (Environment.CurrentManagedThreadId != _thread)
            throw new InvalidOperationException(
                $"The pixels of {texture.Name} are held by the renderer and can be read only where it draws."
            );
        var pixels = new byte[texture.Width * texture.Height * texture.BytesPerPixel];
        _gl.BindTexture(TextureTarget.Texture2D, entry.Texture);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels)
            _gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormatOf(texture), PixelType.UnsignedByte, p);
        return pixels;
    }

    private static PixelFormat PixelFormatOf(Texture texture) =>
        texture.Format == TextureFormat.Alpha8 ? PixelFormat.Red : PixelFormat.Rgba;

    /// <summary>Resolves a multisampled render texture's drawing into the texture that samplers read.</summary>
    public void Resolve(RenderTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var e) || e.Resolve == 0)
            return;
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, e.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, e.Resolve);
        _gl.BlitFramebuffer(
            0,
            0,
            texture.Width,
            texture.Height,
            0,
            0,
            texture.Width,
            texture.Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>The samples a render texture gets: what it asks, within what the device offers.</summary>
    public int SamplesFor(RenderTexture texture)
    {
        if (texture.Samples <= 1)
            return 1;
        if (_maxSamples < 0)
            _maxSamples = Math.Max(1, _gl.GetInteger(GLEnum.MaxSamples));
        return Math.Min(texture.Samples, _maxSamples);
    }

    private void MakeTarget(Texture texture, Entry entry)
    {
        int samples = SamplesFor((RenderTexture)texture);
        int w = texture.Width,
            h = texture.Height;
        Framebuffers.ColorTexture(_gl, entry.Texture, w, h);
        if (samples > 1)
        {
            // Drawings go into multisampled storage and are resolved into the texture afterwards.
            entry.Resolve = Framebuffers.Make(_gl, texture.Name, texture: entry.Texture);
            entry.MultisampleColor = Framebuffers.Storage(_gl, InternalFormat.Rgba8, w, h, samples);
            entry.Depth = Framebuffers.Storage(_gl, InternalFormat.DepthComponent24, w, h, samples);
            entry.Framebuffer = Framebuffers.Make(
                _gl,
                texture.Name,
                color: entry.MultisampleColor,
                depth: entry.Depth
            );
        }
        else
        {
            entry.Depth = Framebuffers.Storage(_gl, InternalFormat.DepthComponent24, w, h);
            entry.Framebuffer = Framebuffers.Make(
                _gl,
                texture.Name,
                texture: entry.Texture,
                depth: entry.Depth
            );
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    private void Sample(Texture texture, Entry entry)
    {
        _gl.BindTexture(TextureTarget.Texture2D, entry.Texture);
        bool mips = texture.MipMaps && texture is not RenderTexture;
        var min =
            texture.Filter == TextureFilter.Nearest ? GLEnum.Nearest
            : mips ? GLEnum.LinearMipmapLinear
            : GLEnum.Linear;
        var mag = texture.Filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        var wrap = texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        entry.Filter = texture.Filter;
        entry.Wrap = texture.Wrap;
    }

    /// <summary>Frees textures that were released, or that nobody used since <paramref name="unusedBefore"/>.</summary>
    public int Sweep(long unusedBefore)
    {
        _dead.Clear();
        foreach (var (texture, entry) in _entries)
            if (texture.IsReleased || entry.LastUsed < unusedBefore)
                _dead.Add(texture);
        foreach (var texture in _dead)
            Free(texture);
        return _dead.Count;
    }

    private void Free(Texture texture)
    {
        if (!_entries.TryGetValue(texture, out var e))
            return;
        // Art whose only copy is here gets it back first: freed for going unused, it may be drawn again.
        if (texture.PixelsHandedOver)
            texture.ReturnPixels(texture.IsReleased ? null : ReadBack(texture, e));
        _entries.Remove(texture);
        _gl.DeleteTexture(e.Texture);
        if (e.Framebuffer != 0)
            _gl.DeleteFramebuffer(e.Framebuffer);
        if (e.Depth != 0)
            _gl.DeleteRenderbuffer(e.Depth);
        if (e.Resolve != 0)
            _gl.DeleteFramebuffer(e.Resolve);
        if (e.MultisampleColor != 0)
            _gl.DeleteRenderbuffer(e.MultisampleColor);
    }

    public void Dispose()
    {
        _dead.Clear();
        _dead.AddRange(_entries.Keys);
        foreach (var texture in _dead)
            Free(texture);
    }
}
