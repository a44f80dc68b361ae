/*
 * Pins down how a singleton holder finds, creates, keeps and finally refuses its instance, using
 * SoundManager and a second type, ProbeHolder. Each test starts a two-scene fixture, reads
 * Instance one or more times and compares the objects and log lines that result. The holder's
 * state outlives a single read, so the order of reads, scene loads and destruction is what is
 * being tested. Disposing the fixture ends a run, and the last test shows that the next run starts
 * afresh.
 */
namespace Tidefin.Game.Tests;

public sealed class SingletonTests
{
    private const string Created =
        "[Singleton] An instance of SoundManager is needed in the scene, so '(singleton) SoundManager (GameObject)' was created and will survive scene loads.";

    private const string TooMany =
        "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.";

    private const string Refusing =
        "[Singleton] Instance 'SoundManager' already destroyed on application quit. Won't create again - returning null.";

    /// <summary>
    /// Both scenes are empty, so a SoundManager found in a test was either placed by that test or
    /// created by the holder.
    /// </summary>
    private static GameFixture TwoScenes() =>
        new(new SceneDefinition("First", static _ => { }), new SceneDefinition("Second", static _ => { }));

    [Fact]
    public void With_none_placed_one_is_created_named_kept_across_loads_and_reused_quietly()
    {
        using var fixture = TwoScenes();

        var made = SoundManager.Instance;
        // The line count is taken after creation has been logged. An equal count at the end proves
        // that the scene load, the second read and Create() logged nothing more.
        var linesAfterFirstRead = fixture.Log.Entries.Count;
        fixture.Engine.Scenes.Load("Second");
        fixture.Step();
        var again = SoundManager.Instance;
        made!.Create();

        Assert.NotNull(made);
        Assert.Equal("(singleton) SoundManager", made.GameObject.Name);
        Assert.Equal(1, fixture.Log.CountOf(Created));
        Assert.True(EngineObject.Exists(made));
        Assert.Same(made, again);
        Assert.Equal(linesAfterFirstRead, fixture.Log.Entries.Count);
        Assert.Single(EngineObject.FindAll<SoundManager>());
    }

    [Fact]
    public void With_one_placed_that_one_is_used_and_named_in_the_log()
    {
        using var fixture = TwoScenes();
        var placed = new GameObject("Placed sound").AddComponent<SoundManager>();

        var found = SoundManager.Instance;

        Assert.Same(placed, found);
        Assert.Contains("[Singleton] Using instance already created: Placed sound", fixture.Log.Lines);
        Assert.Single(EngineObject.FindAll<SoundManager>());
    }

    [Fact]
    public void With_two_placed_the_error_is_logged_once_and_one_of_them_is_held()
    {
        using var fixture = TwoScenes();
        var one = new GameObject("one").AddComponent<SoundManager>();
        var two = new GameObject("two").AddComponent<SoundManager>();

        var first = SoundManager.Instance;
        var second = SoundManager.Instance;

        // Either object is accepted, since the test does not rely on search order; what matters is
        // that the second read returns the same one.
        Assert.Contains(first, new[] { one, two });
        Assert.Same(first, second);
        Assert.Equal(1, fixture.Log.CountOf(TooMany));
        // The surplus instance is reported but not destroyed, so both are still there.
        Assert.Equal(2, EngineObject.FindAll<SoundManager>().Count);
        Assert.DoesNotContain(fixture.Log.Lines, line => line.StartsWith("[Singleton] An instance", StringComparison.Ordinal));
    }

    [Fact]
    public void Once_one_is_destroyed_every_read_warns_and_returns_nothing()
    {
        using var fixture = TwoScenes();
        var placed = new GameObject("in the first scene").AddComponent<SoundManager>();
        Assert.Same(placed, SoundManager.Instance);

        // A placed object goes with its scene, unlike one the holder created itself. That loss is
        // what puts the holder into its refusing state.
        fixture.Engine.Scenes.Load("Second");
        fixture.Step();
        var afterUnload = SoundManager.Instance;
        var again = SoundManager.Instance;

        Assert.Null(afterUnload);
        Assert.Null(again);
        // Two reads after the loss give two warnings, so the refusal is logged per read, whereas
        // the "more than 1" error is logged once.
        Assert.Equal(2, fixture.Log.CountOf(Refusing));
        Assert.Empty(EngineObject.FindAll<SoundManager>());
    }

    [Fact]
    public void Holders_of_different_types_share_nothing_and_name_the_full_type()
    {
        using var fixture = TwoScenes();
        var sound = SoundManager.Instance;
        // Destroying the SoundManager makes its holder refuse. ProbeHolder must still create its
        // own instance, which shows that the state is kept per type.
        EngineObject.Destroy(sound!.GameObject);
        fixture.Step();

        var probe = ProbeHolder.Instance;

        Assert.Null(SoundManager.Instance);
        Assert.NotNull(probe);
        // The created object's name includes the namespace.
        Assert.Equal("(singleton) Tidefin.Game.Tests.ProbeHolder", probe.GameObject.Name);
    }

    [Fact]
    public void A_new_run_starts_with_an_empty_holder()
    {
        // The inner scope disposes the first run before the second begins; without that, both
        // reads would belong to one run.
        using (var earlier = TwoScenes())
        {
            Assert.NotNull(SoundManager.Instance);
        }

        using var fixture = TwoScenes();
        var fresh = SoundManager.Instance;

        Assert.NotNull(fresh);
        // One creation message in the new log shows that the instance was made again and not
        // carried over.
        Assert.Equal(1, fixture.Log.CountOf(Created));
    }
}
