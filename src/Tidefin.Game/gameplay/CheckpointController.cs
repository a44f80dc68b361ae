using Tidefin.Engine;

/// <summary>Shows a chain of checkpoints one at a time, in list order, and points the arrow at the shown one.</summary>
public sealed class CheckpointController : Behaviour
{
    public Checkpoint[] CheckpointsList = [];
    public LookAtTargetController Arrow = null!;
    private Checkpoint? CurrentCheckpoint;
    private int CheckpointId;

    protected override void OnFirstFrame()
    {
        if (CheckpointsList.Length == 0)
        {
            return;
        }

        foreach (var checkpoint in CheckpointsList)
        {
            checkpoint.GameObject.SetActive(false);
        }

        CheckpointId = 0;
        SetCurrentCheckpoint(CheckpointsList[0]);
    }

    private void SetCurrentCheckpoint(Checkpoint checkpoint)
    {
        if (CurrentCheckpoint is not null && Exists(CurrentCheckpoint))
        {
            CurrentCheckpoint.GameObject.SetActive(false);
            CurrentCheckpoint.CheckpointActivated -= CheckpointActivated;
        }

        CurrentCheckpoint = checkpoint;
        checkpoint.CheckpointActivated += CheckpointActivated;
        Arrow.Target = checkpoint.Transform;
        checkpoint.GameObject.SetActive(true);
    }

    private void CheckpointActivated()
    {
        CheckpointId++;
        if (CheckpointId < CheckpointsList.Length)
        {
            SetCurrentCheckpoint(CheckpointsList[CheckpointId]);
            return;
        }

        // The last one was reached: the chain and its arrow are done; the last checkpoint stays current.
        CurrentCheckpoint!.GameObject.SetActive(false);
        CurrentCheckpoint.CheckpointActivated -= CheckpointActivated;
        Arrow.GameObject.SetActive(false);
    }
}
