/*
 * Holds destruction back until Flush runs. Queue puts a request on the end-of-frame list, or on a
 * delayed list stamped with game time; Flush moves due delayed items to the first list and then
 * works through it with DestroyNow. DestroyNow marks a tree or a single component destroyed,
 * running its moments on the way, and unlinks it from its parent, scene or owner last.
 */
namespace Tidefin.Engine;

/// <summary>Objects and components waiting to be destroyed at the end of a frame, some after a delay.</summary>
internal sealed class DestructionQueue
{
    private readonly List<EngineObject> _endOfFrame = [];
    private readonly List<(EngineObject Item, double DueGameTime)> _delayed = [];
    private readonly ObjectLifecycle _lifecycle;
    private readonly Func<double> _gameTime;

    public DestructionQueue(ObjectLifecycle lifecycle, Func<double> gameTime)
    {
        _lifecycle = lifecycle;
        _gameTime = gameTime;
    }

    public void Queue(EngineObject item, float delaySeconds)
    {
        // A delayed request leaves IsDestroyQueued unset, so the item can still be destroyed
        // sooner by a request without delay.
        if (delaySeconds > 0f)
        {
            _delayed.Add((item, _gameTime() + delaySeconds));
        }
        else if (!item.IsDestroyQueued)
        {
            item.IsDestroyQueued = true;
            _endOfFrame.Add(item);
        }
    }

    /// <summary>Destroys everything that is due; destruction may queue more, which goes too.</summary>
    public void Flush()
    {
        if (_delayed.Count > 0)
        {
            var now = _gameTime();
            // Runs backwards because RemoveAt shifts later entries down, which would make a
            // forward loop skip one.
            for (var i = _delayed.Count - 1; i >= 0; i--)
            {
                if (_delayed[i].DueGameTime <= now)
                {
                    Queue(_delayed[i].Item, 0f);
                    _delayed.RemoveAt(i);
                }
            }
        }

        // Count is read again on every turn, so an item queued by a destroyed moment is reached in
        // this same loop.
        for (var i = 0; i < _endOfFrame.Count; i++)
        {
            DestroyNow(_endOfFrame[i]);
        }

        _endOfFrame.Clear();
    }

    public void DestroyNow(EngineObject item)
    {
        if (item.IsDestroyed)
        {
            return;
        }

        if (item is GameObject gameObject)
        {
            DestroyTree(gameObject);
            if (gameObject.Transform.Parent is null)
            {
                gameObject.Scene.RemoveRoot(gameObject);
            }
            else
            {
                gameObject.Transform.DetachFromParent();
            }
        }
        else if (item is Component component)
        {
            DestroyComponent(component);
            component.GameObject.RemoveComponent(component);
        }
    }

    private void DestroyTree(GameObject item)
    {
        // Only the top object is unlinked, by DestroyNow; descendants are just marked and stay
        // attached to their destroyed parent.
        item.IsDestroyed = true;
        foreach (var component in item.Components)
        {
            DestroyComponent(component);
        }

        foreach (var child in item.Transform.Children)
        {
            DestroyTree(child.GameObject);
        }
    }

    private void DestroyComponent(Component component)
    {
        // The disabled moment runs before IsDestroyed is set, so Exists is still true for the
        // component there but false in its destroyed moment.
        if (component is Behaviour { IsEnabledNotified: true } behaviour)
        {
            _lifecycle.Disable(behaviour);
        }

        component.IsDestroyed = true;
        if (component.IsCreated)
        {
            Guard.Run(component, static c => c.RunDestroyed(), "destroyed");
        }
    }
}
