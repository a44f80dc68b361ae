using System.Numerics;
using Tidefin.Content.Launch;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>
/// The arrow never hides her: over a whole newcomer autopilot run through each level, on every frame the arrow is
/// shown, its rectangle on a 1280x720 screen and hers (each from the points of what is drawn) do not overlap,
/// unless the camera is pressed in close behind her by a wall, where she fills the picture and nothing clears her.
/// </summary>
public sealed class ArrowClearanceTests
{
    private const float Width = 1280f;
    private const float Height = 720f;

    /// <summary>Nearer than this the camera has been pressed in by a wall: it rests about 6.3 m from her.</summary>
    private const float PressedIn = 2.5f;

    [Theory]
    [MemberData(nameof(EveryLevel.Numbers), MemberType = typeof(EveryLevel))]
    public void Over_a_whole_run_the_arrows_screen_rectangle_never_covers_hers(int level)
    {
        using var run = LevelRun.Swum(new LaunchPlan(level, AsNewcomer: true));
        var stage = GameEngine.Current.Scenes.FindFirst<LevelStage>()!;
        var shape = stage.Attempt.Tree.Root.GetComponent<LevelGuide>()!.ArrowShape;
        var arrow = shape.GameObject.GetComponent<MeshVisual>()!;
        var her = GameEngine.Current.Scenes.FindAll<Tidefin.Content.Mermaid.MeshSkinning>()[0].GameObject.GetComponent<MeshVisual>()!;
        var camera = GamePlayManager.Instance.PlayerCam;
        var won = false;
        UIManager.instance.OnLevelUpEvent.Add(run.Controller, () => won = true);
        var shown = 0;
        var covered = new List<string>();

        run.Fixture.Host.RunUntil(
            () =>
            {
                var pressedIn = Vector3.Distance(camera.Transform.Position, run.Mermaid.Transform.Position) < PressedIn;
                if (shape.GameObject.ActiveInHierarchy && camera.ActiveInHierarchy && !pressedIn)
                {
                    shown++;
                    var overlap = Overlap(Rectangle(camera, arrow), Rectangle(camera, her));
                    if (overlap > 0f)
                    {
                        covered.Add($"{overlap:0} px² at {Time.GameTime:0.0} s");
                    }
                }

                return won;
            },
            60 * 400);

        Assert.True(won, "The newcomer autopilot did not win.");
        Assert.True(shown > 600, $"The arrow was shown on only {shown} frames.");
        Assert.True(covered.Count == 0, $"{covered.Count} of {shown} frames: {string.Join("; ", covered.Take(5))}");
    }

    /// <summary>The screen rectangle of what a visual draws, from its mesh's points as they stand now, in pixels: left, top, right, bottom.</summary>
    private static Vector4 Rectangle(GameObject camera, MeshVisual visual)
    {
        var world = visual.Transform.LocalToWorld;
        var toCamera = Quaternion.Inverse(camera.Transform.Rotation);
        var focal = Height / 2f / MathF.Tan(camera.GetComponent<Camera>()!.FieldOfView * MathF.PI / 360f);
        var box = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var point in visual.Mesh!.Positions)
        {
            var seen = Vector3.Transform(Vector3.Transform(point, world) - camera.Transform.Position, toCamera);
            var depth = MathF.Max(seen.Z, 0.05f);
            var (x, y) = ((seen.X / depth * focal) + (Width / 2f), (Height / 2f) - (seen.Y / depth * focal));
            box = new Vector4(MathF.Min(box.X, x), MathF.Min(box.Y, y), MathF.Max(box.Z, x), MathF.Max(box.W, y));
        }

        return box;
    }

    private static float Overlap(Vector4 a, Vector4 b) =>
        MathF.Max(0f, MathF.Min(a.Z, b.Z) - MathF.Max(a.X, b.X)) * MathF.Max(0f, MathF.Min(a.W, b.W) - MathF.Max(a.Y, b.Y));
}
