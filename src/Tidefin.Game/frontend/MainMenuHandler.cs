/*
 * Drives the main menu by switching objects on and off, scaling them with tweens and passing
 * choices on to the settings, the game data and the sound manager. The first frame starts the
 * music, the pulses and the ads, and opens the name dialog when no name is stored. Dialogs grow
 * after being switched on and are switched off only once they have shrunk. The per-frame check
 * routes the back key through the same open and close methods that are public for the buttons. The
 * settings items appear and vanish in timed routines that lock their button meanwhile.
 */
using System.Collections;
using Tidefin.Engine;

/// <summary>
/// The main menu: music, the pulsing play button and logo, the player's name and its dialog, the information
/// and quit dialogs (also from the back key), the settings items, the music and effects switches, and the
/// store links.
/// </summary>
public sealed class MainMenuHandler : Behaviour
{
    private const string PlayerNameKey = "playerName";
    private const float SettingItemStep = 0.05f;

    public string? PackageName;
    public string? Andriod_MoreAppsLink;
    public string? iOS_MoreAppsLink;
    public Button EffectsButton = null!;
    public Button MusicButton = null!;
    public Sprite? EffectButtonEnable;
    public Sprite? EffectButtonDisable;
    public Sprite? MusicButtonEnable;
    public Sprite? MusicButtonDisable;
    public GameObject? SettingPannel;
    public GameObject QuitPannel = null!;
    public GameObject InfoPannel = null!;
    public GameObject Fb = null!;
    public GameObject youtube = null!;
    public GameObject Twitter = null!;
    public GameObject PlayButton = null!;
    public GameObject SettingButton = null!;
    public GameObject Logo = null!;
    public GameObject ChangeNamePannel = null!;
    public UiText getname = null!;
    public UiText setname = null!;
    public UiText? errorTxt;
    public string userName = "";
    public GameData Gdata = null!;

    /// <summary>
    /// Held in memory only: both switches start as on, and each click flips the flag before its
    /// picture is chosen, so the first click turns the switch off.
    /// </summary>
    private bool musicStatus = true;
    private bool effectStatus = true;
    /// <summary>
    /// True means the next click reveals the settings items, false that it hides them.
    /// </summary>
    private bool _onetimeClickSettingButton = true;

    private static AudioClipsSource Clips => AudioClipsSource.Instance;

    /// <summary>
    /// The box that scales is the panel's first child, while the panel itself is switched on and
    /// off, so the order of children under the panel matters.
    /// </summary>
    private Transform NameBox => ChangeNamePannel.Transform.GetChild(0);

    public void ChangeNameButtonClick()
    {
        ChangeNamePannel.SetActive(true);
        Tween.Scale(NameBox, 1f, 0.25f).Eased(EaseCurve.OutBounce);
    }

    /// <summary>
    /// The panel goes inactive only when the tween ends; doing it at once would hide the shrinking.
    /// </summary>
    public void nameBackButton() =>
        Tween.Scale(NameBox, 0f, 0.5f).Eased(EaseCurve.InBounce).WhenDone(() => ChangeNamePannel.SetActive(false));

    /// <summary>
    /// Takes the typed name from setname into the getname label. An empty name returns early:
    /// nothing is stored and the dialog stays open, though the label and the time scale have
    /// already been set.
    /// </summary>
    public void GetName()
    {
        userName = setname.Text;
        getname.Text = userName;
        Time.TimeScale = 1f;
        Log.Info("STRING IS...." + getname.Text);
        if (getname.Text.Length == 0)
        {
            Log.Info("Empty String");
            return;
        }

        Log.Info("not Empty");
        Settings.SetString(PlayerNameKey, userName);
        // The game data gets the name before SaveData is called, while the settings copy is the
        // one the menu reads at its next start.
        Gdata.PlayerName = userName;
        Gdata.SetPlayerName = true;
        PersistentDataManager.instance.SaveData();
        nameBackButton();
    }

    public void QuitPanelOpen() => OpenDialog(QuitPannel);

    public void QuitPanelClose() => CloseDialog(QuitPannel);

    public void QuitApplication() => GameApp.Quit();

    public void InfoPanelOpen() => OpenDialog(InfoPannel);

    public void InfoPanelClose() => CloseDialog(InfoPannel);

    public void OnPlayButtonClick()
    {
        GameManager.Instance.ChangeScene(SceneNames.LevelSelection);
        SoundManager.Instance?.PlayEffect(Clips._playButtonSound);
        CorvaneMonetization.instance.ShowInterstitialMediation();
    }

    public void OnRateUsClick()
    {
        GameApp.OpenAddress(AppStore.DetailsPage(PackageName));
        OnButtonclickSound();
    }

    public void OnMoreAppClicks()
    {
        GameApp.OpenAddress(Andriod_MoreAppsLink);
        OnButtonclickSound();
    }

    public void EffectsEnable()
    {
        effectStatus = !effectStatus;
        // The flag reaches the sound manager only when the button has at least one picture.
        if (ShowSwitch(EffectsButton, effectStatus, EffectButtonEnable, EffectButtonDisable))
        {
            SoundManager.Instance?.EffectsEnabled = effectStatus;
            Log.Info("Effects Status" + effectStatus);
        }
    }

