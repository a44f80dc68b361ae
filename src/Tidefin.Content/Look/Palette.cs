using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>
/// The game's one set of colours: deep water, warm sand and coral, gold for what matters. The screens, the level's
/// world and the stand-ins' overlay all take theirs from here, so one change here changes every one of them.
/// </summary>
public static class Palette
{
    // Water, from the sunlit top down to the deepest shade.
    public static readonly Color SunlitWater = Color.FromHex("#1A4F73");
    public static readonly Color Navy = Color.FromHex("#13315C");
    public static readonly Color DeepNavy = Color.FromHex("#0B1E3A");
    public static readonly Color Abyss = Color.FromHex("#030A17");
    public static readonly Color DeepTeal = Color.FromHex("#0E3A4A");
    public static readonly Color Teal = Color.FromHex("#1F7A8C");
    public static readonly Color Lagoon = Color.FromHex("#1F99A3");
    public static readonly Color LightTeal = Color.FromHex("#5FC6C9");

    // Warm tones and the accents.
    public static readonly Color Sand = Color.FromHex("#F2E3BC");
    public static readonly Color DuneShade = Color.FromHex("#C89A62");
    public static readonly Color Coral = Color.FromHex("#EE6C4D");
    public static readonly Color Gold = Color.FromHex("#F2C14E");
    public static readonly Color Violet = Color.FromHex("#7366E6");

    // Light tones for text.
    public static readonly Color Foam = Color.FromHex("#F5F7FA");
    public static readonly Color Mist = Color.FromHex("#B8DBEB");

    // The level's world.
    public static readonly Color Fog = new(0.05f, 0.27f, 0.34f);
    public static readonly Color Ambient = new(0.26f, 0.36f, 0.56f);
    public static readonly Color Sunlight = new(1f, 0.94f, 0.82f);
    public static readonly Color Caustic = new(0.62f, 0.86f, 0.9f, 0.55f);
    public static readonly Color Pearl = new(0.98f, 0.95f, 0.9f);
    public static readonly Color DimGold = Color.Lerp(Gold, DuneShade, 0.45f) * new Color(0.8f, 0.8f, 0.8f);

    // What the kit's parts are made of.
    public static readonly Color Panel = DeepNavy.WithAlpha(0.86f);

    // A dialog's panel is solid: only its scrim dims what is behind, so nothing shows through the dialog itself.
    public static readonly Color DialogPanel = DeepNavy;
    public static readonly Color PanelEdge = Teal.WithAlpha(0.9f);
    public static readonly Color Scrim = Abyss.WithAlpha(0.55f);
    public static readonly Color Glass = new(0.85f, 0.95f, 1f, 0.22f);
    public static readonly Color GlassKnob = new(0.95f, 0.98f, 1f, 0.75f);
    public static readonly Color Text = Foam;
    public static readonly Color TextSoft = Mist;
    public static readonly Color Ink = DeepNavy;
}
