using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// Her soft shadow on whatever lies straight under her, a little wider the higher she swims, so her height over
/// the sand reads at a glance.
/// </summary>
public sealed class FloorShadow : Behaviour
{
    private const float Reach = 60f;

    public Transform Mermaid { get; set; } = null!;

    public GameObject Shadow { get; set; } = null!;

    protected override void OnAfterFrame()
    {
        var hit = Physics.Raycast(Mermaid.Position, -Vector3.UnitY, out var below, Reach, Mermaid.GameObject);
        if (Shadow.ActiveSelf != hit)
        {
            Shadow.SetActive(hit);
        }

        if (hit)
        {
            var size = 0.7f + (0.05f * below.Distance);
            Shadow.Transform.Position = below.Point + new Vector3(0f, 0.05f, 0f);
            Shadow.Transform.LocalScale = new Vector3(size, 1f, size);
        }
    }
}
