using NewHelicopter;
using Tidefin.Content;
using Tidefin.Content.Launch;

namespace Tidefin.Game.Tests.Play;

/// <summary>The game's own scenes headless, gone straight into one level, with helpers to reach its moments.</summary>
internal sealed class LevelRun : IDisposable
{
    private LevelRun(int level)
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        Fixture = new GameFixture([.. GameContent.BuildList(new LaunchPlan(level))]);
        Assert.True(Fixture.Host.RunUntil(() => GameEngine.Current.Scenes.Current.Name == "GamePlay", 3000), "The level scene never loaded.");
        Fixture.Step(2);
    }

    public GameFixture Fixture { get; }

    public GameObject Mermaid => GamePlayManager.Instance.Mermaid;

    public HelicopterController Controller => Mermaid.GetComponent<HelicopterController>()!;

    public Button OkButton => UIManager.instance.Instructions.OkButton.GetComponent<Button>()!;

    public static LevelRun Into(int level) => new(level);

    /// <summary>Waits for the typed objective's OK button and presses it, as a player would.</summary>
    public void Confirm()
    {
        Assert.True(Fixture.Host.RunUntil(() => OkButton.GameObject.ActiveInHierarchy, 2000), "The OK button never showed.");
        OkButton.Clicked.Raise();
        Fixture.Step();
    }

    /// <summary>Holds Rise until she is off the floor and above the height, then lets go.</summary>
    public void RiseAbove(float height)
    {
        Input.OnScreen.SetAxis(InputAxes.Jump, 1f);
        Assert.True(Fixture.Host.RunUntil(() => !Controller.IsOnGround && Mermaid.Transform.Position.Y > height, 600), "She never left the floor.");
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
    }

    public void Dispose()
    {
        Input.OnScreen.SetAxis(InputAxes.Horizontal, 0f);
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        Fixture.Dispose();
    }
}
