using System.Numerics;
using System.Runtime.InteropServices;
using Glowdeck.Engine;
using Silk.NET.OpenGL;
using Texture = Glowdeck.Engine.Texture;

namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// Draws the engine's frame with OpenGL: each enabled camera in order of depth (lit and emissive
/// surfaces from the nearest outwards, the sky behind them, blob shadows, transparent surfaces
/// back to front, particles) into a scene target, which is copied into the window or any
/// framebuffer with its edges smoothed, then the interface over everything with edges of its own.
/// </summary>
public sealed unsafe class GlRenderer : IDisposable
{
    /// <summary>Frames a mesh or texture may go undrawn before it is freed anyway.</summary>
    internal const int LongUnusedFrames = 1800;

    /// <summary>Frames after a scene unloads before what it alone used is freed.</summary>
    internal const int UnloadGraceFrames = 30;

    /// <summary>Frames after a scene loads before what its making left behind is handed back: its art is uploaded by then.</summary>
    internal const int LoadSettleFrames = 2;

    private readonly GL _gl;
    private readonly GameEngine _engine;
    private readonly GlState _state;
    private readonly MeshPrograms _meshPrograms;
    private readonly ShaderProgram _sky;
    private readonly ShaderProgram _picture;
    private ShaderProgram? _copy,
        _mark,
        _smooth;
    private readonly UiPass _ui;
    private readonly ParticlePass _particles;
    private readonly uint _instanceBuffer;
    private readonly uint _emptyVao;
    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly Texture _white = Texture.Solid(Color.White, "white");
    private readonly RenderPlan _plan = new();
    private readonly List<Camera> _cameras = new();
    private readonly Action<Scene> _onUnloaded;
    private readonly Action<Scene, LoadMode> _onLoaded;
    private InstanceData[] _instances = new InstanceData[256];
    private Offscreen? _offscreen;
    private SceneTarget? _windowScene,
        _captureScene;
    private bool _smoothEdges = true;
    private bool _warmed;
    private long _frame;
    private long _cameraStamp;
    private Camera? _camera;
    private Matrix4x4 _viewProjection;
    private long _unloadedAt = -1;
    private long _loadedAt = -1;
    private int _triangles,
        _drawCalls;
    private bool _disposed;

    public GlRenderer(GL gl, GameEngine engine)
    {
        _gl = gl;
        _engine = engine;
        _state = new GlState(gl);
        _meshPrograms = new MeshPrograms(gl);
        _sky = new ShaderProgram(gl, "sky", Shaders.SkyVertex, Shaders.SkyFragment);
        _picture = new ShaderProgram(gl, "picture", Shaders.PictureVertex, Shaders.PictureFragment);
        _instanceBuffer = gl.GenBuffer();
        _emptyVao = gl.GenVertexArray();
        _meshes = new GpuMeshes(gl, _instanceBuffer);
        _textures = new GpuTextures(gl);
        _ui = new UiPass(gl, _state);
        _particles = new ParticlePass(gl, _state);
        _plan.ShadowDisc = ShadowDisc();
        _plan.ShadowMaterial = new Material(
            "blob shadow",
            ShaderKind.BlobShadow,
            new Color(0.1f, 0.06f, 0.16f, 0.6f)
        )
        {
            Blend = BlendMode.Transparent,
        };
        _onUnloaded = _ => _unloadedAt = _frame;
        engine.Scenes.SceneUnloaded += _onUnloaded;
        _onLoaded = (_, _) => _loadedAt = _frame;
        engine.Scenes.SceneLoaded += _onLoaded;
    }

    /// <summary>
    /// Whether the scene's edges are smoothed as it is copied out and the interface's quads cover
    /// the pixels their edges cross by the share they cover; on unless turned off.
    /// </summary>
    public bool SmoothEdges
    {
        get => _smoothEdges;
        set => _smoothEdges = value;
    }

    /// <summary>Triangles, draw calls and cameras of the last frame drawn.</summary>
    public FrameStats LastFrame { get; private set; }

