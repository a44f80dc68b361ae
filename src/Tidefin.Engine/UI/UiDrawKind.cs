namespace Tidefin.Engine;

public enum UiDrawKind
{
    /// <summary>A filled rectangle, optionally with rounded corners and a soft edge (for shadows).</summary>
    Rectangle,

    /// <summary>A sprite stretched over the rectangle, tinted.</summary>
    Sprite,

    /// <summary>Text laid out in the rectangle.</summary>
    Text,
}