    public void MusicEnable()
    {
        musicStatus = !musicStatus;
        if (ShowSwitch(MusicButton, musicStatus, MusicButtonEnable, MusicButtonDisable))
        {
            SoundManager.Instance?.MusicEnabled = musicStatus;
            Log.Info("Music Status" + musicStatus);
        }
    }

    public void CompanyinfoAnimateButtons()
    {
        Pulse(Fb, 0.9f, 1f);
        Pulse(Twitter, 0.9f, 1f);
        Pulse(youtube, 0.9f, 1f);
    }

    public void PauseInfoButtons()
    {
        Tween.PauseAllOn(Fb);
        Tween.PauseAllOn(Twitter);
        Tween.PauseAllOn(youtube);
        // A paused tween can stop at any point of its swing, so the three icons are put back to a
        // common scale of 0.7.
        Fb.Transform.LocalScale = new(0.7f);
        Twitter.Transform.LocalScale = new(0.7f);
        youtube.Transform.LocalScale = new(0.7f);
    }

    public void SettingBuittonButtonClickListener()
    {
        if (_onetimeClickSettingButton)
        {
            _onetimeClickSettingButton = false;
            StartRoutine(CountDownSettingButtonON());
        }
        else
        {
            _onetimeClickSettingButton = true;
            StartRoutine(CountDownSettingButtonOFF());
        }

        OnButtonclickSound();
    }

    public void OnButtonclickSound() => SoundManager.Instance?.PlayEffect(Clips._ButtonPressed);

    protected override void OnFirstFrame()
    {
        SoundManager.Instance?.PlayBackgroundMusic(Clips._BackGroundMusicMainMenu);
        Pulse(PlayButton, 0.9f, 1f);
        Pulse(Logo, 0.78f, 4f);
        getname.Text = Settings.GetString(PlayerNameKey);
        // No stored name, as on a first run, opens the name dialog straight away.
        if (getname.Text.Length == 0)
        {
            ChangeNameButtonClick();
        }

        CorvaneMonetization.instance.LoadInterstitial();
        CorvaneMonetization.instance.showBannerAd();
    }

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(InputAxes.BackKey))
        {
            return;
        }

        // The information dialog is tested first, so with both dialogs open one press closes only
        // that one; with neither open, the press asks about quitting.
        if (InfoPannel.ActiveInHierarchy)
        {
            InfoPanelClose();
        }
        else if (QuitPannel.ActiveInHierarchy)
        {
            QuitPanelClose();
        }
        else
        {
            QuitPanelOpen();
        }

        Log.Info("BackButton Pressed");
    }

    private static void Pulse(GameObject item, float scale, float seconds) =>
        Tween.Scale(item.Transform, scale, seconds).Loop(-1, LoopKind.BackAndForth);

    /// <summary>
    /// Opening and closing switch the dialog's parent, which takes everything else under it along;
    /// a dialog without a parent is switched itself.
    /// </summary>
    private static GameObject Parent(GameObject dialog) => dialog.Transform.Parent?.GameObject ?? dialog;

    private static void OpenDialog(GameObject dialog)
    {
        Parent(dialog).SetActive(true);
        Tween.Scale(dialog.Transform, 1f, 0.5f).Eased(EaseCurve.OutBack);
    }

    /// <summary>
    /// The parent stays active for the half second of shrinking, so until then the back key still
    /// sees this dialog as open.
    /// </summary>
    private static void CloseDialog(GameObject dialog) =>
        Tween.Scale(dialog.Transform, 0f, 0.5f).Eased(EaseCurve.InBack).WhenDone(() => Parent(dialog).SetActive(false));

    /// <summary>Shows the switch's picture for its state; false when the switch has no pictures at all.</summary>
    private static bool ShowSwitch(Button button, bool on, Sprite? onPicture, Sprite? offPicture)
    {
        if (onPicture is null && offPicture is null)
        {
            return false;
        }

        // The button's own target image is preferred to one found on its object. With neither, no
        // picture changes but the result is still true, so the sound setting follows the click.
        var image = button.TargetImage ?? button.GetComponent<UiImage>();
        if (image is not null)
        {
            image.OverrideSprite = on ? onPicture : offPicture;
        }

        return true;
    }

    private IEnumerator CountDownSettingButtonON()
    {
        var button = SettingButton.GetComponent<Button>()!;
        // The button is off until the last item is shown, so a click cannot start the hiding
        // routine halfway through this one.
        button.Enabled = false;
        yield return Wait.Seconds(SettingItemStep);
        var length = SettingButton.Transform.ChildCount;
        // One item per step: with four children the waits add up to 0.05 + 4 × 0.05 = 0.25
        // seconds.
        for (var i = 0; i < length; i++)
        {
            SettingButton.Transform.GetChild(i).GameObject.SetActive(true);
            yield return Wait.Seconds(SettingItemStep);
        }

        button.Enabled = true;
    }

    private IEnumerator CountDownSettingButtonOFF()
    {
        var button = SettingButton.GetComponent<Button>()!;
        button.Enabled = false;
        yield return Wait.Seconds(SettingItemStep);
        // Counts down so the items vanish in the reverse of the order they appeared: three
        // children go as 2, 1, 0.
        for (var i = SettingButton.Transform.ChildCount; i > 0; i--)
        {
            SettingButton.Transform.GetChild(i - 1).GameObject.SetActive(false);
            yield return Wait.Seconds(SettingItemStep);
        }

        button.Enabled = true;
    }
}