    /// <summary>What is uploaded now; meshes and textures nothing drew lately are freed as frames are drawn.</summary>
    public GpuCounts Held => new(_textures.Count, _meshes.Count * 2);

    internal GpuMeshes Meshes => _meshes;
    internal GpuTextures Textures => _textures;

    /// <summary>Draws a frame into the window's framebuffer, letterboxed into its drawable.</summary>
    public void RenderToWindow(int drawableWidth, int drawableHeight) =>
        Render(0, drawableWidth, drawableHeight, _windowScene ??= new SceneTarget(_gl));

    /// <summary>Draws a frame off screen, as the window would show it, and reads it back: RGBA rows from the top.</summary>
    public byte[] Capture(int width, int height)
    {
        if (_offscreen is null || _offscreen.Width != width || _offscreen.Height != height)
        {
            _offscreen?.Dispose();
            _offscreen = new Offscreen(_gl, width, height);
        }
        // A scene target of its own, so that a capture at another size leaves the window's be.
        Render(_offscreen.Framebuffer, width, height, _captureScene ??= new SceneTarget(_gl));
        return _offscreen.Read();
    }

    private void Render(uint framebuffer, int width, int height, SceneTarget scene)
    {
        _frame++;
        _engine.Drawing++;
        _triangles = _drawCalls = 0;
        int drawn = 0,
            skipped = 0,
            culled = 0,
            particles = 0;
        _state.Reset();
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.FrontFace(FrontFaceDirection.CW);
        _gl.CullFace(TriangleFace.Back);

        var box = new Letterbox(_engine.Screen.Width, _engine.Screen.Height, width, height);
        var (_, _, aw, ah) = box.Area;
        PrepareCameras();
        SortCameras();
        scene.Bind(aw, ah);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Viewport(0, 0, (uint)aw, (uint)ah);
        if (!FirstSceneCameraClearsAll())
        {
            _gl.ClearColor(0, 0, 0, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var picture = camera.TakePendingPicture();
            if (IsCovered(i))
            {
                skipped++;
                continue;
            }
            DrawCamera(camera, picture, scene);
            drawn++;
            culled += _plan.Culled;
            particles += _particles.LastCount;
        }

        WarmNextProgram(scene);
        Present(scene, framebuffer, box);
        if (_engine.ServiceOrNull<UiDrawList>() is { BatchCount: > 0 } ui)
        {
            var (calls, triangles) = _ui.Draw(ui, box, _engine.Screen, this, _smoothEdges);
            _drawCalls += calls;
            _triangles += triangles;
        }
        _gl.Disable(EnableCap.ScissorTest);
        LastFrame = new FrameStats(_triangles, _drawCalls, drawn, skipped, culled, particles);
        SweepIfDue();
    }

    /// <summary>Lets each camera's image effects set it up for this drawing.</summary>
    private void PrepareCameras()
    {
        _cameras.Clear();
        _cameras.AddRange(_engine.Registry<Camera>().Items);
        foreach (var camera in _cameras)
            try
            {
                camera.RaiseBeforeRender();
            }
            catch (Exception e)
            {
                _engine.Log.Exception(e, "preparing a camera");
            }
    }

    private void SortCameras()
    {
        _cameras.Clear();
        var items = _engine.Registry<Camera>().Items;
        for (int i = 0; i < items.Count; i++)
        {
            // Insertion keeps cameras of equal depth in the order they were enabled.
            var c = items[i];
            int at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > c.Depth)
                at--;
            _cameras.Insert(at, c);
        }
    }

    /// <summary>
    /// Whether the first camera drawn into the scene covers all of it and clears it, to a colour
    /// or with the sky behind what it draws: clearing the scene before it would be wasted work.
    /// </summary>
    private bool FirstSceneCameraClearsAll()
    {
        for (int i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            if (c.Target is not null || IsCovered(i))
                continue;
            var v = c.Viewport;
            return c.Clear is ClearMode.SolidColor or ClearMode.Sky
                && v.X <= 0
                && v.Y <= 0
                && v.XMax >= 1
                && v.YMax >= 1;
        }
        return false;
    }

