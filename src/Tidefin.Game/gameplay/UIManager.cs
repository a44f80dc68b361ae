/*
 * Starts, pauses and ends a level. The first frame subscribes the three handlers and starts typing
 * the objective; after that a win or a loss arrives as a raised event, from LevelUp here or
 * straight from MarkerTriggerScript and TimerScript. The handlers set Time.TimeScale to zero, and
 * the resume, next, home and restart operations set it back to one. Progress is recorded in the
 * level-up handler, while the time bonus is added in LevelUp before the event is raised.
 */
using Tidefin.Engine;

/// <summary>
/// The level scene's screen controller: the pause, game-over and level-up events with their handlers,
/// and the operations the scene's buttons, animations and timelines call.
/// </summary>
public sealed class UIManager : Behaviour
{
    private const string LevelCompletedKey = "LevelCompleted";
    private const int LastLevelHiddenChild = 3;

    public static UIManager instance = null!;

    public string[] Objectives = [];
    public GameObject GameOverPanel = null!;
    public GameObject LevelupPanel = null!;
    public GameObject Pausepanel = null!;
    public InstructionManager Instructions = null!;
    public EventList OnGamePauseEvent = new();
    public EventList OnGameOverEvent = new();
    public EventList OnLevelUpEvent = new();
    public GameData Gdata = null!;

    private static AudioClipsSource Clips => AudioClipsSource.Instance;

    public void LevelUp()
    {
        var manager = GamePlayManager.Instance;
        var secondsLeft = (int)manager.EachLevelTimer[manager._level];
        // The timer entry is cut to whole seconds and then halved as an integer, so 45.9 adds 22
        // points.
        ScoreManager.Instance.Score += secondsLeft / 2;
        ScoreManager.Instance.SaveScoreLocally();
        // Posts the running total, not this level's bonus; it must follow the addition above.
        PlayGamesScript.Instance.AddScoreToLeaderboard(ScoreManager.Instance.Score);
        OnLevelUpEvent.Raise();
    }

    public void PauseClick()
    {
        // OnGamePaused answers this by stopping time; it does not activate Pausepanel.
        OnGamePauseEvent.Raise();
        CorvaneMonetization.instance.ShowInterstitialMediation();
        PlayEffect(Clips._ButtonPressed);
    }

    public void ResumeGame()
    {
        PlayEffect(Clips._ButtonPressed);
        Parent(Pausepanel).SetActive(false);
        Time.TimeScale = 1f;
    }

    public void LevelUpNext()
    {
        // Undoes the zero that OnLevelUp left in the time scale.
        Time.TimeScale = 1f;
        GameManager.Instance.ChangeScene(SceneNames.LevelSelection);
        PlayEffect(Clips._ButtonPressed);
        SoundManager.Instance?.PlayBackgroundMusic(Clips._BackGroundMusicMainMenu);
    }

    public void HomePressed()
    {
        GameManager.Instance.ChangeScene(SceneNames.MainMenu);
        Time.TimeScale = 1f;
        CorvaneMonetization.instance.ShowInterstitialMediation();
        PlayEffect(Clips._ButtonPressed);
    }

    public void RestartLevel()
    {
        GameManager.Instance.ChangeScene(SceneNames.Loading);
        Time.TimeScale = 1f;
        CorvaneMonetization.instance.ShowInterstitialMediation();
        PlayEffect(Clips._ButtonPressed);
    }

    public void ObjectiveOKButton()
    {
        var sound = SoundManager.Instance;
        if (sound is not null)
        {
            // Turned on before the gameplay music is requested below; without a SoundManager both
            // steps are skipped.
            sound.MusicEnabled = true;
        }

        sound?.PlayBackgroundMusic(Clips._BackGroundMusicGP);
        PlayEffect(Clips._ButtonPressed);
    }

    public void ControlSelections() => Time.TimeScale = 0f;

    /// <summary>
    /// Does more than play a sound: it ends the cut-scene cameras and hands the view and the
    /// controls to the player.
    /// </summary>
    public void GlassBreakSound()
    {
        var manager = GamePlayManager.Instance;
        manager.StopCutCams();
        manager.PlayerCam.SetActive(true);
        manager.Controls.SetActive(true);
        PlayEffect(Clips._playButtonSound);
    }

    public void ButtonClickSound() => PlayEffect(Clips._ButtonPressed);

    public void ButtonClick() => PlayEffect(Clips._ButtonPressed);

    protected override void OnCreated()
    {
        // The first controller keeps the static while it exists; once it is gone, the next one
        // created takes its place.
        if (!Exists(instance))
        {
            instance = this;
        }
    }

    protected override void OnFirstFrame()
    {
        // Handlers are added on the first frame, so an event raised earlier does not reach them.
        OnGamePauseEvent.Add(this, OnGamePaused);
        OnGameOverEvent.Add(this, OnGameOver);
        OnLevelUpEvent.Add(this, OnLevelUp);
        // Level 1 reads entry 0, so Objectives needs at least as many entries as the current
        // level's number, or the lookup throws.
        Instructions.WriteText(Objectives[LevelNumbers.IndexOf(GameManager.Instance.CurrentLevel)]);
        SoundManager.Instance?.PauseBackGround(Clips._BackGroundMusicMainMenu);
    }

    /// <summary>
    /// Callers read the clip before this null check, so AudioClipsSource.Instance must be set even
    /// when there is no SoundManager.
    /// </summary>
    private static void PlayEffect(AudioClip clip) => SoundManager.Instance?.PlayEffect(clip);

    // The panels are shown and hidden through the object that holds them.
    private static GameObject Parent(GameObject panel) => panel.Transform.Parent?.GameObject ?? panel;

    private void OnGamePaused() => Time.TimeScale = 0f;

    private void OnGameOver()
    {
        SoundManager.Instance?.PauseBackGround(Clips._BackGroundMusicGP);
        PlayEffect(Clips._LevelFailed);
        Parent(GameOverPanel).SetActive(true);
        Time.TimeScale = 0f;
        CorvaneMonetization.instance.ShowInterstitialMediation();
    }

    private void OnLevelUp()
    {
        SoundManager.Instance?.PauseBackGround(Clips._BackGroundMusicGP);
        PlayEffect(Clips._LevelPass);
        Parent(LevelupPanel).SetActive(true);
        var level = GameManager.Instance.CurrentLevel;
        GameManager.Instance.LevelCompleted = level;
        Settings.SetInt(LevelCompletedKey, level);
        Time.TimeScale = 0f;
        // Gdata keeps the highest level won: winning level 3 again after level 7 leaves it at 7
        // and skips the save.
        if (Gdata.LevelCompleted < level)
        {
            Gdata.LevelCompleted = level;
            PersistentDataManager.instance.SaveData();
        }

        // Count is 10, so winning level 10 hides this child of the panel itself, not of the holder
        // activated above.
        if (level == LevelNumbers.Count)
        {
            LevelupPanel.Transform.GetChild(LastLevelHiddenChild).GameObject.SetActive(false);
        }

        CorvaneMonetization.instance.ShowInterstitialMediation();
    }
}
