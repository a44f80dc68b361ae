using System.Numerics;
using NewHelicopter;
using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>The game's own scenes headless, gone straight into one level, with helpers to reach its moments.</summary>
internal sealed class LevelRun : IDisposable
{
    private LevelRun(LaunchPlan plan)
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        Fixture = new GameFixture([.. GameContent.BuildList(plan)]);
        Assert.True(Fixture.Host.RunUntil(() => GameEngine.Current.Scenes.Current.Name == "GamePlay", 3000), "The level scene never loaded.");
        Fixture.Step(2);
    }

    public GameFixture Fixture { get; }

    public GameObject Mermaid => GamePlayManager.Instance.Mermaid;

    public HelicopterController Controller => Mermaid.GetComponent<HelicopterController>()!;

    public Button OkButton => UIManager.instance.Instructions.OkButton.GetComponent<Button>()!;

    public static LevelRun Into(int level) => new(new LaunchPlan(level));

    /// <summary>Into a level that the autopilot the plan names swims.</summary>
    public static LevelRun Swum(LaunchPlan plan) => new(plan);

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

    /// <summary>
    /// Puts her a few metres over the floor at a place, facing the yaw, and drives her straight on at a cruising
    /// thrust until she touches something or the frames run out; gives whether she touched and how far she got.
    /// </summary>
    public (bool Touched, float Travelled) DriveStraight(LevelTree tree, float x, float z, float yaw, float cruise, int frames)
    {
        var body = Mermaid.GetComponent<PhysicsBody>()!;
        var mermaid = Mermaid.Transform;
        mermaid.Position = tree.Floor.On(x, z, 3f);
        mermaid.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        body.Velocity = Vector3.Zero;
        Controller.EngineForce = cruise;
        Controller.IsOnGround = false;
        Fixture.Step();
        Input.OnScreen.SetAxis(InputAxes.Vertical, 1f);
        var touched = false;
        var travelled = 0f;
        var from = mermaid.Position;
        for (var frame = 0; frame < frames && !touched; frame++)
        {
            var thrust = Controller.EngineForce;
            Input.OnScreen.SetAxis(InputAxes.Jump, thrust < cruise - 0.1f ? 1f : thrust > cruise + 0.1f ? -1f : 0f);
            Fixture.Step();
            touched = Controller.IsOnGround;
            travelled = MathF.Max(travelled, Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(mermaid.Position.X, mermaid.Position.Z)));
        }

        Input.OnScreen.SetAxis(InputAxes.Vertical, 0f);
        return (touched, travelled);
    }

    public void Dispose()
    {
        Input.OnScreen.SetAxis(InputAxes.Horizontal, 0f);
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        Fixture.Dispose();
    }
}
