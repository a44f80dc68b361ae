using Tidefin.Engine;

/// <summary>
/// A trigger zone that runs a content-made action list when a matching object enters, stays in or leaves it.
/// A tag, when set, decides who matches; otherwise only the one <see cref="Target"/> object does.
/// </summary>
public sealed class DoActionOnTrigger : Behaviour
{
    public TriggerType MyTriggerType;
    public string TargetTag = "";
    public GameObject? Target;
    public EventList ToDo = new();
    public bool AutoSelfDisable;
    public bool Logs;

    protected override void OnFirstFrame()
    {
        if (string.IsNullOrEmpty(TargetTag) && !Exists(Target))
        {
            Log.Warning("Target Missing");
        }
    }

    protected override void OnTriggerEntered(Collider other) => HandleContact(other, TriggerType.Enter);

    protected override void OnTriggerStayed(Collider other) => HandleContact(other, TriggerType.Stay);

    protected override void OnTriggerExited(Collider other) => HandleContact(other, TriggerType.Exit);

    private void HandleContact(Collider other, TriggerType kind)
    {
        var visitor = other.GameObject;
        if (Logs)
        {
            Log.Info("Triggered By: " + visitor.Name);
        }

        if (MyTriggerType != kind || !Matches(visitor))
        {
            return;
        }

        if (AutoSelfDisable)
        {
            SwitchOffOwnColliders();
        }

        ToDo.Raise();
    }

    private bool Matches(GameObject visitor)
    {
        if (!string.IsNullOrEmpty(TargetTag))
        {
            // An untagged visitor never matches, so a zone asking for "Untagged" never fires.
            return !visitor.CompareTag(GameObject.DefaultTag) && visitor.CompareTag(TargetTag);
        }

        if (!Exists(Target))
        {
            if (Logs)
            {
                Log.Info(visitor.Name + "  Passed");
            }

            return false;
        }

        return ReferenceEquals(visitor, Target);
    }

    private void SwitchOffOwnColliders()
    {
        foreach (var component in GameObject.Components)
        {
            if (component is Collider collider)
            {
                collider.Enabled = false;
            }
        }
    }
}
