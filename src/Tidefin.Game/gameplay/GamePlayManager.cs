using System.Globalization;
using Tidefin.Engine;

/// <summary>
/// Runs one attempt at one level: switches on its tree, places the mermaid, runs the cut-scene camera,
/// counts the time budget down once a second and counts the stages that win the level.
/// </summary>
public sealed class GamePlayManager : Behaviour
{
    private const string StartPositionTag = "StartPosition";

    public Levels CurrentLevel;
    public float[] EachLevelTimer = [];
    public UiText TimerBox = null!;
    public UiText Score = null!;
    public int StageCount;
    public int _level;
    public GameObject[] AllLevels = [];
    public GameObject Mermaid = null!;
    public static GamePlayManager Instance = null!;
    public bool TestLevels;
    public int TestLevel;
    public GameObject Controls = null!;
    public GameObject[] CutCams = [];
    public GameObject PlayerCam = null!;

    private int _shownScore;
    private string? _scoreText;

    public void InitializeLevel()
    {
        AllLevels[_level].SetActive(true);
        var start = GameObject.FindWithTag(StartPositionTag);
        if (start is null)
        {
            Log.Error($"GamePlayManager: no active object is tagged \"{StartPositionTag}\"; the mermaid stays where it is.");
            return;
        }

        Mermaid.Transform.Position = start.Transform.Position;
        Log.Info("Level is " + _level);
    }

    public void LevelSetup()
    {
        CallRepeating(nameof(TickTime), 1f, 1f);
        SoundManager.Instance?.PlayBackgroundMusic(AudioClipsSource.Instance._BackGroundMusicGP);
    }

    public void TickTime()
    {
        var secondsLeft = EachLevelTimer[_level] -= 1f;
        TimerBox.Text = ClockText.Format(secondsLeft);
        Score.Text = ScoreText(ScoreManager.Instance.Score);
        if (secondsLeft <= 0f)
        {
            CancelCalls();
            UIManager.instance.OnGameOverEvent.Raise();
        }
    }

    public void Stage()
    {
        switch (CurrentLevel)
        {
            case Levels.Level1:
            case Levels.Level5:
                Log.Info("Level Complete");
                UIManager.instance.LevelUp();
                break;
            case Levels.Level3:
            case Levels.Level7:
                UIManager.instance.LevelUp();
                break;
            case Levels.Level2:
            case Levels.Level4:
            case Levels.Level6:
                CountStage(2);
                break;
            case Levels.Level8:
                CountStage(3);
                break;
            case Levels.Level9:
                CountStage(4);
                break;
            case Levels.Level10:
                CountStage(5);
                break;
        }
    }

    public void StopCutCams()
    {
        if (CutCamOfCurrentLevel() is { } cutCam)
        {
            cutCam.SetActive(false);
            Log.Info("Off Hona Chahia");
        }
    }

    protected override void OnCreated()
    {
        if (!Exists(Instance))
        {
            Instance = this;
        }

        // While the level loads, so the clock's ticks and the thrust readout in play allocate nothing.
        ClockText.Prepare();
        ThrustText.Prepare();
    }

    protected override void OnFirstFrame()
    {
        ActiveCutCams();
        var levelNumber = TestLevels ? TestLevel : GameManager.Instance.CurrentLevel;
        _level = LevelNumbers.IndexOf(levelNumber);
        CurrentLevel = (Levels)_level;
        InitializeLevel();
    }

    private void ActiveCutCams() => CutCamOfCurrentLevel()?.SetActive(true);

    // Level n has the n-th cut-scene camera; a level without one has none to switch.
    private GameObject? CutCamOfCurrentLevel()
    {
        var index = LevelNumbers.IndexOf(GameManager.Instance.CurrentLevel);
        return index >= 0 && index < CutCams.Length ? CutCams[index] : null;
    }

    /// <summary>The score's text, made again only when the score has changed since the last tick.</summary>
    private string ScoreText(int score)
    {
        if (_scoreText is null || score != _shownScore)
        {
            _shownScore = score;
            _scoreText = score.ToString(CultureInfo.InvariantCulture);
        }

        return _scoreText;
    }

    // Equality on purpose: calls after the win only raise the count.
    private void CountStage(int stagesToWin)
    {
        StageCount++;
        if (StageCount == stagesToWin)
        {
            UIManager.instance.LevelUp();
        }
    }
}
