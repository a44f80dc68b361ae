namespace Tidefin.Engine;

/// <summary>
/// A shader by name; the backend holds the program behind each name. The engine knows a few built-in
/// names; content may register more with the backend.
/// </summary>
public sealed record Shader(string Name)
{
    /// <summary>Lit by the directional light and ambient, fogged, with "_Color" and "_MainTex".</summary>
    public static readonly Shader Lit = new("Lit");

    /// <summary>"_Color" times "_MainTex", fogged, no lighting: glowing things.</summary>
    public static readonly Shader Unlit = new("Unlit");

    /// <summary>Copies "_MainTex" (the source image) times "_Color" unchanged: the plain copy of one image into another.</summary>
    public static readonly Shader Copy = new("Copy");

    /// <summary>A projector's material: "_ShadowTex" is cast onto the surfaces in its view, tinted by "_Color".</summary>
    public static readonly Shader Projected = new("Projected");
}
