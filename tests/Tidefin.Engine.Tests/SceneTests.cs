/*
 * Runs scene loading and object searches against a live engine that EngineFixture builds from
 * scene definitions written in code. The load tests ask for a load, step one frame, then check
 * which scene is current and which objects are left, because a request takes effect only when the
 * frame is stepped. Objects made with a plain constructor land in the fixture's scenes, so each
 * test builds its fixture first.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class SceneTests
{
    private sealed class Marker : Behaviour
    {
    }

    /// <summary>
    /// The builder makes one object carrying a Marker, named after its scene: "Second" gives
    /// "Second object". Finding a single Marker with that name therefore shows both that this
    /// builder ran and that no other scene's object is left.
    /// </summary>
    private static SceneDefinition Named(string name) => new(name, _ => new GameObject($"{name} object").AddComponent<Marker>());

    [Fact]
    public void A_load_asked_for_mid_operation_takes_effect_at_the_end_of_the_frame()
    {
        using var fixture = new EngineFixture(Named("First"), Named("Second"));
        var scenes = fixture.Engine.Scenes;

        scenes.Load("Second");
        var stillFirst = scenes.Current.Name;
        // Made after the request but before the step, so it still belongs to the first scene and
        // goes away with it.
        var holderAfterRequest = new GameObject("made after the request");

        Assert.Equal("First", stillFirst);
        Assert.Equal("First", holderAfterRequest.Scene.Name);
        fixture.Step();
        Assert.Equal("Second", scenes.Current.Name);
        Assert.False(EngineObject.Exists(holderAfterRequest));
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_rest_go()
    {
        using var fixture = new EngineFixture(Named("First"), Named("Second"));
        var kept = new GameObject("kept");
        var child = new GameObject("kept child");
        child.Transform.SetParent(kept.Transform);
        // Only the parent is marked. The child has to survive through its place under the parent.
        EngineObject.KeepAcrossLoads(kept);
        var dropped = new GameObject("dropped");

        // The index is zero-based and follows the order of the definitions, so 1 is "Second".
        fixture.Engine.Scenes.Load(1);
        fixture.Step();

        Assert.True(EngineObject.Exists(kept));
        Assert.True(EngineObject.Exists(child));
        Assert.False(EngineObject.Exists(dropped));
        Assert.Equal("Second object", Assert.Single(EngineObject.FindAll<Marker>()).Name);
    }

    [Fact]
    public void An_object_a_builder_keeps_across_loads_still_gets_its_moments()
    {
        MomentRecorder? kept = null;
        var journal = new List<string>();
        using var fixture = new EngineFixture(new SceneDefinition("Builds a keeper", _ =>
        {
            var holder = new GameObject("keeper");
            // The journal is handed over in the callback so that it is already set when the
            // component records "r:created".
            kept = holder.AddComponent<MomentRecorder>(r => r.Journal = journal);
            EngineObject.KeepAcrossLoads(holder);
        }));

        fixture.Step();

        Assert.NotNull(kept);
        // The exact list shows that one step delivers each moment once, neither skipped nor
        // repeated, although the object was kept while its scene was being built.
        Assert.Equal(["r:created", "r:enabled", "r:first", "r:frame", "r:after"], journal);
    }

    [Fact]
    public void The_last_load_request_of_a_frame_wins()
    {
        using var fixture = new EngineFixture(Named("First"), Named("Second"), Named("Third"));

        fixture.Engine.Scenes.Load("Third");
        fixture.Engine.Scenes.Load("Second");
        fixture.Step();

        Assert.Equal("Second", fixture.Engine.Scenes.Current.Name);
        Assert.Equal("Second object", Assert.Single(EngineObject.FindAll<Marker>()).Name);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_loads()
    {
        using var fixture = new EngineFixture(Named("First"));

        fixture.Engine.Scenes.Load("Nowhere");
        fixture.Engine.Scenes.Load(7);
        // Neither request throws. The unknown name and the index past the single scene each log
        // one error, hence the two expected below.
        fixture.Step();

        Assert.Equal("First", fixture.Engine.Scenes.Current.Name);
        Assert.Equal(2, fixture.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void Searches_find_active_objects_only()
    {
        using var fixture = new EngineFixture();
        var visible = new GameObject("visible") { Tag = "Player" };
        visible.AddComponent<Marker>();
        var hidden = new GameObject("hidden") { Tag = "Player" };
        hidden.AddComponent<Marker>();
        // Both objects share the tag and the component, so the active flag alone separates them in
        // the searches.
        hidden.SetActive(false);

        Assert.Same(visible, GameObject.FindWithTag("Player"));
        Assert.Single(GameObject.FindAllWithTag("Player"));
        Assert.Equal(1, fixture.Engine.Scenes.Count<Marker>());
        Assert.Null(GameObject.FindWithTag("Nobody"));
    }
}
