using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The mermaid's clips as functions of time posing her rig: under each, a wave runs down her tail to the fin
/// while her hair drifts; the attack whips the tail and thrusts an arm forward, the spell raises both arms
/// over her head with a glow between her hands, and a hit throws her head and tail back.
/// </summary>
public static class MermaidClips
{
    public const string Idle = "Swim idle";
    public const string Attack = "Swim attack 1";
    public const string CastSpell = "Swim cast spell";
    public const string Hit = "Sit hit 1";
    public const string Glide = "Glide";

    private const float Turn = 2f * MathF.PI;

    // She swims with her chest a little raised (so the camera behind her sees her back and the fin's face), her head
    // tipped down as much again so she still looks ahead.
    private const float WaistArch = -4f;
    private const float ChestArch = -3f;
    private const float HeadPitch = MermaidLayout.HeadPitch - WaistArch - ChestArch;

    // The tail curls up a little towards the fin, so the fin shows its lit face to the camera behind her. Fields,
    // not spans made in the pose: a span of floats made there is a new array each frame unless optimised away.
    private static readonly float[] TailCurl = [0f, 0f, 1f, 2f, 3f, 3f];
    private static readonly float[] TailWave = [3f, 5f, 7f, 9f, 11f, 13f];

    public static void AddTo(ClipPlayer player, MermaidRig rig)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(rig);

        // Looping clips wave a whole number of times per loop, so their ends meet.
        player.AddClip(new PoseClip(Glide, 3f, loops: true, (_, t) => Swim(rig, t, Turn / 3f, Turn / 3f, 0.6f)), isDefault: true);
        player.AddClip(new PoseClip(Idle, 2f, loops: true, (_, t) => Swim(rig, t, Turn / 2f, Turn / 2f, 1f)));
        player.AddClip(new PoseClip(Attack, 1f, loops: false, (_, t) =>
        {
            var thrust = Bump(t, 0.15f, 0.45f, 0.9f);
            Swim(rig, t, 2f * Turn, Turn, 1f + (1.4f * thrust));
            Arm(rig.RightShoulder, rig.RightElbow, 1f, -5f - (160f * thrust), 10f, 8f * (1f - thrust));
            Arm(rig.LeftShoulder, rig.LeftElbow, -1f, -5f - (115f * thrust), 10f + (10f * thrust), 8f + (30f * thrust));
            rig.Chest.LocalRotation = Rotations.FromEuler(ChestArch - (7f * thrust), 0f, 0f);
        }));
        player.AddClip(new PoseClip(CastSpell, 1.5f, loops: false, (_, t) =>
        {
            var raise = Bump(t, 0.3f, 1.1f, 1.5f);
            Swim(rig, t, Turn / 1.5f, Turn / 1.5f, 0.6f);
            Arm(rig.RightShoulder, rig.RightElbow, 1f, -5f + (160f * raise), 10f + (12f * raise), 8f - (20f * raise));
            Arm(rig.LeftShoulder, rig.LeftElbow, -1f, -5f + (160f * raise), 10f + (12f * raise), 8f - (20f * raise));
            rig.Head.LocalRotation = Rotations.FromEuler(HeadPitch - (14f * raise), 0f, 0f);
            rig.Glow.LocalScale = new Vector3(raise * (1f + (0.2f * MathF.Sin(t * 20f))));
        }));
        player.AddClip(new PoseClip(Hit, 0.8f, loops: false, (_, t) =>
        {
            var recoil = Bump(t, 0.08f, 0.3f, 0.8f);
            Swim(rig, t, Turn / 0.8f, Turn / 0.8f, 0.5f);
            rig.Waist.LocalRotation = Rotations.FromEuler(WaistArch - (10f * recoil), 0f, 0f);
            rig.Chest.LocalRotation = Rotations.FromEuler(ChestArch - (12f * recoil), 0f, 0f);
            rig.Head.LocalRotation = Rotations.FromEuler(HeadPitch - (18f * recoil), 0f, 0f);
            foreach (var joint in rig.Tail)
            {
                joint.LocalRotation *= Rotations.FromEuler(5f * recoil, 0f, 0f);
            }

            Arm(rig.RightShoulder, rig.RightElbow, 1f, -5f + (35f * recoil), 10f + (45f * recoil), 8f + (30f * recoil));
            Arm(rig.LeftShoulder, rig.LeftElbow, -1f, -5f + (35f * recoil), 10f + (45f * recoil), 8f + (30f * recoil));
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

    /// <summary>
    /// The swimming pose at a time: a wave down the tail at <paramref name="tailSpeed"/> radians a second, as
    /// strong as <paramref name="strength"/>; the hair, body and resting arms sway at <paramref name="drift"/>.
    /// </summary>
    private static void Swim(MermaidRig rig, float t, float tailSpeed, float drift, float strength)
    {
        var phase = tailSpeed * t;
        for (var i = 0; i < rig.Tail.Length; i++)
        {
            rig.Tail[i].LocalRotation = Rotations.FromEuler(TailCurl[i] + (TailWave[i] * strength * MathF.Sin(phase - (i * 0.75f))), 0f, 0f);
        }

        rig.Fin.LocalRotation = Rotations.FromEuler(-3f + (12f * strength * MathF.Sin(phase - 5.2f)), 0f, 0f);
        rig.Hips.LocalRotation = Rotations.FromEuler(-2f * strength * MathF.Sin(phase + 0.6f), 0f, 0f);
        rig.Waist.LocalRotation = Rotations.FromEuler(WaistArch + (1.5f * strength * MathF.Sin(phase + 1.2f)), 0f, 0f);
        rig.Chest.LocalRotation = Rotations.FromEuler(ChestArch + (strength * MathF.Sin(phase + 1.6f)), 0f, 0f);
        rig.Head.LocalRotation = Rotations.FromEuler(HeadPitch - (3f * MathF.Sin(phase + 2f)), 0f, 0f);
        for (var k = 0; k < rig.Hair.Length; k++)
        {
            for (var j = 0; j < rig.Hair[k].Length; j++)
            {
                var wave = (drift * t) + (k * 0.9f) - (j * 0.8f);
                rig.Hair[k][j].LocalRotation = Rotations.FromEuler(0.8f + (1.6f * MathF.Sin(wave)), (3f + (2.5f * j)) * MathF.Sin(wave + 1.3f), 0f);
            }
        }

        var sway = 5f * MathF.Sin((drift * t) + 0.5f);
        Arm(rig.RightShoulder, rig.RightElbow, 1f, -5f + sway, 10f, 8f);
        Arm(rig.LeftShoulder, rig.LeftElbow, -1f, -5f - sway, 10f, 8f);
        rig.Glow.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Poses an arm from lying back along her side: <paramref name="pitch"/> swings it round the shoulder (plus
    /// over her back, minus under her), <paramref name="turn"/> turns it off her side while it points back (and
    /// in towards her middle once it points forward), <paramref name="bend"/> bends the elbow the same way.
    /// </summary>
    private static void Arm(Transform shoulder, Transform elbow, float side, float pitch, float turn, float bend)
    {
        shoulder.LocalRotation = Rotations.FromEuler(pitch, -side * turn, 0f);
        elbow.LocalRotation = Rotations.FromEuler(0f, side * bend, 0f);
    }
}