    /// <summary>A camera whose whole picture a later one clears over is not worth drawing.</summary>
    private bool IsCovered(int index)
    {
        var c = _cameras[index];
        var v = c.Viewport;
        for (int j = index + 1; j < _cameras.Count; j++)
        {
            var o = _cameras[j];
            if (o.Target != c.Target || o.Clear is not (ClearMode.Sky or ClearMode.SolidColor))
                continue;
            var w = o.Viewport;
            if (w.X <= v.X && w.Y <= v.Y && w.XMax >= v.XMax && w.YMax >= v.YMax)
                return true;
        }
        return false;
    }

    private void DrawCamera(Camera camera, Texture? picture, SceneTarget scene)
    {
        int ax,
            ay,
            aw,
            ah;
        if (camera.Target is { } target)
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _textures.Target(target, _frame));
            (ax, ay, aw, ah) = (0, 0, target.Width, target.Height);
        }
        else
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, scene.Framebuffer);
            (ax, ay, aw, ah) = (0, 0, scene.Width, scene.Height);
        }
        var r = camera.Viewport;
        int x = ax + (int)MathF.Round(r.X * aw),
            y = ay + (int)MathF.Round(r.Y * ah);
        int w = Math.Max(1, (int)MathF.Round(r.Width * aw)),
            h = Math.Max(1, (int)MathF.Round(r.Height * ah));
        _gl.Viewport(x, y, (uint)w, (uint)h);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(x, y, (uint)w, (uint)h);

        var viewProjection = camera.ViewProjection;
        Clear(camera);
        bool covered = picture is not null && DrawPicture(picture);

        _plan.Build(camera, _engine.Registry<MeshRenderer>().Items, h, _engine.Drawing);
        _camera = camera;
        _viewProjection = viewProjection;
        _cameraStamp++;
        DrawBatches(_plan.Opaque, _plan.OpaqueBatches);
        // The sky goes in behind what is already drawn, so that only the pixels it shows are shaded.
        if (camera.Clear == ClearMode.Sky && !covered)
            DrawSky(camera, viewProjection);
        DrawBatches(_plan.Shadows, _plan.ShadowBatches);
        for (int i = 0; i < _plan.Transparent.Count; i++)
            DrawRun(_plan.Transparent, i, 1);
        _state.Cull(true);

        var (calls, triangles) = _particles.Draw(
            camera,
            viewProjection,
            _engine.Registry<ParticleEffect>().Items
        );
        _drawCalls += calls;
        _triangles += triangles;
        _state.DepthWrite(true);
        if (camera.Target is { } drawn)
            _textures.Resolve(drawn);
    }

    /// <summary>
    /// From the second frame on, builds one mesh program a frame that nothing has drawn with yet,
    /// by a draw that covers no pixel. The driver makes a program's code when it is first drawn
    /// with, which takes a noticeable while; a building that first burns mid-round would wait for it.
    /// </summary>
    private void WarmNextProgram(SceneTarget scene)
    {
        if (_warmed || _frame < 2)
            return;
        if (!_meshPrograms.NextCold(out var shading, out bool textured))
        {
            _warmed = true;
            return;
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, scene.Framebuffer);
        _gl.Viewport(0, 0, (uint)scene.Width, (uint)scene.Height);
        // A stamp no camera has, so that the first real drawing gives the program its uniforms.
        _meshPrograms.Use(shading, textured, -1, out _);
        BindTexture(null);
        bool blob = shading == MeshShading.Blob;
        _state.Blend(blob ? BlendMode.Transparent : BlendMode.Opaque);
        _state.DepthWrite(!blob);
        _state.Cull(!blob);
        // With no vertices bound and no matrices set yet, the triangle is a single point at
        // infinity and falls away before it reaches a pixel.
        _gl.BindVertexArray(_emptyVao);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>
    /// Copies the scene into the game area of the framebuffer, smoothing its edges unless that is
    /// off, and blacks out the bars beside it. The copy and the smoothing are two passes: a
    /// renderer on the processor runs every pixel of a pass through all of its shader, branches
    /// included, and skips only blocks of pixels that fail the depth test or are all discarded. So
    /// the copy marks in depth which pixels lie on an edge, and the smoothing, tested against that
    /// mark, spends its long walk along the edges alone.
    /// </summary>
    private void Present(SceneTarget scene, uint framebuffer, Letterbox box)
    {
        var (ax, ay, aw, ah) = box.Area;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Disable(EnableCap.ScissorTest);
        if (aw != box.DrawableWidth || ah != box.DrawableHeight)
        {
            _gl.Viewport(0, 0, (uint)box.DrawableWidth, (uint)box.DrawableHeight);
            _gl.ClearColor(0, 0, 0, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        _gl.Viewport(ax, ay, (uint)aw, (uint)ah);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, scene.Color);
        if (!_smoothEdges)
        {
            CopyPass(_copy ??= PresentProgram("scene copy", ""), ax, ay);
            return;
        }
        // The mark covers every pixel, so the depth needs no clearing first.
        CopyPass(
            _mark ??= PresentProgram("scene copy (marking edges)", "MARK"),
            ax,
            ay,
            DepthFunction.Always
        );
        // The cover lies at depth one half: it passes where the mark is 0 and fails where it is 1.
        CopyPass(_smooth ??= PresentProgram("scene edge smoothing", "SMOOTH"), ax, ay, DepthFunction.Greater);
        _gl.DepthFunc(DepthFunction.Lequal);
    }

    private ShaderProgram PresentProgram(string name, string define) =>
        new(
            _gl,
            name,
            // The picture's triangle covers the viewport; its coordinates go unused.
            Shaders.PictureVertex,
            "#version 330 core\n" + (define.Length > 0 ? $"#define {define}\n" : "") + Shaders.PresentFragment
        );

    /// <summary>
    /// Runs a copy program over the viewport: without depth, or writing the program's depth
    /// (<see cref="DepthFunction.Always"/>), or tested against what is there.
    /// </summary>
    private void CopyPass(ShaderProgram program, int ax, int ay, DepthFunction? depth = null)
    {
        program.Use();
        _gl.Uniform1(program["uScene"], 0);
        _gl.Uniform2(program["uOrigin"], (float)ax, ay);
        if (depth is not { } test)
        {
            Cover();
            return;
        }
        _gl.DepthFunc(test);
        Cover(depthWrite: test == DepthFunction.Always, depthTest: true);
    }

    /// <summary>One opaque triangle over the whole viewport, with depth neither tested nor written unless asked.</summary>
    private void Cover(bool depthWrite = false, bool depthTest = false)
    {
        _state.Blend(BlendMode.Opaque);
        _state.DepthWrite(depthWrite);
        _state.Cull(false);
        if (!depthTest)
            _gl.Disable(EnableCap.DepthTest);
        _gl.BindVertexArray(_emptyVao);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _gl.Enable(EnableCap.DepthTest);
        _drawCalls++;
        _triangles++;
    }

    /// <summary>Covers the viewport with a picture, smoothly scaled; depth is left as it was.</summary>
    private bool DrawPicture(Texture picture)
    {
        if (picture.IsReleased)
            return false;
        _picture.Use();
        _gl.Uniform1(_picture["uTexture"], 0);
        _gl.Uniform1(_picture["uFlipV"], picture is RenderTexture ? 1f : 0f);
        BindTexture(picture);
        Cover();
        _state.DepthWrite(true);
        return true;
    }

    private void Clear(Camera camera)
    {
        _state.DepthWrite(true);
        switch (camera.Clear)
        {
            case ClearMode.SolidColor:
                var b = camera.Background;
                _gl.ClearColor(b.R, b.G, b.B, 1);
                _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case ClearMode.DepthOnly or ClearMode.Sky:
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
    }

    private void DrawSky(Camera camera, in Matrix4x4 viewProjection)
    {
        var a = camera.Atmosphere;
        Matrix4x4.Invert(viewProjection, out var inverse);
        _sky.Use();
        Matrix(_sky["uInverseViewProjection"], inverse);
        _gl.Uniform3(_sky["uEye"], camera.Transform.Position);
        _gl.Uniform1(_sky["uOrthographic"], camera.Orthographic ? 1f : 0f);
        Rgb(_sky["uTop"], a.SkyTop);
        Rgb(_sky["uHorizon"], a.SkyHorizon);
        Rgb(_sky["uBottom"], a.SkyBottom);
        _state.Blend(BlendMode.Opaque);
        _state.DepthWrite(false);
        _state.Cull(false);
        _gl.BindVertexArray(_emptyVao);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _drawCalls++;
        _triangles++;
        _state.DepthWrite(true);
    }

    private void SetCameraUniforms(ShaderProgram mesh, Camera camera, in Matrix4x4 viewProjection)
    {
        var a = camera.Atmosphere;
        Matrix(mesh["uViewProjection"], viewProjection);
        _gl.Uniform3(mesh["uEye"], camera.Transform.Position);
        var key = a.KeyDirection.LengthSquared() > 0 ? Vector3.Normalize(a.KeyDirection) : -Vector3.UnitY;
        _gl.Uniform3(mesh["uKeyDirection"], key);
        Rgb(mesh["uKeyColor"], a.KeyColor * a.KeyIntensity);
        Rgb(mesh["uAmbientSky"], a.AmbientSky);
        Rgb(mesh["uAmbientGround"], a.AmbientGround);
        Rgb(mesh["uRimColor"], a.RimColor);
        _gl.Uniform1(mesh["uRimStrength"], a.RimStrength);
        Rgb(mesh["uFogColor"], a.FogColor);
        _gl.Uniform3(mesh["uFog"], a.FogStart, a.FogEnd, a.FogEnabled ? 1f : 0f);
        _gl.Uniform1(mesh["uTexture"], 0);
    }

    private void DrawBatches(List<DrawItem> items, List<DrawBatch> batches)
    {
        for (int b = 0; b < batches.Count; b++)
            DrawRun(items, batches[b].First, batches[b].Count);
    }

    /// <summary>One instanced draw of items that share mesh, range and material.</summary>
    private void DrawRun(List<DrawItem> items, int first, int count)
    {
        var run = CollectionsMarshal.AsSpan(items).Slice(first, count);
        ref readonly var head = ref run[0];
        if (_instances.Length < count)
            _instances = new InstanceData[Math.Max(count, _instances.Length * 2)];
        for (int i = 0; i < count; i++)
            _instances[i] = new InstanceData(run[i].World, run[i].Tint);
        if (!_meshes.Bind(head.Mesh, _frame))
            return;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        fixed (InstanceData* p = _instances)
            _gl.BufferData(
                BufferTargetARB.ArrayBuffer,
                (nuint)(count * sizeof(InstanceData)),
                p,
                BufferUsageARB.StreamDraw
            );
        SetMaterial(head.Material);
        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)head.Count,
            DrawElementsType.UnsignedInt,
            (void*)(head.Start * sizeof(int)),
            (uint)count
        );
        _drawCalls++;
        _triangles += head.Count / 3 * count;
    }

    /// <summary>The glow along a dissolving edge when the material names none: embers.</summary>
    private static readonly Color DissolveEdge = new(1f, 0.55f, 0.12f);

    private void SetMaterial(Material m)
    {
        var texture = m.Texture;
        var mesh = _meshPrograms.Use(
            MeshPrograms.ShadingOf(m.Shader),
            texture is not null,
            _cameraStamp,
            out bool fresh
        );
        if (fresh)
            SetCameraUniforms(mesh, _camera!, _viewProjection);
        if (m.Shader == ShaderKind.Dissolve)
        {
            _gl.Uniform1(mesh["uDissolve"], Mathx.Clamp01(m.GetFloat("_DissolveAmount")));
            _gl.Uniform4(mesh["uColor2"], m.GetColor("_Color2").ToVector4());
            Rgb(mesh["uEdgeColor"], m.Colors.GetValueOrDefault("_EdgeColor", DissolveEdge));
        }
        _gl.Uniform4(mesh["uColor"], m.Color.ToVector4());
        Rgb(mesh["uEmission"], m.Emission);
        _gl.Uniform1(mesh["uGloss"], Mathx.Clamp01(m.Gloss));
        _gl.Uniform1(mesh["uDesaturate"], Mathx.Clamp01(m.Desaturate));
        _gl.Uniform1(mesh["uFlipV"], texture is RenderTexture ? 1f : 0f);
        BindTexture(texture);
        bool blended = m.Blend != BlendMode.Opaque || m.Shader == ShaderKind.BlobShadow;
        _state.Blend(
            m.Shader == ShaderKind.BlobShadow && m.Blend == BlendMode.Opaque ? BlendMode.Transparent : m.Blend
        );
        _state.DepthWrite(!blended);
        _state.Cull(!m.TwoSided && m.Shader != ShaderKind.BlobShadow);
    }

    /// <summary>Binds a texture to unit 0, plain white for none or a released one.</summary>
    internal void BindTexture(Texture? texture)
    {
        _gl.ActiveTexture(TextureUnit.Texture0);
        uint id = texture is null ? 0 : _textures.Get(texture, _frame);
        if (id == 0)
            id = _textures.Get(_white, _frame);
        _gl.BindTexture(TextureTarget.Texture2D, id);
    }

    private void Matrix(int location, in Matrix4x4 m)
    {
        fixed (Matrix4x4* p = &m)
            _gl.UniformMatrix4(location, 1, false, (float*)p);
    }

    private void Rgb(int location, Color c) => _gl.Uniform3(location, c.R, c.G, c.B);

    private void SweepIfDue()
    {
        if (_unloadedAt >= 0 && _frame >= _unloadedAt + UnloadGraceFrames)
        {
            // What was drawn after the unload still belongs to a live scene; the rest goes.
            _meshes.Sweep(_unloadedAt + 1);
            _textures.Sweep(_unloadedAt + 1);
            _unloadedAt = -1;
            ProcessMemory.ReturnUnused();
        }
        else if (_loadedAt >= 0 && _frame >= _loadedAt + LoadSettleFrames)
        {
            // A load is a long frame behind a cover or a loading window: the garbage of building
            // the scene, and the pixels its art let go once uploaded, go back now rather than stay.
            _loadedAt = -1;
            ProcessMemory.ReturnUnused();
        }
        else if (_frame % 60 == 0)
        {
            _meshes.Sweep(_frame - LongUnusedFrames);
            _textures.Sweep(_frame - LongUnusedFrames);
        }
    }

    /// <summary>A unit square on the ground plane, the blob shadow's shape.</summary>
    private static Mesh ShadowDisc()
    {
        var m = new Mesh("blob shadow disc")
        {
            Vertices = new[]
            {
                new Vector3(-0.5f, 0, -0.5f),
                new Vector3(-0.5f, 0, 0.5f),
                new Vector3(0.5f, 0, 0.5f),
                new Vector3(0.5f, 0, -0.5f),
            },
            Uvs = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) },
            Indices = new[] { 0, 1, 2, 0, 2, 3 },
        };
        m.RecalculateNormals();
        m.Apply();
        return m;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _engine.Scenes.SceneUnloaded -= _onUnloaded;
        _engine.Scenes.SceneLoaded -= _onLoaded;
        _offscreen?.Dispose();
        _windowScene?.Dispose();
        _captureScene?.Dispose();
        _copy?.Dispose();
        _mark?.Dispose();
        _smooth?.Dispose();
        _ui.Dispose();
        _particles.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _meshPrograms.Dispose();
        _sky.Dispose();
        _picture.Dispose();
        _gl.DeleteBuffer(_instanceBuffer);
        _gl.DeleteVertexArray(_emptyVao);
    }
}
