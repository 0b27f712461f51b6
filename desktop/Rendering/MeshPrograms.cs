using Glowdeck.Engine;
using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>The ways the mesh shader shades a surface, each its own program.</summary>
internal enum MeshShading
{
    /// <summary>Key light, ambient, rim, highlight and fog.</summary>
    Lit,

    /// <summary>Colour, emission and fog only: unlit and emissive surfaces.</summary>
    Flat,

    /// <summary>A soft round blob whose alpha fades towards its rim and into the fog.</summary>
    Blob,

    /// <summary>Lit, tinted, and eaten away by noise with a glowing edge.</summary>
    Dissolve,
}

/// <summary>
/// The mesh programs, one for each shading with and without a texture, compiled when first used
/// or when the renderer warms them up.
/// Each remembers the camera whose uniforms it holds, so that a camera's light, fog and matrices
/// go to a program once however often the drawing switches between programs.
/// </summary>
internal sealed class MeshPrograms(GL gl) : IDisposable
{
    private const int Shadings = 4;
    private readonly ShaderProgram?[] _programs = new ShaderProgram?[Shadings * 2];
    private readonly long[] _cameraStamps = new long[Shadings * 2];

    public static MeshShading ShadingOf(ShaderKind kind) =>
        kind switch
        {
            ShaderKind.Lit => MeshShading.Lit,
            ShaderKind.Unlit or ShaderKind.Emissive => MeshShading.Flat,
            ShaderKind.Dissolve => MeshShading.Dissolve,
            _ => MeshShading.Blob,
        };

    /// <summary>
    /// The program for the shading, in use afterwards; <paramref name="fresh"/> tells whether it
    /// has not yet had the uniforms of the camera stamped <paramref name="camera"/>.
    /// </summary>
    public ShaderProgram Use(MeshShading shading, bool textured, long camera, out bool fresh)
    {
        int index = (int)shading * 2 + (textured ? 1 : 0);
        var program = _programs[index] ??= Compile(shading, textured);
        program.Use();
        fresh = _cameraStamps[index] != camera;
        _cameraStamps[index] = camera;
        return program;
    }

    /// <summary>A shading and texturing whose program is not compiled yet; false when every one is.</summary>
    public bool NextCold(out MeshShading shading, out bool textured)
    {
        int index = Array.IndexOf(_programs, null);
        shading = (MeshShading)(Math.Max(index, 0) / 2);
        textured = index % 2 == 1;
        return index >= 0;
    }

    private ShaderProgram Compile(MeshShading shading, bool textured)
    {
        string define = shading switch
        {
            MeshShading.Lit => "LIT",
            MeshShading.Flat => "FLAT",
            MeshShading.Blob => "BLOB",
            _ => "DISSOLVE",
        };
        string header = $"#version 330 core\n#define {define}\n" + (textured ? "#define TEXTURED\n" : "");
        return new ShaderProgram(
            gl,
            $"mesh ({define.ToLowerInvariant()}{(textured ? ", textured" : "")})",
            Shaders.MeshVertex,
            header + Shaders.MeshFragment
        );
    }

    public void Dispose()
    {
        foreach (var program in _programs)
            program?.Dispose();
    }
}
