using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The game's colours: deep water, warm sand and coral, gold for what matters.</summary>
public static class Palette
{
    public static readonly Color DeepNavy = Color.FromHex("#0B1E3A");
    public static readonly Color Navy = Color.FromHex("#13315C");
    public static readonly Color SunlitWater = Color.FromHex("#1A4F73");
    public static readonly Color Teal = Color.FromHex("#1F7A8C");
    public static readonly Color LightTeal = Color.FromHex("#5FC6C9");
    public static readonly Color Sand = Color.FromHex("#F2E3BC");
    public static readonly Color DuneShade = Color.FromHex("#C89A62");
    public static readonly Color Coral = Color.FromHex("#EE6C4D");
    public static readonly Color Gold = Color.FromHex("#F2C14E");
    public static readonly Color Foam = Color.FromHex("#F5F7FA");
}
