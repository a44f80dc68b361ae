using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>The mermaid's clips as functions of time posing her rig: a wave runs down the tail in each, faster or stronger as the clip asks.</summary>
public static class MermaidClips
{
    public const string Idle = "Swim idle";
    public const string Attack = "Swim attack 1";
    public const string CastSpell = "Swim cast spell";
    public const string Hit = "Sit hit 1";
    public const string Glide = "Glide";

    public static void AddTo(ClipPlayer player, MermaidRig rig)
    {
        player.AddClip(new PoseClip(Glide, 3f, loops: true, (_, t) => Pose(rig, t, 2f * MathF.PI / 3f, 0.7f, 0f, 0f, 0f, 0f)), isDefault: true);
        player.AddClip(new PoseClip(Idle, 2f, loops: true, (_, t) => Pose(rig, t, MathF.PI, 1f, 0f, 0f, 0f, 0f)));
        player.AddClip(new PoseClip(Attack, 1f, loops: false, (_, t) =>
        {
            var thrust = Bump(t, 0.15f, 0.45f, 0.9f);
            Pose(rig, t, 4f * MathF.PI, 1f + (1.4f * thrust), 165f * thrust, 150f * thrust, 8f * thrust, 0f);
        }));
        player.AddClip(new PoseClip(CastSpell, 1.5f, loops: false, (_, t) =>
        {
            var raise = Bump(t, 0.3f, 1.1f, 1.5f);
            Pose(rig, t, MathF.PI, 0.6f, 150f * raise, 150f * raise, -12f * raise, raise);
        }));
        player.AddClip(new PoseClip(Hit, 0.8f, loops: false, (_, t) =>
        {
            var recoil = Bump(t, 0.08f, 0.3f, 0.8f);
            Pose(rig, t, 3f * MathF.PI, 0.5f, 60f * recoil, 60f * recoil, -28f * recoil, 0f);
            for (var i = 0; i < rig.Tail.Length; i++)
            {
                rig.Tail[i].LocalRotation *= Rotations.FromEuler(-14f * recoil, 0f, 0f);
            }
        }));
    }

    /// <summary>Rises from 0 to 1 by <paramref name="up"/>, holds, and falls back to 0 at <paramref name="end"/>.</summary>
    public static float Bump(float t, float up, float hold, float end)
    {
        if (t < up)
        {
            return Smooth(t / up);
        }

        return t < hold ? 1f : Smooth(1f - Math.Clamp((t - hold) / (end - hold), 0f, 1f));
    }

    private static float Smooth(float x) => x * x * (3f - (2f * x));

    private static void Pose(MermaidRig rig, float t, float speed, float strength, float leftArm, float rightArm, float chestPitch, float glow)
    {
        // A span over constant data, so posing each frame allocates nothing.
        ReadOnlySpan<float> amplitude = [5f, 9f, 13f, 17f];
        for (var i = 0; i < rig.Tail.Length; i++)
        {
            var wave = MathF.Sin((speed * t) - (i * 0.8f));
            rig.Tail[i].LocalRotation = Rotations.FromEuler(amplitude[i] * strength * wave, 0f, 0f);
        }

        rig.Fin.LocalRotation = Rotations.FromEuler(22f * strength * MathF.Sin((speed * t) - 3.4f), 0f, 0f);
        rig.Chest.LocalRotation = Rotations.FromEuler(chestPitch + (2f * strength * MathF.Sin((speed * t) + 1.2f)), 0f, 0f);
        rig.Head.LocalRotation = Rotations.FromEuler(-4f * MathF.Sin((speed * t) + 2f), 0f, 0f);
        for (var i = 0; i < rig.Hair.Length; i++)
        {
            var drift = MathF.Sin((1.3f * t) + i);
            rig.Hair[i].LocalRotation = Rotations.FromEuler(-6f + (8f * drift), 6f * (i - 1) * drift, 0f);
        }

        var armWave = 6f * MathF.Sin((speed * 0.5f * t) + 0.5f);
        rig.LeftArm.LocalRotation = Rotations.FromEuler(leftArm + armWave, -8f, 0f);
        rig.RightArm.LocalRotation = Rotations.FromEuler(rightArm - armWave, 8f, 0f);
        rig.Glow.LocalScale = new Vector3(glow * (1f + (0.2f * MathF.Sin(t * 20f))));
    }
}
