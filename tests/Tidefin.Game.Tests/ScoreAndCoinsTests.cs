/*
 * Checks how the score and coin holders take their totals from the stored settings, write them
 * back, and behave when a second holder of each kind appears. Values are stored before the holders
 * are added, and loading shows only after a frame has been stepped. Each fixture brings its own
 * settings, so an unset key really is unset.
 */
namespace Tidefin.Game.Tests;

public sealed class ScoreAndCoinsTests
{
    /// <summary>
    /// Unset keys load as 0, and a negative score is taken as it stands, so -5 stays -5.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 120, 450)]
    [InlineData(true, -5, 0)]
    public void Both_totals_load_from_the_stored_settings_on_the_first_frame(bool stored, int score, int coins)
    {
        using var fixture = new GameFixture();
        if (stored)
        {
            Settings.SetInt("Score", score);
            Settings.SetInt("Coins", coins);
        }

        var holders = new GameObject("totals");
        var scoreHolder = holders.AddComponent<ScoreManager>();
        var coinHolder = holders.AddComponent<CoinsManager>();
        // Captured before the step to show that adding a holder does not load its total yet.
        var beforeFirstFrame = (scoreHolder.Score, coinHolder.Coins);
        fixture.Step();

        Assert.Equal((0, 0), beforeFirstFrame);
        Assert.Equal((score, coins), (ScoreManager.Instance.Score, CoinsManager.Instance.Coins));
    }

    [Fact]
    public void Saving_writes_each_total_under_its_key()
    {
        using var fixture = new GameFixture();
        var holders = new GameObject("totals");
        var score = holders.AddComponent<ScoreManager>();
        var coins = holders.AddComponent<CoinsManager>();
        fixture.Step();

        score.Score = 18;
        coins.Coins = 400;
        score.SaveScoreLocally();
        coins.SaveScoreLocally();

        Assert.Equal((18, 400), (Settings.GetInt("Score"), Settings.GetInt("Coins")));
    }

    [Fact]
    public void A_second_holder_is_kept_but_the_first_stays_the_instance()
    {
        // Two empty scenes, so that loading the second is a real scene change which the holders
        // have to survive.
        using var fixture = new GameFixture(new SceneDefinition("First", static _ => { }), new SceneDefinition("Second", static _ => { }));
        Settings.SetInt("Score", 30);
        var firstScore = new GameObject("score").AddComponent<ScoreManager>();
        var firstCoins = new GameObject("coins").AddComponent<CoinsManager>();
        fixture.Step();
        // Never saved, so it must give way to the stored 30 when the first holder reads its total
        // again after the scene change.
        firstScore.Score = 99;

        var secondScore = new GameObject("second score").AddComponent<ScoreManager>();
        var secondCoins = new GameObject("second coins").AddComponent<CoinsManager>();
        fixture.Engine.Scenes.Load("Second");
        fixture.Step();

        Assert.Same(firstScore, ScoreManager.Instance);
        Assert.Same(firstCoins, CoinsManager.Instance);
        Assert.True(EngineObject.Exists(secondScore) && EngineObject.Exists(secondCoins));
        Assert.Equal(30, firstScore.Score);
        // The key holds 30, so a 0 here shows that the second holder did not load at all.
        Assert.Equal(0, secondScore.Score);
    }
}
