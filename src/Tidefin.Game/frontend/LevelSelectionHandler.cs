using System.Globalization;
using Tidefin.Engine;

/// <summary>
/// The level selection screen: the ten level buttons popping in on their panel, the locks the saved progress
/// lifts, the score and coin totals, the rewarded video's badge, and the moves on to a level or back home.
/// </summary>
public sealed class LevelSelectionHandler : Behaviour
{
    private const string FirstTimeKey = "FirstTime";
    private const float PopUpScale = 0.95f;
    private const float PopUpSeconds = 0.7f;
    private const float StepSeconds = 0.125f;
    private const float ButtonPopSeconds = 0.025f;

    public bool NextButtonPresent;
    public UiImage[] LockArray = null!;
    public bool LevelSelected;
    public Button[] LevelButtons = null!;
    public int Ftime;
    public UiText ScoreText = null!;
    public UiText CoinsText = null!;
    public GameObject WatchVideoBtn = null!;
    public GameObject PopUp = null!;
    public GameData Gdata = null!;
    public int i;

    // Kept so that the screen can take its listeners off the hub's lists when it goes.
    private Action? _videoAvailable;
    private Action? _videoNotAvailable;
    private Action? _videoCompleted;

    public void OnLevelButtonClick(GameObject btn)
    {
        LevelSelected = true;
        if (int.TryParse(btn.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out GameManager.Instance.CurrentLevel))
        {
            Log.Info("Button Name Succesfully parsed");
        }
        else
        {
            Log.Warning("Level Name parsing Failed");
        }

        PlayClick();
        GameManager.Instance.ChangeScene(SceneNames.Loading);
    }

    public void Next()
    {
        if (LevelSelected)
        {
            GameManager.Instance.ChangeScene(SceneNames.Loading);
        }

        PlayClick();
    }

    public void Back()
    {
        GameManager.Instance.ChangeScene(SceneNames.MainMenu);
        PlayClick();
    }

    public void WatchVideoButton() => CorvaneMonetization.instance.ShowRewardeVideoAd();

    protected override void OnFirstFrame()
    {
        Tween.Scale(PopUp.Transform, PopUpScale, PopUpSeconds).Eased(EaseCurve.InOutBounce).WhenDone(PopInButtons);
        if (Gdata.LevelCompleted == LevelNumbers.Count)
        {
            Gdata.LevelCompleted = LevelNumbers.Count - 1;
        }

        Unlock();
        Ftime = Settings.GetInt(FirstTimeKey);
        Log.Info("Ftime" + Ftime.ToString(CultureInfo.InvariantCulture));
        if (Ftime != 0)
        {
            CorvaneMonetization.instance.ShowInterstitialMediation();
        }

        var badge = WatchVideoBtn.Transform.GetChild(0).GameObject;
        _videoAvailable = () => badge.SetActive(true);
        _videoNotAvailable = () => badge.SetActive(false);
        _videoCompleted = SetCoins;
        var hub = EventManager.Instance;
        hub.OnRewardedVideoAvaliable.Add(this, _videoAvailable);
        hub.OnRewardedVideoNotAvaliable.Add(this, _videoNotAvailable);
        hub.OnRewardedVideoCompleted.Add(this, _videoCompleted);
        CorvaneMonetization.instance.CheckRewardedVideoAvaliability();
        CorvaneMonetization.instance.showBannerAd();
        SetScore();
        SetCoins();
    }

    /// <summary>Each visit adds three listeners to the scene-spanning hub; they go with the screen, so the lists stay as long as one visit makes them.</summary>
    protected override void OnDestroyed()
    {
        var hub = EventManager.Instance;
        if (!Exists(hub) || _videoAvailable is null)
        {
            return;
        }

        hub.OnRewardedVideoAvaliable.Remove(_videoAvailable);
        hub.OnRewardedVideoNotAvaliable.Remove(_videoNotAvailable!);
        hub.OnRewardedVideoCompleted.Remove(_videoCompleted!);
    }

    private static void PlayClick() => SoundManager.Instance?.PlayEffect(AudioClipsSource.Instance._ButtonPressed);

    /// <summary>Opens the level after each completed one; the first is open in the scene itself.</summary>
    private void Unlock()
    {
        for (var k = 0; k < Gdata.LevelCompleted; k++)
        {
            LockArray[k].Enabled = false;
            LevelButtons[k + 1].Interactable = true;
        }
    }

    /// <summary>The panel holds its size while its steps count out the buttons, which pop in one after another.</summary>
    private void PopInButtons() =>
        Tween.Scale(PopUp.Transform, PopUpScale, StepSeconds)
            .Loop(LevelButtons.Length, LoopKind.Continue)
            .AfterEachLoop(() =>
            {
                Tween.Scale(LevelButtons[i].Transform, 1f, ButtonPopSeconds).Eased(EaseCurve.InBounce);
                i++;
            });

    private void SetScore() => ScoreText.Text = ScoreManager.Instance.Score.ToString(CultureInfo.InvariantCulture);

    private void SetCoins() => CoinsText.Text = CoinsManager.Instance.Coins.ToString(CultureInfo.InvariantCulture);
}
