using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Named textures and vectors that every effect shader of a run can read, such as the picture an
/// image effect works on and its size.
/// </summary>
public sealed class ShaderGlobals
{
    private readonly Dictionary<string, Texture?> _textures = new();
    private readonly Dictionary<string, Vector4> _vectors = new();

    public static ShaderGlobals Of(GameEngine engine) => engine.Service(_ => new ShaderGlobals());

    public static ShaderGlobals Current => Of(GameEngine.Current);

    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);
}
