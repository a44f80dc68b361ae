/*
 * Holds calls that behaviours request by method name and runs those that are due on each Tick.
 * Schedule looks the method up and binds it to a delegate, so reflection is done once per request,
 * not per call. The cancel methods only mark entries, and Tick removes the marked ones after its
 * loop, which lets a callback schedule or cancel while the list is being walked.
 */
using System.Reflection;

namespace Tidefin.Engine;

/// <summary>Calls scheduled by method name, in game time, so they stand still while the time scale is 0.</summary>
internal sealed class RepeatScheduler
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one class, so FindMethod climbs the base types itself and
    /// also reaches their private methods.
    /// </summary>
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<RepeatingCall> _calls = [];
    private readonly Clock _clock;

    public RepeatScheduler(Clock clock) => _clock = clock;

    /// <summary>
    /// Includes cancelled calls until a Tick removes them.
    /// </summary>
    public int Count => _calls.Count;

    public void Schedule(Behaviour owner, string methodName, float delaySeconds, float? interval)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Trying to call method {TypeName.Of(owner.GetType())}.{methodName} by name, but it does not exist or takes arguments.");
            return;
        }

        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        _calls.Add(new RepeatingCall(owner, methodName, call, _clock.GameTime + Math.Max(0f, delaySeconds), interval));
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner)
            {
                call.IsCancelled = true;
            }
        }
    }

    public void Cancel(Behaviour owner, string methodName)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && call.MethodName == methodName)
            {
                call.IsCancelled = true;
            }
        }
    }

    public bool IsScheduled(Behaviour owner, string methodName)
    {
        foreach (var call in _calls)
        {
            if (!call.IsCancelled && call.Owner == owner && call.MethodName == methodName)
            {
                return true;
            }
        }

        return false;
    }

    public void Tick()
    {
        var now = _clock.GameTime;
        // Calls added by a callback lie past this count and wait for the next Tick, even with no
        // delay.
        var count = _calls.Count;
        var sawEnded = false;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Owner.IsDestroyed)
            {
                call.IsCancelled = true;
            }

            // Catches up after a long frame: due at 1.0 with interval 0.5 and now at 2.1, it runs
            // for 1.0, 1.5 and 2.0 and leaves 2.5 due. The flag is tested again each round, so a
            // callback can cancel its own repeats.
            while (!call.IsCancelled && call.DueGameTime <= now)
            {
                Guard.Run(call.Owner, call.Call, static (_, action) => action(), call.MethodName);
                if (call.Interval is not { } interval)
                {
                    call.IsCancelled = true;
                    break;
                }

                call.DueGameTime += Math.Max(interval, 0f);
                // A zero interval never moves the due time past now; leaving the loop makes it one
                // call per Tick instead of an endless loop.
                if (interval <= 0f)
                {
                    break;
                }
            }

            sawEnded |= call.IsCancelled;
        }

        if (sawEnded)
        {
            _calls.RemoveAll(static c => c.IsCancelled);
        }
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var current = type; current is not null && current != typeof(Behaviour); current = current.BaseType)
        {
            // The most derived match wins; one that returns a value is passed over and the search
            // goes on in the base class.
            var method = current.GetMethod(name, InstanceMethods, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }

        return null;
    }
}
