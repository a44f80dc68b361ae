/*
 * Checks which images the renderer draws into below full size, and which scale values it accepts.
 * A recording backend notes scenes and copies while the fixture steps, so the path from the scene
 * image through the passes to the window can be followed by comparing image references. The later
 * tests set the scale directly or through the stored settings, which treat bad values differently:
 * the property limits them, the settings fall back to the default.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Rendering;

public sealed class RenderScaleTests
{
    /// <summary>
    /// Halves are cut, so 333 by 97 becomes 166 by 48, and a side never falls below one pixel, as
    /// the 1 by 1 window shows.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1280, 720, 960, 540)]
    [InlineData(0.5f, 333, 97, 166, 48)]
    [InlineData(0.5f, 1, 1, 1, 1)]
    public void Below_full_scale_the_scene_and_the_first_pass_use_smaller_images_and_the_second_pass_writes_the_window(
        float scale, int width, int height, int scaledWidth, int scaledHeight)
    {
        using var fixture = new EngineFixture();
        var backend = new RecordingBackend(width, height);
        fixture.Engine.Rendering.Backend = backend;
        fixture.Engine.Rendering.RenderScale = scale;
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<TwoPassStep>();

        for (var frame = 0; frame < 10; frame++)
        {
            fixture.Step();
            // Single holds in each of the ten frames, so the backend's lists cover the current
            // frame only.
            var scene = backend.Scenes.Single().Target;
            Assert.Equal((scaledWidth, scaledHeight, false), (scene.Width, scene.Height, scene.IsScreen));
            Assert.Equal(2, backend.Copies.Count);
            var (first, second) = (backend.Copies[0], backend.Copies[1]);
            Assert.Same(scene, first.Source);
            Assert.Equal((scaledWidth, scaledHeight, false), (first.Destination.Width, first.Destination.Height, first.Destination.IsScreen));
            Assert.Same(first.Destination, second.Source);
            Assert.True(second.Destination.IsScreen);
            Assert.Equal((width, height), (second.Destination.Width, second.Destination.Height));
            Assert.Equal(first.ShaderName, second.ShaderName);
            Assert.NotNull(second.ShaderName);
        }

        // Temporary images must all be given back by the end of each frame.
        Assert.All(backend.InUseAtFrameEnd, inUse => Assert.Equal(0, inUse));
        // One for the scene and one for the first pass. Still two after ten frames, so they are
        // reused and not created anew.
        Assert.Equal(2, fixture.Engine.Rendering.TemporaryImages.Count);
    }

    [Fact]
    public void Below_full_scale_a_camera_without_steps_draws_into_a_smaller_image_copied_to_the_window()
    {
        using var fixture = new EngineFixture();
        var backend = new RecordingBackend(1280, 720);
        fixture.Engine.Rendering.Backend = backend;
        fixture.Engine.Rendering.RenderScale = 0.5f;
        new GameObject("Camera").AddComponent<Camera>();

        fixture.Step();

        var scene = backend.Scenes.Single().Target;
        Assert.Equal((640, 360), (scene.Width, scene.Height));
        // With no pass to do the enlarging, one plain copy has to bring the small image to the
        // window.
        var copy = Assert.Single(backend.Copies);
        Assert.Same(scene, copy.Source);
        Assert.True(copy.Destination.IsScreen);
        Assert.Equal(0, backend.InUseAtFrameEnd[^1]);
    }

    /// <summary>
    /// NaN needs care of its own, since comparisons with it are false and an ordinary clamp would
    /// let it through; it ends as full size.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(0.2f, RenderScale.Minimum)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_scale_is_kept_between_the_minimum_and_full_size(float asked, float kept)
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Rendering.RenderScale = asked;
        Assert.Equal(kept, fixture.Engine.Rendering.RenderScale);
    }

    /// <summary>
    /// Each row stores a value and gives the scale expected and whether a warning is due. Numbers
    /// outside the range are replaced, not limited, and an int or a string is refused even where
    /// its value would fit. A missing setting is normal and stays silent.
    /// </summary>
    public static TheoryData<Action<StoredSettings>, float, bool> StoredValues => new()
    {
        { _ => { }, RenderScale.Default, false },
        { s => s.SetFloat(RenderScale.SettingKey, RenderScale.Automatic), RenderScale.Automatic, false },
        { s => s.SetFloat(RenderScale.SettingKey, 0.6f), 0.6f, false },
        { s => s.SetFloat(RenderScale.SettingKey, 1f), 1f, false },
        { s => s.SetFloat(RenderScale.SettingKey, 0.3f), RenderScale.Default, true },
        { s => s.SetFloat(RenderScale.SettingKey, 2f), RenderScale.Default, true },
        { s => s.SetInt(RenderScale.SettingKey, 1), RenderScale.Default, true },
        { s => s.SetString(RenderScale.SettingKey, "0.8"), RenderScale.Default, true },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void The_stored_scale_is_used_when_valid_and_otherwise_the_default_with_one_warning(Action<StoredSettings> store, float expected, bool warns)
    {
        using var fixture = new EngineFixture();
        var settings = fixture.Engine.Settings;
        store(settings);

        Assert.Equal(expected, RenderScale.FromSettings(settings));
        // Only warnings that mention the setting's key are counted, so others from the engine do
        // not matter.
        var warnings = fixture.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains(RenderScale.SettingKey, StringComparison.Ordinal));
        Assert.Equal(warns ? 1 : 0, warnings);
    }
}
