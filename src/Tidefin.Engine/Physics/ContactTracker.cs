using Jitter2;

namespace Tidefin.Engine;

/// <summary>
/// Touches between non-trigger colliders, read from the world's contact list after each step
/// (sleeping contacts included, so resting does not end a touch) and compared with the last step.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PairHistory _pairs = new();

    public void Update(World world, Dictionary<ulong, Collider> byShape, List<ContactEvent> events)
    {
        _pairs.BeginStep();
        foreach (ref var contact in world.RawData.Contacts)
        {
            if (contact.UsageMask != 0
                && byShape.TryGetValue(contact.Key.Key1, out var first)
                && byShape.TryGetValue(contact.Key.Key2, out var second)
                && first != second)
            {
                _pairs.Add(ColliderPair.Unordered(first, second));
            }
        }

        _pairs.Report(events, ContactKind.CollisionStarted, stayed: null, ContactKind.CollisionEnded);
    }
}
