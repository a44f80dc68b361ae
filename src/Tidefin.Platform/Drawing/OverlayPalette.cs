/*
 * Keeps the named colours as read-only values, parsed from hex strings once when the class is
 * initialised. Backdrop is the only one written with eight digits; the others have six.
 */
using Tidefin.Engine;

namespace Tidefin.Platform.Drawing;

/// <summary>The game's colours, as the stand-ins' screens use them.</summary>
internal static class OverlayPalette
{
    public static readonly Color Navy = Color.FromHex("#0B1D33");
    public static readonly Color Backdrop = Color.FromHex("#06111FE8");
    public static readonly Color DeepTeal = Color.FromHex("#0E3A4A");
    public static readonly Color Teal = Color.FromHex("#1FA3A3");
    public static readonly Color Sand = Color.FromHex("#F2DDB0");
    public static readonly Color Mist = Color.FromHex("#CFE6E8");
    public static readonly Color Coral = Color.FromHex("#FF7B63");
    public static readonly Color Gold = Color.FromHex("#F5C044");
}
