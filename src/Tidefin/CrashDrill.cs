using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// A crash on purpose (--crash-drill), to check that a report is written and named at the next start: an
/// exception in the frame loop outside any behaviour, or one on a thread of its own, once the menus are up.
/// </summary>
internal static class CrashDrill
{
    public const string FrameLoop = "frame";
    public const string BackgroundThread = "thread";

    private const long AtFrame = 30;

    public static void Arm(GameEngine engine, string where)
    {
        engine.Profiler.Recorded += _ =>
        {
            if (engine.Clock.FrameCount != AtFrame)
            {
                return;
            }

            if (where == FrameLoop)
            {
                throw new InvalidOperationException("Crash drill: an exception in the frame loop.");
            }

            new Thread(() => throw new InvalidOperationException("Crash drill: an exception on a background thread.")) { IsBackground = true, Name = "Crash drill" }.Start();
        };
    }
}
