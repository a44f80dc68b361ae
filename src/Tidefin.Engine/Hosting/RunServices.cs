namespace Tidefin.Engine;

/// <summary>
/// The services that would otherwise live for the whole process (the address opener, the clipboard, the web
/// fetcher, the stand-ins): one of each type per engine run, made on first use and disposed when the run
/// ends, so nothing one run set up or left behind reaches the next.
/// </summary>
public sealed class RunServices
{
    private readonly Lock _gate = new();
    private readonly Dictionary<Type, object> _services = [];
    private readonly GameEngine _engine;

    internal RunServices(GameEngine engine) => _engine = engine;

    /// <summary>This run's service of the type, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T Get<T>(Func<GameEngine, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        lock (_gate)
        {
            if (!_services.TryGetValue(typeof(T), out var service))
            {
                service = create(_engine);
                _services.Add(typeof(T), service);
            }

            return (T)service;
        }
    }

    /// <summary>Disposes the services that hold resources and forgets them all.</summary>
    internal void End()
    {
        object[] ended;
        lock (_gate)
        {
            ended = [.. _services.Values];
            _services.Clear();
        }

        foreach (var service in ended.OfType<IDisposable>())
        {
            Guard.Run(service.Dispose, $"ending {service.GetType().Name}");
        }
    }
}
