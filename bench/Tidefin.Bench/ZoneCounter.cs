using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>Listens to its zone, so the benchmark pays for handing out trigger reports too.</summary>
public sealed class ZoneCounter : Behaviour
{
    public int Reports { get; private set; }

    protected override void OnTriggerEntered(Collider other) => Reports++;

    protected override void OnTriggerStayed(Collider other) => Reports++;

    protected override void OnTriggerExited(Collider other) => Reports++;
}
