using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// A shader and its named properties: colours, numbers, 4-vectors and textures. The backend hands each
/// property to the shader's uniform of the same name. <see cref="Version"/> rises on every change.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly Dictionary<string, Texture?> _textures = [];

    public Material(Shader shader, string name = "")
    {
        ArgumentNullException.ThrowIfNull(shader);
        Shader = shader;
        Name = name;
    }

    /// <summary>A copy with the same shader and properties, changed independently from then on.</summary>
    public Material(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Shader = other.Shader;
        Name = other.Name;
        _colors = new Dictionary<string, Color>(other._colors);
        _floats = new Dictionary<string, float>(other._floats);
        _vectors = new Dictionary<string, Vector4>(other._vectors);
        _textures = new Dictionary<string, Texture?>(other._textures);
    }

    public Shader Shader { get; }

    public string Name { get; }

    public int Version { get; private set; }

    /// <summary>The main colour, "_Color"; white when unset.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The main texture, "_MainTex"; none when unset.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public PropertyMap<Color> Colors => new(_colors);

    public PropertyMap<float> Floats => new(_floats);

    public PropertyMap<Vector4> Vectors => new(_vectors);

    public PropertyMap<Texture?> Textures => new(_textures);

    public void SetColor(string name, Color value) => Set(_colors, name, value);

    public void SetFloat(string name, float value) => Set(_floats, name, value);

    public void SetVector(string name, Vector4 value) => Set(_vectors, name, value);

    public void SetTexture(string name, Texture? value) => Set(_textures, name, value);

    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.White);

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    private void Set<T>(Dictionary<string, T> properties, string name, T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        properties[name] = value;
        Version++;
    }
}
