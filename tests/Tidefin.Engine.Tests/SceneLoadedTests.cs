/*
 * Checks when the Loaded event is raised, how often, and what has happened by then. A requested
 * load is carried out at the end of a step, after the current scene's frame, so the new scene has
 * its first frame in the following step. Builders, recorders and listeners write into one journal,
 * whose order is then compared with the expected one. The fixture loads its first scene while it
 * is constructed, so a handler added afterwards does not hear that one.
 */
using System.Globalization;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class SceneLoadedTests
{
    /// <summary>
    /// Subscribes on creation, which comes before the announcement of the scene being built, so it
    /// can hear its own scene.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        protected override void OnCreated() => GameEngine.Current.Scenes.Loaded += scene => Heard.Add(scene.Name);
    }

    private static SceneDefinition Recording(string name, List<string> journal) => new(name, _ =>
    {
        journal.Add($"built {name}");
        // The recorder gets its journal and label in the callback because its entry for being
        // created already needs both.
        new GameObject($"{name} object").AddComponent<MomentRecorder>(r =>
        {
            r.Journal = journal;
            r.Label = name;
        });
    });

    /// <summary>
    /// An announced scene that is not yet the current one leaves a mark in the entry, which makes
    /// the comparison with the expected list fail.
    /// </summary>
    private static void Add(List<string> journal, Scene scene) =>
        journal.Add($"loaded {scene.Name}{(ReferenceEquals(scene, GameEngine.Current.Scenes.Current) ? "" : " (not current)")}");

    /// <summary>
    /// Requests on the left, announcements on the right. Positions count from zero, so "2" is
    /// Third. Of two requests before the same step the later one wins, and an unknown name or
    /// position loads nothing.
    /// </summary>
    public static TheoryData<string[], string[]> Requests => new()
    {
        { ["Second"], ["loaded Second"] },
        { ["2"], ["loaded Third"] },
        { ["Third", "Second"], ["loaded Second"] },
        { ["Nowhere"], [] },
        { ["7"], [] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_load_that_happens_is_announced_once_with_the_scene_now_current(string[] requests, string[] expected)
    {
        var heard = new List<string>();
        using var fixture = new EngineFixture(new("First", static _ => { }), new("Second", static _ => { }), new("Third", static _ => { }));
        fixture.Engine.Scenes.Loaded += scene => Add(heard, scene);

        foreach (var request in requests)
        {
            // Text made of digits is a position and goes to the other overload of Load.
            if (int.TryParse(request, NumberStyles.None, CultureInfo.InvariantCulture, out var position))
            {
                fixture.Engine.Scenes.Load(position);
            }
            else
            {
                fixture.Engine.Scenes.Load(request);
            }
        }

        fixture.Step(3);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void The_announcement_follows_the_builder_and_the_activation_and_comes_before_the_scene_s_first_frame()
    {
        var journal = new List<string>();
        using var fixture = new EngineFixture(new("First", static _ => { }), Recording("Second", journal));
        fixture.Engine.Scenes.Loaded += scene => Add(journal, scene);

        fixture.Engine.Scenes.Load("Second");
        // The first step ends with the load and the second gives the scene its one frame, so the
        // frame entries appear once.
        fixture.Step(2);

        Assert.Equal(["built Second", "Second:created", "Second:enabled", "loaded Second", "Second:first", "Second:frame", "Second:after"], journal);
    }

    [Fact]
    public void A_behaviour_of_the_first_scene_that_listens_from_its_creation_hears_that_scene_and_every_later_one()
    {
        // Declared ahead of the fixture because the builder assigns it while the fixture is being
        // constructed.
        Listener? listener = null;
        using var fixture = new EngineFixture(
            new SceneDefinition("First", _ =>
            {
                var holder = new GameObject("listener");
                listener = holder.AddComponent<Listener>();
                // Without this the holder would be destroyed along with First when Second loads.
                EngineObject.KeepAcrossLoads(holder);
            }),
            new SceneDefinition("Second", static _ => { }));

        fixture.Engine.Scenes.Load("Second");
        fixture.Step();

        Assert.NotNull(listener);
        Assert.Equal(["First", "Second"], listener.Heard);
    }

    [Fact]
    public void A_load_asked_for_by_a_listener_waits_until_the_new_scene_has_had_one_frame()
    {
        var journal = new List<string>();
        using var fixture = new EngineFixture(new("First", static _ => { }), Recording("Second", journal), Recording("Third", journal));
        var scenes = fixture.Engine.Scenes;
        scenes.Loaded += scene =>
        {
            Add(journal, scene);
            if (scene.Name == "Second")
            {
                // Asked for in the middle of announcing Second. Carrying it out at once would
                // replace the scene before it had a frame.
                scenes.Load("Third");
            }
        };

        scenes.Load("Second");
        fixture.Step();
        var afterFirstStep = scenes.Current.Name;
        fixture.Step();

        Assert.Equal("Second", afterFirstStep);
        Assert.Equal("Third", scenes.Current.Name);
        // Second is disabled and destroyed before Third's builder runs. Third has no frame
        // entries, because its load ends the last step.
        Assert.Equal(
            ["built Second", "Second:created", "Second:enabled", "loaded Second", "Second:first", "Second:frame", "Second:after", "Second:disabled", "Second:destroyed", "built Third", "Third:created", "Third:enabled", "loaded Third"],
            journal);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_scene_stays_loaded()
    {
        GameObject? made = null;
        using var fixture = new EngineFixture(new("First", static _ => { }), new("Second", _ => made = new GameObject("second's object")));
        fixture.Engine.Scenes.Loaded += _ => throw new InvalidOperationException("boom in scene listener");

        fixture.Engine.Scenes.Load("Second");
        // The second step shows that the engine goes on running after the listener's exception.
        fixture.Step(2);

        Assert.Equal("Second", fixture.Engine.Scenes.Current.Name);
        Assert.True(EngineObject.Exists(made));
        Assert.Contains(fixture.Log.Entries, entry => entry.Level == LogLevel.Error && entry.Text.Contains("boom in scene listener", StringComparison.Ordinal));
    }
}
