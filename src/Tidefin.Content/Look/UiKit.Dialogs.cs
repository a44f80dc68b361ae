using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The kit's modal dialog.</summary>
public static partial class UiKit
{
    public const float DialogCorner = 34f;

    /// <summary>
    /// A hidden dialog over the whole of <paramref name="parent"/>: the holder dims what is behind and takes the pointer,
    /// the panel carries the title in gold and, when given, the body text under it. Add buttons with
    /// <see cref="Dialog.AddButton"/> or place controls on <see cref="Dialog.Panel"/> directly.
    /// </summary>
    public static Dialog Dialog(Transform parent, string holderName, string panelName, string title, Vector2 size, string? body = null)
    {
        var holder = Box(parent, holderName, UiAnchor.Stretch, Vector2.Zero);
        Fill(holder, Palette.Scrim);
        var panel = Box(holder.Transform, panelName, UiAnchor.Center, size);
        Fill(panel, Palette.DialogPanel, DialogCorner, shadow: true);
        holder.AddComponent<ScrimWhileOpen>(scrim => scrim.Panel = panel.Transform);
        var heading = Label(panel.Transform, "Title", title, Fonts.Heading, Palette.Gold, UiAnchor.Top, new Vector2(size.X - 60f, 64f), new Vector2(0f, 36f));
        var text = body is null
            ? null
            : Label(panel.Transform, "Body", body, Fonts.Body, Palette.TextSoft, UiAnchor.Top, new Vector2(size.X - 80f, size.Y - 240f), new Vector2(0f, 116f), TextAlignment.Top);
        holder.SetActive(false);
        return new Dialog(holder, panel, heading, text);
    }
}
