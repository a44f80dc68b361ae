using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// Bends the shark's own mesh into a wave that runs from the head to the tail: the head holds its line, the
/// tail sweeps widest, and the beat quickens with the speed it swims at.
/// </summary>
public sealed class SharkSwim : Behaviour
{
    private const float WaveNumber = 1.7f;
    private const float TailSweep = 0.22f;
    private const float Reach = SharkShape.Length + 0.65f;

    // Tail beat when still, in radians of the wave a second; swimming adds to it.
    private const float RestingBeat = 3.5f;

    private Vector3[] _restPositions = [];
    private Vector3[] _restNormals = [];
    private Mesh _mesh = null!;
    private Vector3 _lastPosition;
    private float _phase;

    public MeshVisual Visual { get; set; } = null!;

    protected override void OnFirstFrame()
    {
        _mesh = Visual.Mesh!;
        _restPositions = [.. _mesh.Positions];
        _restNormals = [.. _mesh.Normals];
        _lastPosition = Transform.Position;
        _phase = Transform.Position.X;
    }

    protected override void OnFrame()
    {
        var step = Time.DeltaTime;
        if (step <= 0f)
        {
            return;
        }

        var moved = Transform.Position - _lastPosition;
        _lastPosition = Transform.Position;
        var speed = MathF.Min(new Vector2(moved.X, moved.Z).Length() / step, 6f);
        _phase += (RestingBeat + (1.6f * speed)) * step;

        var positions = _mesh.Positions;
        var normals = _mesh.Normals;
        for (var i = 0; i < positions.Length; i++)
        {
            var rest = _restPositions[i];
            var back = MathF.Max(0f, SharkShape.Nose - rest.Z) / Reach;
            var amplitude = TailSweep * back * back;
            var (sin, cos) = MathF.SinCos(_phase - (WaveNumber * back * Reach));
            positions[i] = rest with { X = rest.X + (amplitude * sin) };

            // The slope of the bent centre line turns the normals with it.
            var slope = -((2f * TailSweep * back / Reach * sin) - (amplitude * WaveNumber * cos));
            var (turnSin, turnCos) = MathF.SinCos(MathF.Atan(slope));
            var normal = _restNormals[i];
            normals[i] = new Vector3((normal.X * turnCos) + (normal.Z * turnSin), normal.Y, (normal.Z * turnCos) - (normal.X * turnSin));
        }

        _mesh.MarkChanged();
    }
}
