using Jitter2;

namespace Tidefin.Engine;

/// <summary>
/// Touches between non-trigger colliders, read from the world's contact list after each step
/// (sleeping contacts included, so resting does not end a touch) and compared with the last step.
/// </summary>
internal sealed class ContactTracker
{
    private HashSet<ColliderPair> _previous = [];
    private HashSet<ColliderPair> _current = [];

    public void Update(World world, Dictionary<ulong, Collider> byShape, List<ContactEvent> events)
    {
        _current.Clear();
        foreach (ref var contact in world.RawData.Contacts)
        {
            if (contact.UsageMask != 0
                && byShape.TryGetValue(contact.Key.Key1, out var first)
                && byShape.TryGetValue(contact.Key.Key2, out var second)
                && first != second)
            {
                _current.Add(ColliderPair.Unordered(first, second));
            }
        }

        foreach (var pair in _current)
        {
            if (!_previous.Contains(pair))
            {
                events.Add(new ContactEvent(pair, ContactKind.CollisionStarted));
            }
        }

        foreach (var pair in _previous)
        {
            if (!_current.Contains(pair) && pair.BothInWorld)
            {
                events.Add(new ContactEvent(pair, ContactKind.CollisionEnded));
            }
        }

        (_previous, _current) = (_current, _previous);
    }
}
