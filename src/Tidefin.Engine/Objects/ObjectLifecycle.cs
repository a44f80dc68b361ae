/*
 * Takes components through created, enabled, first frame and disabled. Activate runs the created
 * moment and then enables; Enable puts the behaviour on a waiting list, from which RunFirstFrames
 * moves it to the lists of the moments it overrides. IsCreated, IsEnabledNotified and
 * HasRunFirstFrame record how far each has come, so repeated calls do not repeat a step. A
 * disabled behaviour stays on its lists and is skipped there; a destroyed one is dropped when the
 * list is next walked.
 */
namespace Tidefin.Engine;

/// <summary>
/// Runs the created, enabled and disabled moments as objects and components come and go,
/// and keeps the per-moment lists that the frame walks.
/// </summary>
internal sealed class ObjectLifecycle
{
    private readonly List<Behaviour> _awaitingFirstFrame = [];

    /// <summary>True while a scene's builder runs; created moments wait until it has finished.</summary>
    public bool IsBuilding { get; set; }

    public BehaviourList Frame { get; } = new(static b => b.RunFrame(), "frame");

    public BehaviourList AfterFrame { get; } = new(static b => b.RunAfterFrame(), "after-frame");

    public BehaviourList PhysicsStep { get; } = new(static b => b.RunPhysicsStep(), "physics step");

    public BehaviourList ApplicationQuit { get; } = new(static b => b.RunApplicationQuit(), "application quit");

    public void ComponentAdded(Component component)
    {
        if (!IsBuilding && component.GameObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    public void ObjectActivated(GameObject item)
    {
        // The object's flag has already changed by now; its moments are left for ActivateTree to
        // run.
        if (IsBuilding)
        {
            return;
        }

        // Index loop: a created moment may add further components to the same object.
        for (var i = 0; i < item.Components.Count; i++)
        {
            var component = item.Components[i];
            if (!component.IsDestroyed)
            {
                Activate(component);
            }
        }
    }

    public void ObjectDeactivated(GameObject item)
    {
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is Behaviour { IsEnabledNotified: true } behaviour)
            {
                Disable(behaviour);
            }
        }
    }

    /// <summary>Runs pending created and enabled moments over an object tree that was built inactive.</summary>
    public void ActivateTree(GameObject root)
    {
        // Nothing below an inactive object can be active, so the whole branch is left out.
        if (!root.ActiveInHierarchy || root.IsDestroyed)
        {
            return;
        }

        // Parents wake before their children. Components that are already awake are passed over,
        // since Activate checks their flags.
        ObjectActivated(root);
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            ActivateTree(root.Transform.GetChild(i).GameObject);
        }
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        // Compares the wish with what the behaviour was last told. A created moment that sets
        // Enabled to false therefore triggers nothing here, and Activate then leaves out the
        // enabled moment.
        if (behaviour.Enabled && !behaviour.IsEnabledNotified)
        {
            Enable(behaviour);
        }
        else if (!behaviour.Enabled && behaviour.IsEnabledNotified)
        {
            Disable(behaviour);
        }
    }

    /// <summary>First-frame moments of every behaviour enabled since the last frame, then it joins the frame lists.</summary>
    public void RunFirstFrames()
    {
        // The list is compacted in place while it is read. With A inactive, B ready and C
        // destroyed, count is 3 and A moves to slot 0; if B's moment adds D, the second loop puts
        // D in slot 1, and the last two of four slots are cut.
        var count = _awaitingFirstFrame.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _awaitingFirstFrame[i];
            if (behaviour.IsDestroyed)
            {
                continue;
            }

            if (!behaviour.IsActiveAndEnabled)
            {
                _awaitingFirstFrame[kept++] = behaviour;
                continue;
            }

            // Set before the moment runs, so a behaviour that switches itself off and on inside it
            // is not queued again and cannot join the lists twice.
            behaviour.HasRunFirstFrame = true;
            Join(behaviour);
            if ((behaviour.Moments & Moments.FirstFrame) != 0)
            {
                Guard.Run(behaviour, static b => b.RunFirstFrame(), "first frame");
            }
        }

        // Keep what was added while first-frame moments ran.
        for (var i = count; i < _awaitingFirstFrame.Count; i++)
        {
            _awaitingFirstFrame[kept++] = _awaitingFirstFrame[i];
        }

        _awaitingFirstFrame.RemoveRange(kept, _awaitingFirstFrame.Count - kept);
    }

    public void Disable(Behaviour behaviour)
    {
        // Cleared first, so a disabled moment that sets Enabled to false does not lead back here.
        behaviour.IsEnabledNotified = false;
        Guard.Run(behaviour, static b => b.RunDisabled(), "disabled");
    }

    private void Activate(Component component)
    {
        if (!component.IsCreated)
        {
            // Set before the call because a created moment can switch its object off and on, which
            // leads back into Activate.
            component.IsCreated = true;
            Guard.Run(component, static c => c.RunCreated(), "created");
            // Moments is filled in by RunCreated, so it can be read only after that call. Quit
            // handlers join here rather than in Join, so they are listed even if no first frame
            // ever comes.
            if (component is Behaviour { Moments: var moments } created && (moments & Moments.ApplicationQuit) != 0)
            {
                ApplicationQuit.Add(created);
            }
        }

        // Checked after the created moment, which may have disabled, deactivated or destroyed the
        // behaviour.
        if (component is Behaviour { Enabled: true, IsEnabledNotified: false, IsDestroyed: false } behaviour
            && behaviour.GameObject.ActiveInHierarchy)
        {
            Enable(behaviour);
        }
    }

    private void Enable(Behaviour behaviour)
    {
        behaviour.IsEnabledNotified = true;
        Guard.Run(behaviour, static b => b.RunEnabled(), "enabled");
        // A behaviour switched off and on before its first frame is still waiting; a second entry
        // would make it join the frame lists twice.
        if (!behaviour.HasRunFirstFrame && !_awaitingFirstFrame.Contains(behaviour))
        {
            _awaitingFirstFrame.Add(behaviour);
        }
    }

    /// <summary>
    /// Runs once per behaviour, from RunFirstFrames; enabling it again later needs no new entry.
    /// </summary>
    private void Join(Behaviour behaviour)
    {
        var moments = behaviour.Moments;
        if ((moments & Moments.Frame) != 0)
        {
            Frame.Add(behaviour);
        }

        if ((moments & Moments.AfterFrame) != 0)
        {
            AfterFrame.Add(behaviour);
        }

        if ((moments & Moments.PhysicsStep) != 0)
        {
            PhysicsStep.Add(behaviour);
        }
    }
}
