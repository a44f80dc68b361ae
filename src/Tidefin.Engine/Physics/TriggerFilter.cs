using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tidefin.Engine;

/// <summary>Keeps trigger shapes out of contact generation and the solver; their overlaps are found separately.</summary>
internal sealed class TriggerFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsTrigger(proxyA) && !IsTrigger(proxyB);

    private static bool IsTrigger(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: Collider { Placement.IsTrigger: true } };
}
