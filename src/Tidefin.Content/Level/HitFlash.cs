using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Sound;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// What a shot landing on her shows and sounds: a coral glow round the screen's edge that fades in under half a
/// second, a thud, and, when the shooter is off the screen, a coral marker on the edge towards it for a moment.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public const float Seconds = 0.45f;

    private const float MarkerSeconds = 1.2f;

    private const float EdgeAlpha = 0.6f;

    private float _since = float.PositiveInfinity;

    public IReadOnlyList<UiImage> Edges { get; set; } = [];

    public UiLayout Marker { get; set; } = null!;

    /// <summary>The screen's size the marker is laid on, in the canvas's pixels.</summary>
    public Vector2 Screen { get; set; } = new(1280f, 720f);

    /// <summary>How strongly the edges glow now, from 0 to 1.</summary>
    public float Strength => Math.Clamp(1f - (_since / Seconds), 0f, 1f);

    /// <summary>Whether the marker towards the shooter shows now.</summary>
    public bool Pointing => Marker.GameObject.ActiveSelf;

    /// <summary>Shows a hit from a shot fired at the place.</summary>
    public void Show(Vector3 from)
    {
        _since = 0f;
        Paint();
        SoundManager.Instance?.PlayEffect(GameClips.Shared.Hit);
        var camera = GamePlayManager.Instance?.PlayerCam?.Transform;
        var seen = camera is null ? Vector3.UnitZ : Vector3.Transform(from - camera.Position, Quaternion.Inverse(camera.Rotation));
        var onScreen = seen.Z > 0.5f && MathF.Abs(seen.X / seen.Z) < 0.95f && MathF.Abs(seen.Y / seen.Z) < 0.55f;
        Marker.GameObject.SetActive(!onScreen);
        if (!onScreen)
        {
            // Towards the shooter across the screen, behind her counting as below.
            var way = new Vector2(seen.X, seen.Z > 0f ? -seen.Y : MathF.Abs(seen.Y) + seen.Z * -0.5f);
            way = way.LengthSquared() > 1e-6f ? Vector2.Normalize(way) : new Vector2(0f, 1f);
            var half = (Screen / 2f) - new Vector2(40f, 40f);
            var reach = MathF.Min(half.X / MathF.Max(MathF.Abs(way.X), 1e-3f), half.Y / MathF.Max(MathF.Abs(way.Y), 1e-3f));
            Marker.Offset = way * reach;
        }
    }

    protected override void OnFrame()
    {
        if (_since > MarkerSeconds)
        {
            return;
        }

        _since += Time.DeltaTime;
        Paint();
        if (_since > MarkerSeconds)
        {
            Marker.GameObject.SetActive(false);
        }
    }

    private void Paint()
    {
        var colour = Palette.Coral.WithAlpha(EdgeAlpha * Strength);
        for (var i = 0; i < Edges.Count; i++)
        {
            Edges[i].Color = colour;
        }
    }
}
