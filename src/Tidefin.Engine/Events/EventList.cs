namespace Tidefin.Engine;

/// <summary>
/// An ordered list of parameterless listeners. Each listener is added with the component that owns it;
/// raising calls every listener once, in order, and skips those whose owner no longer exists.
/// </summary>
public sealed class EventList
{
    private readonly List<(Component Owner, Action? Call)> _listeners = [];
    private int _raising;
    private bool _hasGaps;

    /// <summary>Listeners that a raise would call.</summary>
    public int Count => _listeners.Count(listener => listener.Call is not null && EngineObject.Exists(listener.Owner));

    /// <summary>Entries the list holds, those of owners gone included until a raise sweeps them out: what it costs to keep.</summary>
    public int HeldCount => _listeners.Count;

    public void Add(Component owner, Action listener)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add((owner, listener));
    }

    /// <summary>Removes the first entry of this listener.</summary>
    public void Remove(Action listener)
    {
        var index = _listeners.FindIndex(entry => entry.Call == listener);
        if (index < 0)
        {
            return;
        }

        if (_raising > 0)
        {
            _listeners[index] = (_listeners[index].Owner, null);
            _hasGaps = true;
        }
        else
        {
            _listeners.RemoveAt(index);
        }
    }

    /// <summary>Removes every entry of this owner, so a list that outlives it holds nothing of it.</summary>
    public void RemoveOwnedBy(Component owner)
    {
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            if (_listeners[i].Owner != owner)
            {
                continue;
            }

            if (_raising > 0)
            {
                _listeners[i] = (owner, null);
                _hasGaps = true;
            }
            else
            {
                _listeners.RemoveAt(i);
            }
        }
    }

    public void RemoveAll()
    {
        if (_raising > 0)
        {
            for (var i = 0; i < _listeners.Count; i++)
            {
                _listeners[i] = (_listeners[i].Owner, null);
            }

            _hasGaps = true;
        }
        else
        {
            _listeners.Clear();
        }
    }

    public void Raise()
    {
        _raising++;
        try
        {
            var count = _listeners.Count;
            for (var i = 0; i < count; i++)
            {
                var (owner, call) = _listeners[i];
                if (call is null)
                {
                    continue;
                }

                if (!EngineObject.Exists(owner))
                {
                    _hasGaps = true;
                    continue;
                }

                Guard.Run(owner, call, static (_, listener) => listener(), "event listener");
            }
        }
        finally
        {
            _raising--;
        }

        if (_raising == 0 && _hasGaps)
        {
            _listeners.RemoveAll(static entry => entry.Call is null || !EngineObject.Exists(entry.Owner));
            _hasGaps = false;
        }
    }
}
