using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The settings button in the top corner and, as its only children, the round items it reveals one by one below
/// it: the music and effects switches, the information dialog and the leaderboard, all hidden when the menu opens.
/// A switch shows its state by its icon, struck through when off.
/// </summary>
internal static class SettingsColumn
{
    public const float Diameter = 84f;

    private const float ItemDiameter = 76f;
    private const float ItemGap = 14f;
    private const float Margin = 28f;

    public static void Build(Canvas canvas, MainMenuHandler menu)
    {
        var settings = UiKit.IconButtonForItems(canvas.Transform, "Settings", Icon.Settings, Palette.Panel, UiAnchor.TopRight, Diameter, new Vector2(-Margin, Margin));
        settings.Clicked.Add(menu, menu.SettingBuittonButtonClickListener);
        menu.SettingButton = settings.GameObject;

        menu.MusicButton = Switch(settings, menu, "Music", Icon.Music, 0, menu.MusicEnable);
        (menu.MusicButtonEnable, menu.MusicButtonDisable) = (Icons.Sprite(Icon.Music), Icons.Crossed(Icon.Music));
        menu.EffectsButton = Switch(settings, menu, "Effects", Icon.Effects, 1, menu.EffectsEnable);
        (menu.EffectButtonEnable, menu.EffectButtonDisable) = (Icons.Sprite(Icon.Effects), Icons.Crossed(Icon.Effects));
        var about = Item(settings, "About", Icon.Info, 2);
        MenuFront.Bind(about, menu, menu.OnButtonclickSound, menu.InfoPanelOpen, menu.PauseInfoButtons, menu.CompanyinfoAnimateButtons);
        var board = Item(settings, "Leaderboard", Icon.Leaderboard, 3);
        MenuFront.Bind(board, menu, menu.OnButtonclickSound, () => PlayGamesScript.Instance.ShowLeaderBoard());
    }

    private static Button Item(Button settings, string name, Icon icon, int index)
    {
        var offset = new Vector2(0f, (index + 1) * (ItemDiameter + ItemGap));
        var item = UiKit.IconButton(settings.Transform, name, icon, Palette.Panel, UiAnchor.Bottom, ItemDiameter, offset);
        item.GameObject.SetActive(false);
        return item;
    }

    /// <summary>A switch item: the handler shows its state on the icon, so presses tint the icon it changes.</summary>
    private static Button Switch(Button settings, MainMenuHandler menu, string name, Icon icon, int index, Action flip)
    {
        var item = Item(settings, name, icon, index);
        item.TargetImage = item.Transform.Find("Icon")!.GameObject.GetComponent<UiImage>();
        MenuFront.Bind(item, menu, menu.OnButtonclickSound, flip);
        return item;
    }
}
