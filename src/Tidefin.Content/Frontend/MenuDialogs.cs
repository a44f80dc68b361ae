using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The menu's three dialogs from the kit: the player's name, the information with the maker's social links, and
/// quitting. The handler pops their panels itself, so each panel starts scaled to nothing under its hidden holder.
/// </summary>
internal static class MenuDialogs
{
    public const int NameLimit = 14;

    private static readonly Vector2 SocialButton = new(250f, 92f);

    /// <summary>The name dialog: its holder is the handler's dialog object, whose first child is the panel that pops.</summary>
    public static void Name(Canvas canvas, MainMenuHandler menu, UiText shownName)
    {
        var dialog = Shut(UiKit.Dialog(canvas.Transform, "Name dialog", "Name box", "What's your name?", new Vector2(640f, 340f)));
        var field = UiKit.TextField(dialog.Panel.Transform, "Name field", "Type your name", UiAnchor.Center, new Vector2(520f, 76f), new Vector2(0f, -14f), NameLimit);
        dialog.Panel.AddComponent<NameFieldOpener>(opener =>
        {
            opener.Field = field;
            opener.ShownName = shownName;
        });
        field.Submitted.Add(menu, menu.GetName);
        var back = dialog.AddButton("Name back", "Back", Palette.Lagoon);
        var offer = UiKit.Label(dialog.Panel.Transform, "Default name offer", NameBack.OfferText, Fonts.Caption, Palette.TextSoft, UiAnchor.Top, new Vector2(580f, 32f), new Vector2(0f, 198f));
        var nameBack = dialog.Panel.AddComponent<NameBack>(b =>
        {
            b.Menu = menu;
            b.Field = field;
            b.Offer = offer.GameObject;
            b.Label = back.GameObject.GetComponentInChildren<UiText>(includeInactive: true)!;
        });
        MenuFront.Bind(back, menu, menu.OnButtonclickSound, nameBack.Back);
        MenuFront.Bind(dialog.AddButton("Name OK", "OK", Palette.Gold), menu, menu.OnButtonclickSound, menu.GetName);

        // Above the dialog's scrim, so the notice is never hidden under the dialog that opens on a first start.
        ProgressNotice.AddTo(dialog.Holder.Transform, UiAnchor.Top, new Vector2(0f, 30f), 680f);

        menu.ChangeNamePannel = dialog.Holder;
        menu.setname = field.Display!;
    }

    /// <summary>The information dialog: what the game is, the credits and licences, the version, and the maker's three pages, which pulse while it shows.</summary>
    public static void Info(Canvas canvas, MainMenuHandler menu, CompanyInfo company)
    {
        var size = new Vector2(960f, 580f);
        var dialog = Shut(UiKit.Dialog(canvas.Transform, "Info dialog", "Info box", "About Tidefin", size));
        var panel = dialog.Panel.Transform;
        (string Name, string Text, float Size, Color Color, float Height)[] paragraphs =
        [
            ("Game", AboutText.Game, Fonts.Small, Palette.Text, 58f),
            ("Credits", AboutText.Credits, Fonts.Small, Palette.Text, 58f),
            ("Font", AboutText.Font, Fonts.Caption, Palette.TextSoft, 50f),
            ("Libraries", AboutText.Libraries, Fonts.Caption, Palette.TextSoft, 50f),
            ("Notes", AboutText.Notes, Fonts.Caption, Palette.TextSoft, 26f),
        ];
        var top = 104f;
        foreach (var (name, text, fontSize, color, height) in paragraphs)
        {
            UiKit.Label(panel, name, text, fontSize, color, UiAnchor.Top, new Vector2(size.X - 90f, height), new Vector2(0f, top), TextAlignment.TopLeft);
            top += height + 6f;
        }

        UiKit.Label(panel, "Version", AboutText.Version, Fonts.Caption, Palette.TextSoft, UiAnchor.Bottom, new Vector2(size.X - 90f, 26f), new Vector2(0f, -16f));
        UiKit.Label(panel, "Follow caption", "Follow Corvane", Fonts.Small, Palette.Gold, UiAnchor.Center, new Vector2(600f, 32f), new Vector2(0f, 140f));
        menu.Fb = Social(panel, menu, "Like us", -280f, company.LikeUsFaceBook);
        menu.Twitter = Social(panel, menu, "Follow us", 0f, company.LikeUsTwitter);
        menu.youtube = Social(panel, menu, "Watch us", 280f, company.LikeUsYoutube);

        var close = UiKit.IconButton(panel, "Info close", Icon.Close, Palette.Lagoon, UiAnchor.TopRight, 64f, new Vector2(-24f, 24f));
        MenuFront.Bind(close, menu, menu.OnButtonclickSound, menu.InfoPanelClose, menu.PauseInfoButtons);
        close.FocusFirst = true;
        menu.InfoPannel = dialog.Panel;
    }

    public static void Quit(Canvas canvas, MainMenuHandler menu)
    {
        var dialog = Shut(UiKit.Dialog(canvas.Transform, "Quit dialog", "Quit box", "Leave Tidefin?", new Vector2(660f, 330f), "The sea will be here when you come back."));
        var no = dialog.AddButton("Quit no", "No", Palette.Lagoon);
        no.FocusFirst = true;
        MenuFront.Bind(no, menu, menu.OnButtonclickSound, menu.QuitPanelClose);
        MenuFront.Bind(dialog.AddButton("Quit yes", "Yes", Palette.Coral), menu, menu.OnButtonclickSound, menu.QuitApplication);
        menu.QuitPannel = dialog.Panel;
    }

    private static Dialog Shut(Dialog dialog)
    {
        dialog.Panel.Transform.LocalScale = Vector3.Zero;
        return dialog;
    }

    /// <summary>A social link: it rests at 0.7 of its size, the scale its pulse starts from and its pause returns to.</summary>
    private static GameObject Social(Transform panel, MainMenuHandler menu, string label, float x, Action open)
    {
        var button = UiKit.Button(panel, label, label, Palette.Coral, UiAnchor.Center, SocialButton, new Vector2(x, 212f));
        MenuFront.Bind(button, menu, menu.OnButtonclickSound, open);
        button.Transform.LocalScale = new Vector3(0.7f);
        return button.GameObject;
    }
}
