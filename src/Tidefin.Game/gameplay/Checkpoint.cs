using Tidefin.Engine;

/// <summary>A checkpoint zone: any collider entering it tells whoever listens.</summary>
public sealed class Checkpoint : Behaviour
{
    public event Action? CheckpointActivated;

    protected override void OnTriggerEntered(Collider other)
    {
        Log.Info("Activate");
        CheckpointActivated?.Invoke();
    }
}
