using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>Holds the guidance arrow just above and ahead of her head; which way it points is the guidance's business.</summary>
public sealed class ArrowAnchor : Behaviour
{
    public Transform? Target { get; set; }

    protected override void OnFrame()
    {
        if (Target is null || !Exists(Target.GameObject))
        {
            return;
        }

        var ahead = Target.Forward with { Y = 0f };
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        Transform.Position = Target.Position + new Vector3(0f, 1.9f, 0f) + (ahead * 0.6f);
    }
}
