using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>A short notice panel for a menu screen: a coloured heading over up to three lines of text, on a solid panel so it reads over anything.</summary>
internal static class MenuNotice
{
    public const float Height = 136f;

    /// <summary>Words longer than <paramref name="longest"/> (paths, in practice) keep their end, so the notice's lines hold them.</summary>
    public static string ShortenWords(string text, int longest) =>
        string.Join(' ', text.Split(' ').Select(word => word.Length > longest ? "\u2026" + word[^(longest - 1)..] : word));

    public static GameObject Add(Transform parent, string name, string heading, Color headingColor, string text, UiAnchor anchor, Vector2 offset, float width)
    {
        var notice = UiKit.Panel(parent, name, anchor, new Vector2(width, Height), offset);
        notice.GetComponent<UiImage>()!.Color = Palette.DialogPanel;
        UiKit.Label(notice.Transform, "Heading", heading, Fonts.Small, headingColor, UiAnchor.Top, new Vector2(width - 60f, 32f), new Vector2(0f, 22f));
        UiKit.Label(notice.Transform, "Text", text, Fonts.Caption, Palette.Text, UiAnchor.Top, new Vector2(width - 60f, 74f), new Vector2(0f, 56f), TextAlignment.Top);
        return notice;
    }
}
