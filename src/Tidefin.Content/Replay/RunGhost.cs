using System.Numerics;
using Tidefin.Content.Mermaid;
using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// A recorded run swimming beside her as a translucent mermaid in the skin it was swum in: no body and no collider,
/// posed from the run's keyframes, its position eased between them by their velocities and its turn slerped, on the
/// run's clock from its own OK as hers runs from hers. Shown while the ghost setting is on.
/// </summary>
public sealed class RunGhost : Behaviour
{
    public static readonly Color Tint = new(0.72f, 0.93f, 1f, 0.42f);

    private int _segment;

    public RunFile Run { get; set; } = null!;

    public RunRecorder Recorder { get; set; } = null!;

    public GameObject Model { get; set; } = null!;

    /// <summary>Builds the ghost of a run in the level scene, hidden until it is posed.</summary>
    public static RunGhost Build(RunFile run, RunRecorder recorder)
    {
        ArgumentNullException.ThrowIfNull(run);
        var ghost = new GameObject("Ghost");
        var skin = MermaidSkin.All.FirstOrDefault(s => s.Name == run.Header.Skin) ?? MermaidSkin.All[0];
        var figure = MermaidFigure.Build(ghost.Transform, SkinTextures.OfThisRun.For(skin));
        figure.Skin.Color = Tint;
        figure.Glow.Color = Tint;
        figure.Model.SetActive(false);
        return ghost.AddComponent<RunGhost>(g =>
        {
            g.Run = run;
            g.Recorder = recorder;
            g.Model = figure.Model;
        });
    }

    protected override void OnAfterFrame()
    {
        var keyframes = Run.Keyframes;
        var shown = GhostSetting.Shown && keyframes.Count > 0 && Run.PlayStartSeconds >= 0f;
        if (Model.ActiveSelf != shown)
        {
            Model.SetActive(shown);
        }

        if (!shown)
        {
            return;
        }

        var time = Run.PlayStartSeconds + Recorder.PlaySeconds;
        while (_segment + 1 < keyframes.Count && keyframes[_segment + 1].Seconds <= time)
        {
            _segment++;
        }

        var from = keyframes[_segment];
        if (_segment + 1 >= keyframes.Count || time <= from.Seconds)
        {
            Transform.Position = from.Position;
            Transform.Rotation = from.Rotation;
            return;
        }

        var to = keyframes[_segment + 1];
        var span = to.Seconds - from.Seconds;
        var u = Math.Clamp((time - from.Seconds) / span, 0f, 1f);
        Transform.Position = Hermite(from.Position, from.Velocity * span, to.Position, to.Velocity * span, u);
        Transform.Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, u);
    }

    private static Vector3 Hermite(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return (((2f * u3) - (3f * u2) + 1f) * p0) + ((u3 - (2f * u2) + u) * m0) + (((-2f * u3) + (3f * u2)) * p1) + ((u3 - u2) * m1);
    }
}
