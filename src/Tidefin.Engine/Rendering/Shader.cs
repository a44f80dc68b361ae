namespace Tidefin.Engine;

/// <summary>
/// A shader by name. The built-in ones are the backend's own; content writes further image-step shaders
/// as GLSL 330 fragment programs, one per pass, reading the source image as <c>texture0</c> at
/// <c>fragTexCoord</c> and the material's properties as uniforms of the same names.
/// </summary>
public sealed class Shader
{
    /// <summary>Lit by the directional light and ambient, fogged, with "_Color" and "_MainTex".</summary>
    public static readonly Shader Lit = new("Lit");

    /// <summary>
    /// As <see cref="Lit"/>, with light and fog worked out at the corners of each triangle and blended across
    /// it, and only the textures read per pixel: cheaper for large, finely divided surfaces, where it looks the same.
    /// </summary>
    public static readonly Shader LitPerVertex = new("Lit per vertex");

    /// <summary>"_Color" times "_MainTex", fogged, no lighting: glowing things.</summary>
    public static readonly Shader Unlit = new("Unlit");

    /// <summary>Copies the source image times "_Color": the plain copy of one image into another.</summary>
    public static readonly Shader Copy = new("Copy");

    /// <summary>A projector's material: "_ShadowTex" is cast onto the surfaces in its view, tinted by "_Color".</summary>
    public static readonly Shader Projected = new("Projected");

    public Shader(string name, params string[] passes)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(passes);
        Name = name;
        Passes = passes;
    }

    public string Name { get; }

    /// <summary>Fragment programs, one per pass; empty for the built-in shaders.</summary>
    public IReadOnlyList<string> Passes { get; }

    /// <summary>
    /// The passes read their source between texel centres, where a linear filter blends the neighbours:
    /// one such read stands for two taps. Otherwise a same-size copy reads with the cheaper nearest filter.
    /// </summary>
    public bool ReadsBetweenTexels { get; init; }

    public override string ToString() => Name;
}
