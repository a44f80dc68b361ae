using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// An enemy's shot as the player sees it: a glowing beam that shoots out from the muzzle to where the shot
/// ended, a flash at each end, then everything thins and fades away within half a second. Each time its object
/// is switched on it shoots anew, and once faded it switches itself off, so one streak serves every shot of an
/// enemy without making objects in play.
/// </summary>
public sealed class ShotStreak : Behaviour
{
    private static ShotStreakAssets Assets => RunAssets.Of<ShotStreakAssets>();

    public const float Lifetime = 0.45f;

    private const float Travel = 0.07f;
    private const float BeamRadius = 0.07f;

    private Material _material = null!;
    private Transform _beam = null!;
    private Transform _muzzle = null!;
    private Transform _impact = null!;
    private float _startAlpha;
    private float _age;

    /// <summary>From the muzzle to where the shot ended, along the streak's +z.</summary>
    public float Length { get; set; } = 1f;

    /// <summary>A streak with its own copy of the glow, so each fades by itself.</summary>
    public static ObjectTemplate Template(Material glow) => new("Shot streak", shot =>
    {
        var material = new Material(glow);
        var streak = shot.AddComponent<ShotStreak>();
        streak._material = material;
        streak._startAlpha = material.Color.A;
        streak._beam = Part(shot.Transform, "Beam", Assets.BeamMesh, material);
        streak._muzzle = Part(shot.Transform, "Muzzle flash", Assets.FlashMesh, material);
        streak._impact = Part(shot.Transform, "Impact flash", Assets.FlashMesh, material);
    });

    protected override void OnEnabled()
    {
        _age = 0f;
        _impact.LocalPosition = new Vector3(0f, 0f, Length);
        Pose();
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        if (_age >= Lifetime)
        {
            GameObject.SetActive(false);
            return;
        }

        Pose();
    }

    private void Pose()
    {
        var reach = Math.Clamp(_age / Travel, 0f, 1f);
        var fade = 1f - Math.Clamp((_age - Travel) / (Lifetime - Travel), 0f, 1f);
        var width = BeamRadius * (0.4f + (0.6f * fade));
        _beam.LocalScale = new Vector3(width, width, Math.Max(Length * reach, 1e-3f));
        _muzzle.LocalScale = new Vector3(0.16f * fade);
        _impact.LocalScale = new Vector3(reach >= 1f ? 0.2f + (0.3f * (1f - fade)) : 0f) * fade;
        _material.Color = _material.Color.WithAlpha(_startAlpha * fade);
    }

    // Parts start at no size, until the streak is switched on and poses them.
    private static Transform Part(Transform parent, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, keepWorldPose: false);
        part.Transform.LocalScale = Vector3.Zero;
        part.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = mesh;
            v.Material = material;
        });
        return part.Transform;
    }

    // A unit cylinder lying along +z from 0 to 1, to be stretched to the shot's length.
    internal static Mesh Beam()
    {
        var builder = new MeshBuilder();
        builder.Append(MeshGenerators.Cylinder(1f, 1f, 8), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.5f));
        return builder.Build("Shot beam");
    }
}
