/*
 * Builds one GL program from a vertex and a fragment source, entirely in the constructor, which
 * throws with the driver's log when a stage or the link fails. A finished instance therefore holds
 * a linked program: call Use before setting uniforms at the locations the indexer returns, and
 * Dispose while the GL context is still current.
 */
using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>A linked vertex-and-fragment program with its uniform locations looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    /// <summary>
    /// Filled on demand by the indexer; entries stay valid because the program is linked only once.
    /// </summary>
    private readonly Dictionary<string, int> _locations = new();

    public ShaderProgram(GL gl, string name, string vertex, string fragment)
    {
        _gl = gl;
        uint vs = Compile(ShaderType.VertexShader, vertex, name);
        uint fs = Compile(ShaderType.FragmentShader, fragment, name);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        // Still attached, the shaders are only flagged here; GL frees them when the program is
        // deleted.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0)
            throw new InvalidOperationException(
                $"The {name} shader did not link: {gl.GetProgramInfoLog(Handle)}"
            );
    }

    public uint Handle { get; }

    private uint Compile(ShaderType type, string source, string name)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
            throw new InvalidOperationException(
                $"The {name} {type} did not compile: {_gl.GetShaderInfoLog(shader)}"
            );
        return shader;
    }

    /// <summary>The location of a uniform, -1 when the compiler dropped it.</summary>
    public int this[string uniform]
    {
        get
        {
            // A stored -1 counts as a hit, so a dropped uniform queries the driver only once.
            if (!_locations.TryGetValue(uniform, out int location))
                _locations[uniform] = location = _gl.GetUniformLocation(Handle, uniform);
            return location;
        }
    }

    public void Use() => _gl.UseProgram(Handle);

    public void Dispose() => _gl.DeleteProgram(Handle);
}
