using System.Collections;

namespace Tidefin.Engine;

/// <summary>
/// A component with moments the engine calls. Override only the moments you need:
/// the engine looks at which ones a type overrides and never calls the rest.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal Moments Moments { get; private set; }

    internal bool HasRunFirstFrame { get; set; }

    internal bool IsEnabledNotified { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsCreated && GameObject.ActiveInHierarchy)
            {
                GameEngine.Current.Lifecycle.EnabledChanged(this);
            }
        }
    }

    /// <summary>True when the behaviour is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnAfterFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// On a behaviour of the drawn camera's object: an image step. Write <paramref name="source"/>, the
    /// camera's picture so far, into <paramref name="destination"/>, usually through <see cref="Images.Copy"/>.
    /// </summary>
    protected virtual void OnRenderedImage(RenderImage source, RenderImage destination)
    {
    }

    /// <summary>A collider started to overlap a trigger; on the trigger's side <paramref name="other"/> is the collider, on the collider's side the trigger.</summary>
    protected virtual void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>Every physics step while the overlap lasts, the step it started included.</summary>
    protected virtual void OnTriggerStayed(Collider other)
    {
    }

    protected virtual void OnTriggerExited(Collider other)
    {
    }

    protected virtual void OnCollisionStarted(Collision collision)
    {
    }

    protected virtual void OnCollisionEnded(Collision collision)
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Starts a timed routine; it runs up to its first wait at once and ends with this behaviour.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameEngine.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameEngine.Current.Routines.StopAll(this);

    /// <summary>Calls the named parameterless method of this behaviour once after a delay of game time.</summary>
    public void CallLater(string methodName, float delaySeconds) =>
        GameEngine.Current.Repeats.Schedule(this, methodName, delaySeconds, interval: null);

    /// <summary>Calls the named parameterless method after a first delay and then every interval, in game time.</summary>
    public void CallRepeating(string methodName, float delaySeconds, float intervalSeconds) =>
        GameEngine.Current.Repeats.Schedule(this, methodName, delaySeconds, intervalSeconds);

    public void CancelCalls() => GameEngine.Current.Repeats.CancelAll(this);

    public void CancelCalls(string methodName) => GameEngine.Current.Repeats.Cancel(this, methodName);

    public bool IsCalling(string methodName) => GameEngine.Current.Repeats.IsScheduled(this, methodName);

    internal override void RunCreated()
    {
        Moments = MomentTable.For(GetType());
        OnCreated();
    }

    internal override void RunDestroyed() => OnDestroyed();

    internal void RunEnabled() => OnEnabled();

    internal void RunDisabled() => OnDisabled();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void RunAfterFrame() => OnAfterFrame();

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunApplicationQuit() => OnApplicationQuit();

    internal void RunRenderedImage(RenderImage source, RenderImage destination) => OnRenderedImage(source, destination);

    internal void RunTriggerEntered(Collider other) => OnTriggerEntered(other);

    internal void RunTriggerStayed(Collider other) => OnTriggerStayed(other);

    internal void RunTriggerExited(Collider other) => OnTriggerExited(other);

    internal void RunCollisionStarted(Collision collision) => OnCollisionStarted(collision);

    internal void RunCollisionEnded(Collision collision) => OnCollisionEnded(collision);
}
