namespace Tidefin.Engine;

/// <summary>
/// The behaviours that override one moment. Walking it calls the active and enabled ones,
/// skips the rest, and drops destroyed ones without allocating.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> _items = [];
    private readonly Action<Behaviour> _moment;
    private readonly string _momentName;

    public BehaviourList(Action<Behaviour> moment, string momentName)
    {
        _moment = moment;
        _momentName = momentName;
    }

    public int Count => _items.Count;

    public void Add(Behaviour behaviour) => _items.Add(behaviour);

    public void RunAll()
    {
        var count = _items.Count;
        var sawDestroyed = false;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _items[i];
            if (behaviour.IsDestroyed)
            {
                sawDestroyed = true;
            }
            else if (behaviour.IsActiveAndEnabled)
            {
                Guard.Run(behaviour, _moment, _momentName);
            }
        }

        if (sawDestroyed)
        {
            _items.RemoveAll(static b => b.IsDestroyed);
        }
    }
}
