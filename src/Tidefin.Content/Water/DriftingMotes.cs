using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>
/// Specks drifting in the water over the whole level: one mesh of tiny glints scattered through the volume,
/// bobbing and turning slowly as a whole, so it costs one draw.
/// </summary>
public sealed class DriftingMotes : Behaviour
{
    private Vector3 _home;

    public static GameObject Build(Transform parent, int count, float span, float height, int seed)
    {
        var builder = new MeshBuilder();
        var speck = MeshGenerators.Sphere(0.06f, 4, 3);
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * span, 1f + (random.NextSingle() * height), (random.NextSingle() - 0.5f) * span);
            builder.Append(speck, Matrix4x4.CreateScale(0.6f + random.NextSingle()) * Matrix4x4.CreateTranslation(at));
        }

        var motes = new GameObject("Drifting motes");
        motes.Transform.SetParent(parent, keepWorldPose: false);
        motes.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = builder.Build("Motes");
            v.Material = new Material(Shader.Unlit, "Motes") { Color = new Color(0.8f, 0.95f, 0.9f, 0.8f) };
        });
        motes.AddComponent<DriftingMotes>();
        return motes;
    }

    protected override void OnFirstFrame() => _home = Transform.LocalPosition;

    protected override void OnFrame()
    {
        var t = Time.GameTime;
        Transform.LocalPosition = _home + new Vector3(0.8f * MathF.Sin(t * 0.13f), 0.6f * MathF.Sin(t * 0.21f), 0.8f * MathF.Cos(t * 0.11f));
    }
}
