using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>
/// The settings: a kit dialog over the current screen, on a canvas of its own above the screens and below the share
/// sheet and the adverts, made in the scene the first time it is opened. Tabs lead to the sound, display, controls
/// and gamepad pages; every change takes effect at once and is stored. Escape (or the gamepad's B) closes it and
/// goes no further, so the screen behind does not also act on it.
/// </summary>
public sealed class SettingsDialog : Behaviour
{
    public const int SortingOrder = 15000;

    private static readonly string[] TabNames = ["Sound", "Display", "Controls", "Gamepad"];
    private static readonly Vector2 PanelSize = new(1080f, 600f);
    private static readonly Vector2 TabSize = new(220f, 60f);

    private readonly List<Action> _refreshers = [];
    private Button[] _tabs = [];
    private GameObject[] _pages = [];

    public Dialog Sheet { get; private set; } = null!;

    /// <summary>The page shown, by its place among the tabs.</summary>
    public int Page { get; private set; }

    public bool IsOpen => Sheet.Holder.ActiveSelf;

    /// <summary>Opens the scene's settings, making them the first time.</summary>
    public static SettingsDialog Show()
    {
        var dialog = FindFirst<SettingsDialog>() ?? Build();
        dialog.Open();
        return dialog;
    }

    public void Open()
    {
        foreach (var refresh in _refreshers)
        {
            refresh();
        }

        ShowPage(Page);
        Sheet.Open();
    }

    public void Close()
    {
        UiSound.Click();
        Sheet.Close();
    }

    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, _pages.Length - 1);
        for (var i = 0; i < _pages.Length; i++)
        {
            var chosen = i == Page;
            _pages[i].SetActive(chosen);
            var face = _tabs[i].TargetImage!;
            face.Color = chosen ? Palette.Gold : Palette.Navy;
            _tabs[i].GameObject.GetComponentInChildren<UiText>(includeInactive: true)!.Color = chosen ? Palette.Ink : Palette.Text;
        }
    }

    private static SettingsDialog Build()
    {
        var preferences = PlayerPreferences.Current ?? new GameObject("Player preferences").AddComponent<PlayerPreferences>();
        var canvas = UiKit.Canvas("Settings", SortingOrder);
        var sheet = UiKit.Dialog(canvas.Transform, "Settings dialog", "Settings box", "Settings", PanelSize);
        var dialog = canvas.GameObject.AddComponent<SettingsDialog>(d => d.Sheet = sheet);
        var panel = sheet.Panel.Transform;
        var close = UiKit.IconButton(panel, "Settings close", Icon.Close, Palette.Lagoon, UiAnchor.TopRight, 64f, new Vector2(-24f, 24f));
        close.Clicked.Add(dialog, dialog.Close);
        sheet.Holder.AddComponent<FocusScope>().BackPressed.Add(dialog, dialog.Close);

        dialog._tabs = new Button[TabNames.Length];
        for (var i = 0; i < TabNames.Length; i++)
        {
            var page = i;
            var x = (i - ((TabNames.Length - 1) / 2f)) * (TabSize.X + 20f);
            var tab = UiKit.Button(panel, TabNames[i] + " tab", TabNames[i], Palette.Navy, UiAnchor.Top, TabSize, new Vector2(x, 112f));
            tab.Clicked.Add(dialog, () =>
            {
                UiSound.Click();
                dialog.ShowPage(page);
            });
            dialog._tabs[i] = tab;
        }

        dialog._tabs[0].FocusFirst = true;
        dialog._pages =
        [
            SoundPage.Build(panel, preferences, dialog._refreshers),
            DisplayPage.Build(panel, preferences, dialog._refreshers),
            ControlsPage.Build(panel, dialog._refreshers),
            GamepadPage.Build(panel),
        ];
        return dialog;
    }
}
