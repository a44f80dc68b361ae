using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Diagnostics;

/// <summary>Takes its time, and allocates if asked, in every frame's moment.</summary>
internal sealed class BusyBehaviour : Behaviour
{
    public TimeSpan Delay { get; set; }

    public int BytesToAllocate { get; set; }

    public byte[]? Kept { get; private set; }

    protected override void OnFrame()
    {
        if (Delay > TimeSpan.Zero)
        {
            Thread.Sleep(Delay);
        }

        if (BytesToAllocate > 0)
        {
            Kept = new byte[BytesToAllocate];
        }
    }
}
