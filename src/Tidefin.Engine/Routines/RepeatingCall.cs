namespace Tidefin.Engine;

/// <summary>A method of a behaviour called by name after a delay, and again every interval when it repeats.</summary>
internal sealed class RepeatingCall
{
    public RepeatingCall(Behaviour owner, string methodName, Action call, double dueGameTime, float? interval)
    {
        Owner = owner;
        MethodName = methodName;
        Call = call;
        DueGameTime = dueGameTime;
        Interval = interval;
    }

    public Behaviour Owner { get; }

    public string MethodName { get; }

    public Action Call { get; }

    public double DueGameTime { get; set; }

    /// <summary>Seconds between calls; null for a single call.</summary>
    public float? Interval { get; }

    public bool IsCancelled { get; set; }
}
