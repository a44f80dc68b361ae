using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The settings button in the top corner and, as its only children, the items it reveals one by one below it:
/// the music and effects switches, the information dialog and the leaderboard, all hidden when the menu opens.
/// </summary>
internal static class SettingsColumn
{
    private static readonly Vector2 Size = new(250f, 66f);

    public static void Build(Canvas canvas, MainMenuHandler menu)
    {
        var settings = MenuWidgets.Button(canvas.Transform, "Settings", "Settings", UiAnchor.TopRight, new Vector2(Size.X, UiKit.ButtonHeight), new Vector2(-30f - (Size.X / 2f), 30f + (UiKit.ButtonHeight / 2f)), LevelPalette.Panel, Palette.Foam);
        settings.Clicked.Add(menu, menu.SettingBuittonButtonClickListener);
        menu.SettingButton = settings.GameObject;

        menu.MusicButton = Switch(settings, menu, "Music", 0, menu.MusicEnable);
        menu.EffectsButton = Switch(settings, menu, "Effects", 1, menu.EffectsEnable);
        (menu.MusicButtonEnable, menu.MusicButtonDisable) = (SwitchPictures.On, SwitchPictures.Off);
        (menu.EffectButtonEnable, menu.EffectButtonDisable) = (SwitchPictures.On, SwitchPictures.Off);

        var about = Item(settings, "About", 2);
        MenuWidgets.OnClick(about, menu, menu.OnButtonclickSound, menu.InfoPanelOpen, menu.PauseInfoButtons, menu.CompanyinfoAnimateButtons);
        var board = Item(settings, "Leaderboard", 3);
        MenuWidgets.OnClick(board, menu, menu.OnButtonclickSound, () => PlayGamesScript.Instance.ShowLeaderBoard());
    }

    private static Vector2 CentreOf(int index) => new(0f, 14f + (Size.Y / 2f) + (index * (Size.Y + 10f)));

    private static Button Item(Button settings, string label, int index)
    {
        var item = MenuWidgets.Button(settings.Transform, label, label, UiAnchor.Bottom, Size, CentreOf(index), LevelPalette.Panel, Palette.Foam);
        item.GameObject.SetActive(false);
        return item;
    }

    /// <summary>A switch item: its label on the left and the picture of its state on the right, which the switch's presses change.</summary>
    private static Button Switch(Button settings, MainMenuHandler menu, string label, int index, Action flip)
    {
        var row = MenuWidgets.Centred(settings.Transform, label, UiAnchor.Bottom, Size, CentreOf(index));
        UiKit.Panel(row, LevelPalette.Panel, cornerRadius: Size.Y / 2f);
        UiKit.Label(UiKit.Box(row.Transform, "Label", UiAnchor.Stretch, new Vector2(-56f, 0f)), label, 27f, Palette.Foam, TextAlignment.Left);
        var picture = UiKit.Box(row.Transform, "State", UiAnchor.Right, new Vector2(80f, 40f), new Vector2(-18f, 0f));
        var image = picture.AddComponent<UiImage>(i =>
        {
            i.Sprite = SwitchPictures.On;
            i.BlocksPointer = false;
        });
        var item = row.AddComponent<Button>(b => b.TargetImage = image);
        MenuWidgets.OnClick(item, menu, menu.OnButtonclickSound, flip);
        row.SetActive(false);
        return item;
    }
}
