using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>
/// A fixed set of small round specks in the water (bubbles, puffs of sand), reused as they expire, so emitting
/// them makes no new objects. Each drifts with its speed, slows in the water, swells as it ages and shrinks away
/// at the end of its life. The specks live in world space, not under their emitter, so they stay where they rose.
/// </summary>
public sealed class ParticlePool : Behaviour
{
    private static ParticlePoolAssets Assets => RunAssets.Of<ParticlePoolAssets>();

    private ParticleSpeck[] _specks = [];
    private int _next;

    /// <summary>How much of its speed a speck loses per second in the water.</summary>
    public float Drag { get; set; } = 1.5f;

    /// <summary>How much a speck grows over its life, as a share of its size at birth.</summary>
    public float Swell { get; set; } = 0.6f;

    /// <summary>A steady push on every speck, per second: bubbles rise, sand settles.</summary>
    public Vector3 Lift { get; set; }

    /// <summary>How many specks are alive now.</summary>
    public int Alive { get; private set; }

    public static ParticlePool Build(string name, int count, Material material)
    {
        var holder = new GameObject(name);
        var pool = holder.AddComponent<ParticlePool>();
        pool._specks = new ParticleSpeck[count];
        for (var i = 0; i < count; i++)
        {
            var speck = new GameObject("Speck");
            speck.Transform.SetParent(holder.Transform, keepWorldPose: false);
            speck.AddComponent<MeshVisual>(v =>
            {
                v.Mesh = Assets.Speck;
                v.Material = material;
            });
            speck.SetActive(false);
            pool._specks[i] = new ParticleSpeck(speck.Transform);
        }

        return pool;
    }

    /// <summary>Lets out one speck; when all are in use the oldest is taken.</summary>
    public void Emit(Vector3 position, Vector3 velocity, float size, float life)
    {
        if (_specks.Length == 0)
        {
            return;
        }

        var speck = _specks[_next];
        _next = (_next + 1) % _specks.Length;
        speck.Position = position;
        speck.Velocity = velocity;
        speck.Size = size;
        speck.Life = life;
        speck.Age = 0f;
        speck.Place.Position = position;
        speck.Place.LocalScale = new Vector3(size);
        speck.Place.GameObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        var step = Time.DeltaTime;
        var slow = MathF.Exp(-Drag * step);
        Alive = 0;
        foreach (var speck in _specks)
        {
            if (speck.Age >= speck.Life)
            {
                continue;
            }

            speck.Age += step;
            if (speck.Age >= speck.Life)
            {
                speck.Place.GameObject.SetActive(false);
                continue;
            }

            Alive++;
            speck.Velocity = (speck.Velocity * slow) + (Lift * step);
            speck.Position += speck.Velocity * step;
            var t = speck.Age / speck.Life;
            var fade = t > 0.8f ? (1f - t) / 0.2f : 1f;
            speck.Place.Position = speck.Position;
            speck.Place.LocalScale = new Vector3(speck.Size * (1f + (Swell * t)) * fade);
        }
    }
}
