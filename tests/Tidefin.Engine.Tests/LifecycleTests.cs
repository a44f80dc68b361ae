/*
 * Checks when the engine calls a behaviour's moments: creation, enabling, first frame, every
 * frame, after the frame, disabling and destruction. Small nested behaviours throw, count frames
 * or do nothing, while MomentRecorder writes the moments it gets to a journal that the tests
 * compare in order. Creating and activating act at once in a running scene, but first-frame
 * moments and destruction wait for a step, so the placing of the Step calls matters.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// Fails inside AddComponent itself, because the created moment runs there when the scene is
    /// already running.
    /// </summary>
    private sealed class ThrowsWhenCreated : Behaviour
    {
        protected override void OnCreated() => throw new InvalidOperationException("boom in created");
    }

    private sealed class CountsFrames : Behaviour
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;
    }

    private sealed class ThrowsEveryFrame : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom in frame");
    }

    /// <summary>
    /// The body is empty because the override alone decides whether the behaviour is put on the
    /// frame list.
    /// </summary>
    private sealed class OnlyFrame : Behaviour
    {
        protected override void OnFrame()
        {
        }
    }

    [Fact]
    public void A_scene_builder_sets_values_before_the_created_moment_runs()
    {
        MomentRecorder? built = null;
        // The scene is built while the fixture is constructed. The value is set after AddComponent
        // has returned and the created moment still sees it, so that moment must wait until the
        // builder is done.
        using var fixture = new EngineFixture(new SceneDefinition("Built", _ =>
        {
            built = new GameObject("holder").AddComponent<MomentRecorder>();
            built.Value = "from builder";
        }));

        Assert.NotNull(built);
        Assert.Equal("from builder", built.ValueSeenWhenCreated);
    }

    [Fact]
    public void An_initialiser_runs_before_the_created_moment_of_a_run_time_add()
    {
        using var fixture = new EngineFixture();

        // In a running scene the created moment runs before AddComponent returns, so a value it
        // needs must come through the initialiser; set on the next line, it would be too late.
        var added = new GameObject("holder").AddComponent<MomentRecorder>(r => r.Value = "initialised");

        Assert.Equal("initialised", added.ValueSeenWhenCreated);
        Assert.Equal(["r:created", "r:enabled"], added.Journal);
    }

    [Fact]
    public void An_exception_in_the_created_moment_is_logged_and_the_add_still_returns_the_component()
    {
        using var fixture = new EngineFixture();
        var holder = new GameObject("holder");

        var component = holder.AddComponent<ThrowsWhenCreated>();
        // Sits on the same object as the failing component, to show that its neighbours still get
        // their frames.
        var counter = holder.AddComponent<CountsFrames>();
        fixture.Step(2);

        Assert.NotNull(component);
        Assert.Same(component, holder.GetComponent<ThrowsWhenCreated>());
        // One error over two frames shows that the failed created moment is not tried again. The
        // check for "   at " makes sure that the stack trace is logged too.
        var error = Assert.Single(fixture.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("boom in created", error.Text, StringComparison.Ordinal);
        Assert.Contains("   at ", error.Text, StringComparison.Ordinal);
        Assert.Equal(2, counter.Frames);
    }

    [Fact]
    public void An_exception_in_one_behaviour_does_not_stop_the_frame_for_the_others()
    {
        using var fixture = new EngineFixture();
        // Throws in each frame, and each time is logged: three frames give three errors, with no
        // merging of repeats.
        new GameObject("bad").AddComponent<ThrowsEveryFrame>();
        var good = new GameObject("good").AddComponent<CountsFrames>();

        fixture.Step(3);

        Assert.Equal(3, good.Frames);
        Assert.Equal(3, fixture.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Text.Contains("boom in frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void Moments_run_created_enabled_first_frame_then_every_frame_and_after_frame()
    {
        using var fixture = new EngineFixture();
        var journal = new List<string>();
        new GameObject("a").AddComponent<MomentRecorder>(r => r.Journal = journal);

        fixture.Step(2);

        Assert.Equal(["r:created", "r:enabled", "r:first", "r:frame", "r:after", "r:frame", "r:after"], journal);
    }

    [Fact]
    public void An_object_built_inactive_gets_its_created_and_first_frame_moments_when_activated()
    {
        using var fixture = new EngineFixture();
        var journal = new List<string>();
        var holder = new GameObject("later");
        // Switched off before the component is added; otherwise the created moment would run
        // during the add.
        holder.SetActive(false);
        holder.AddComponent<MomentRecorder>(r => r.Journal = journal);
        fixture.Step(2);
        Assert.Empty(journal);

        holder.SetActive(true);
        // Created and enabled run inside SetActive, before any step, while the first-frame moment
        // waits for the next one.
        Assert.Equal(["r:created", "r:enabled"], journal);
        fixture.Step();

        Assert.Equal(["r:created", "r:enabled", "r:first", "r:frame", "r:after"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_does_not_repeat_the_first_frame()
    {
        using var fixture = new EngineFixture();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<MomentRecorder>(r => r.Journal = journal);
        fixture.Step();
        journal.Clear();

        parent.SetActive(false);
        // A frame with the parent inactive leaves no frame entry, which is why disabled is
        // directly followed by enabled in the journal.
        fixture.Step();
        parent.SetActive(true);
        fixture.Step();

        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(["r:disabled", "r:enabled", "r:frame", "r:after"], journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_the_component_no_longer_exists()
    {
        using var fixture = new EngineFixture();
        var journal = new List<string>();
        var holder = new GameObject("doomed");
        var recorder = holder.AddComponent<MomentRecorder>(r => r.Journal = journal);
        fixture.Step();

        EngineObject.Destroy(holder);
        // Destroy only marks the object, so it and its components still exist until the coming
        // step ends.
        Assert.True(EngineObject.Exists(recorder));
        fixture.Step();

        Assert.False(EngineObject.Exists(recorder));
        Assert.False(EngineObject.Exists(holder));
        Assert.False(EngineObject.Exists(null));
        // Skips created and enabled. The marked object still gets the whole of its second frame,
        // and is then disabled before it is destroyed.
        Assert.Equal(["r:first", "r:frame", "r:after", "r:frame", "r:after", "r:disabled", "r:destroyed"], journal.Skip(2));
        Assert.DoesNotContain(holder, fixture.Engine.Scenes.Current.Roots);
    }

    [Fact]
    public void A_delayed_destruction_counts_game_time()
    {
        using var fixture = new EngineFixture();
        var holder = new GameObject("later");
        EngineObject.Destroy(holder, 0.5f);

        // 0.4 s falls short of the 0.5 s delay and the next 0.2 s makes 0.6. The 0.1 s on either
        // side keeps the result from hanging on a single frame's length.
        fixture.Host.RunSeconds(0.4f);
        Assert.True(EngineObject.Exists(holder));
        fixture.Host.RunSeconds(0.2f);

        Assert.False(EngineObject.Exists(holder));
    }

    [Fact]
    public void A_behaviour_pays_only_for_the_moments_it_overrides()
    {
        using var fixture = new EngineFixture();
        new GameObject("x").AddComponent<OnlyFrame>();
        fixture.Step();

        // OnlyFrame overrides just the frame moment, so it is listed there and the other two lists
        // stay empty.
        Assert.Equal(1, fixture.Engine.Lifecycle.Frame.Count);
        Assert.Equal(0, fixture.Engine.Lifecycle.AfterFrame.Count);
        Assert.Equal(0, fixture.Engine.Lifecycle.PhysicsStep.Count);
    }

    [Fact]
    public void Text_forms_begin_with_the_name_and_tags_default_to_untagged()
    {
        using var fixture = new EngineFixture();
        var holder = new GameObject("Shell");
        var counter = holder.AddComponent<CountsFrames>();

        Assert.StartsWith("Shell", holder.ToString(), StringComparison.Ordinal);
        // A component has no name of its own here: its text starts with that of the object that
        // holds it.
        Assert.StartsWith("Shell", counter.ToString(), StringComparison.Ordinal);
        Assert.Equal("Untagged", holder.Tag);
    }
}
