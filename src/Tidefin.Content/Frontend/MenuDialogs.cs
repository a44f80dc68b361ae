using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>The menu's three dialogs: the player's name, the information with the maker's social links, and quitting.</summary>
internal static class MenuDialogs
{
    public const int NameLimit = 16;

    // Room for two lines of the information text.
    private const float ParagraphHeight = 54f;

    private static readonly Vector2 DialogButton = new(210f, UiKit.ButtonHeight);

    /// <summary>The name dialog: its shade is the handler's dialog object, whose first child is the card that pops.</summary>
    public static void Name(Canvas canvas, MainMenuHandler menu, UiText shownName)
    {
        var (shade, card) = MenuWidgets.Dialog(canvas, "Name dialog", new Vector2(620f, 330f), "What's your name?");
        var field = MenuWidgets.Field(card.Transform, "Name field", new Vector2(500f, 76f), new Vector2(0f, -8f), NameLimit);
        card.AddComponent<NameFieldOpener>(opener =>
        {
            opener.Field = field;
            opener.ShownName = shownName;
        });
        field.Submitted.Add(menu, menu.GetName);
        var back = MenuWidgets.Button(card.Transform, "Name back", "Back", UiAnchor.Center, DialogButton, new Vector2(-125f, 100f), Palette.Teal, Palette.Foam);
        MenuWidgets.OnClick(back, menu, menu.OnButtonclickSound, menu.nameBackButton);
        var ok = MenuWidgets.Button(card.Transform, "Name OK", "OK", UiAnchor.Center, DialogButton, new Vector2(125f, 100f), Palette.Gold, Palette.DeepNavy);
        MenuWidgets.OnClick(ok, menu, menu.OnButtonclickSound, menu.GetName);

        menu.ChangeNamePannel = shade;
        menu.setname = field.Display!;
    }

    /// <summary>The information dialog: what the game is, the credits and licences, and the maker's three pages, which pulse while it shows.</summary>
    public static void Info(Canvas canvas, MainMenuHandler menu, CompanyInfo company)
    {
        var (_, card) = MenuWidgets.Dialog(canvas, "Info dialog", new Vector2(920f, 620f), "About Tidefin");
        (string Name, string Text, Color Color)[] paragraphs =
        [
            ("Game", AboutText.Game, Palette.Foam),
            ("Credits", AboutText.Credits, Palette.Foam),
            ("Font", AboutText.Font, LevelPalette.TextSoft),
            ("Libraries", AboutText.Libraries, LevelPalette.TextSoft),
            ("Notes", AboutText.Notes, LevelPalette.TextSoft),
        ];
        for (var i = 0; i < paragraphs.Length; i++)
        {
            var (name, body, color) = paragraphs[i];
            var label = UiKit.Label(UiKit.Box(card.Transform, name, UiAnchor.Top, new Vector2(840f, ParagraphHeight), new Vector2(0f, 92f + (i * (ParagraphHeight + 4f)))), body, 22f, color, TextAlignment.TopLeft);
            label.Wrap = true;
        }

        UiKit.Label(UiKit.Box(card.Transform, "Follow caption", UiAnchor.Bottom, new Vector2(820f, 30f), new Vector2(0f, -222f)), "Follow Corvane", 24f, Palette.Gold);
        menu.Fb = Social(card, menu, "Like", -250f, company.LikeUsFaceBook);
        menu.Twitter = Social(card, menu, "Follow", 0f, company.LikeUsTwitter);
        menu.youtube = Social(card, menu, "Watch", 250f, company.LikeUsYoutube);

        var close = MenuWidgets.Button(card.Transform, "Info close", "Close", UiAnchor.Bottom, DialogButton, new Vector2(0f, -62f), Palette.Teal, Palette.Foam);
        MenuWidgets.OnClick(close, menu, menu.OnButtonclickSound, menu.InfoPanelClose, menu.PauseInfoButtons);
        menu.InfoPannel = card;
    }

    public static void Quit(Canvas canvas, MainMenuHandler menu)
    {
        var (_, card) = MenuWidgets.Dialog(canvas, "Quit dialog", new Vector2(580f, 290f), "Leave Tidefin?");
        UiKit.Label(UiKit.Box(card.Transform, "Question", UiAnchor.Center, new Vector2(500f, 40f), new Vector2(0f, -20f)), "The sea will be here when you come back.", 24f, LevelPalette.TextSoft);
        var no = MenuWidgets.Button(card.Transform, "Quit no", "No", UiAnchor.Center, DialogButton, new Vector2(-125f, 75f), Palette.Teal, Palette.Foam);
        MenuWidgets.OnClick(no, menu, menu.OnButtonclickSound, menu.QuitPanelClose);
        var yes = MenuWidgets.Button(card.Transform, "Quit yes", "Yes", UiAnchor.Center, DialogButton, new Vector2(125f, 75f), Palette.Coral, Palette.Foam);
        MenuWidgets.OnClick(yes, menu, menu.OnButtonclickSound, menu.QuitApplication);
        menu.QuitPannel = card;
    }

    /// <summary>A social link: it rests at 0.7 of its size, the scale its pulse starts from and its pause returns to.</summary>
    private static GameObject Social(GameObject card, MainMenuHandler menu, string label, float x, Action open)
    {
        var button = MenuWidgets.Button(card.Transform, label, label, UiAnchor.Bottom, new Vector2(250f, 84f), new Vector2(x, -160f), Palette.Coral, Palette.Foam);
        MenuWidgets.OnClick(button, menu, menu.OnButtonclickSound, open);
        button.Transform.LocalScale = new Vector3(0.7f);
        return button.GameObject;
    }
}
