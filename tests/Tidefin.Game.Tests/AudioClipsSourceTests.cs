/*
 * Creates one clip catalogue, changes scene, then creates another, to show that the first survives
 * the load and remains the instance while the second removes its game object. The first one also
 * creates the sound manager.
 */
using static Tidefin.Game.Tests.TestClips;

namespace Tidefin.Game.Tests;

public sealed class AudioClipsSourceTests
{
    [Fact]
    public void The_first_catalogue_brings_the_sound_manager_and_a_later_one_destroys_itself()
    {
        using var fixture = new GameFixture(new SceneDefinition("First", static _ => { }), new SceneDefinition("Second", static _ => { }));
        Settings.SetString("sounds_settings_key", "False");
        var firstClick = Level(0.1f, 0.1f, 0.1f, "first click");

        var first = new GameObject("catalogue").AddComponent<AudioClipsSource>(c => c._ButtonPressed = firstClick);
        // Read before any further frame, so the manager must exist, with the stored "False"
        // applied, as soon as the catalogue is added.
        var soundOn = EngineObject.FindFirst<SoundManager>()?.EnableSounds;
        fixture.Engine.Scenes.Load("Second");
        fixture.Step();
        var second = new GameObject("second catalogue").AddComponent<AudioClipsSource>(c => c._ButtonPressed = Level(0.2f, 0.2f, 0.1f, "second click"));
        fixture.Step();

        Assert.False(soundOn);
        Assert.Same(first, AudioClipsSource.Instance);
        Assert.True(EngineObject.Exists(first));
        Assert.False(EngineObject.Exists(second.GameObject));
        Assert.Same(firstClick, AudioClipsSource.Instance._ButtonPressed);
    }
}
