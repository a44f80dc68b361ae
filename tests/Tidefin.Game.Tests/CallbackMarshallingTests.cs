/*
 * Takes one answer at a time, sign-in or a loaded rewarded video, and records on which thread and
 * in which frame its listener runs. The test stops between delivery of the answer and the next
 * frame, when nothing may have been heard or logged, then steps once and expects exactly one call.
 */
using Tidefin.Platform;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Services;

namespace Tidefin.Game.Tests;

/// <summary>
/// The stand-ins answer on a thread-pool thread; the listeners those answers reach must run on the main
/// loop, in the frame after the answer.
/// </summary>
public sealed class CallbackMarshallingTests
{
    public static TheoryData<string, string, string> Answers => new()
    {
        { "sign-in", "OnGooglePlaySignIn", "Login Success" },
        { "rewarded video loaded", "OnRewardedVideoAvaliable", "HandleRewardBasedVideoLoaded event received" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_from_another_thread_reaches_its_listeners_on_the_main_loop_in_the_next_frame(string answer, string eventName, string line)
    {
        using var rig = new ServiceRig();
        var mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<(int Thread, long Frame)>();
        Func<bool> answered = answer == "sign-in" ? () => GameServices.Current.Player.IsAuthenticated : () => RewardedReel.Shared.IsLoaded;
        rig.Build();
        // The list is looked up by field name, so renaming the event in EventManager breaks this
        // at run time, not at compile time.
        var list = (EventList)typeof(EventManager).GetField(eventName)!.GetValue(EventManager.Instance)!;
        list.Add(EventManager.Instance, () => heard.Add((Environment.CurrentManagedThreadId, Time.FrameCount)));
        rig.Fixture.Step();
        // Drops whatever the first step raised, so that the single expected entry can come from
        // the awaited answer alone.
        heard.Clear();

        Assert.True(rig.Fixture.Host.RunUntil(answered, maxFrames: 600));
        var answerFrame = Time.FrameCount;
        rig.Delivered();
        var heardBeforeNextFrame = heard.ToArray();
        var loggedBeforeNextFrame = rig.Log.Contains(line);
        rig.Fixture.Step();

        Assert.Empty(heardBeforeNextFrame);
        Assert.False(loggedBeforeNextFrame, $"The {answer} was logged on the callback thread.");
        // If the answer came in frame 40, the listener must have run once, on the test's own
        // thread, in frame 41.
        Assert.Equal([(mainThread, answerFrame + 1)], heard);
        Assert.True(rig.Log.Contains(line));
    }
}
