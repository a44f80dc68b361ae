namespace Tidefin.Engine;

/// <summary>The collider pairs found in this step beside those of the last, to tell which began and which ended.</summary>
internal sealed class PairHistory
{
    private HashSet<ColliderPair> _previous = [];
    private HashSet<ColliderPair> _current = [];

    public void BeginStep() => _current.Clear();

    public bool Contains(ColliderPair pair) => _current.Contains(pair);

    public void Add(ColliderPair pair) => _current.Add(pair);

    /// <summary>
    /// Reports new pairs as began and, when asked, every pair as stayed; pairs gone while both sides are still
    /// in the world as ended. This step then becomes the last.
    /// </summary>
    public void Report(List<ContactEvent> events, ContactKind began, ContactKind? stayed, ContactKind ended)
    {
        foreach (var pair in _current)
        {
            if (!_previous.Contains(pair))
            {
                events.Add(new ContactEvent(pair, began));
            }

            if (stayed is { } stayedKind)
            {
                events.Add(new ContactEvent(pair, stayedKind));
            }
        }

        foreach (var pair in _previous)
        {
            if (!_current.Contains(pair) && pair.BothInWorld)
            {
                events.Add(new ContactEvent(pair, ended));
            }
        }

        (_previous, _current) = (_current, _previous);
    }
}
