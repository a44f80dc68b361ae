using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>The opening flight over a level: a smooth curve through a few points, looking along a row of focus points, then a hold on the last view.</summary>
public sealed class CutSceneFlight : Behaviour
{
    private float _time;

    public Vector3[] Path { get; set; } = [];

    public Vector3[] Focus { get; set; } = [];

    public float Seconds { get; set; } = 8f;

    protected override void OnEnabled()
    {
        _time = 0f;
        Place();
    }

    protected override void OnFrame()
    {
        _time += Time.DeltaTime;
        Place();
    }

    /// <summary>A Catmull-Rom point along <paramref name="points"/> at a fraction of the way, eased at both ends.</summary>
    public static Vector3 Along(IReadOnlyList<Vector3> points, float fraction)
    {
        if (points.Count == 1)
        {
            return points[0];
        }

        var eased = fraction * fraction * (3f - (2f * fraction));
        var scaled = Math.Clamp(eased, 0f, 1f) * (points.Count - 1);
        var i = Math.Min((int)scaled, points.Count - 2);
        var t = scaled - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, points.Count - 1)];
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t * t) + (((3f * p1) - p0 - (3f * p2) + p3) * t * t * t));
    }

    private void Place()
    {
        if (Path.Length == 0 || Focus.Length == 0)
        {
            return;
        }

        var fraction = Math.Clamp(_time / Seconds, 0f, 1f);
        var position = Along(Path, fraction);
        Transform.Position = position;
        Transform.LookAt(Along(Focus, fraction));
    }
}
