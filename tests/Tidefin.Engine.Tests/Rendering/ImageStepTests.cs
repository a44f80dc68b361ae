/*
 * Checks how the renderer routes a camera's picture through image steps and looks after the
 * temporary images this takes. A TwoPassStep on the camera object receives the scene image,
 * filters it into a temporary image of its own and from there into the destination, and the
 * RecordingBackend notes the copies, releases and images in use. The copy and scene lists cover
 * one frame, while the in-use counts gather over frames. Other tests cover drawing without steps
 * or without a camera, the choice of camera, and the pool by itself.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Rendering;

public sealed class ImageStepTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(333, 97)]
    [InlineData(1, 1)]
    public void The_step_takes_an_image_of_exactly_the_source_size_and_gives_it_back_every_frame(int width, int height)
    {
        using var fixture = new EngineFixture();
        var backend = new RecordingBackend(width, height);
        fixture.Engine.Rendering.Backend = backend;
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<TwoPassStep>();

        // Thirty frames show that the images are reused: a pool that made new ones per frame would
        // end with far more than two.
        for (var frame = 0; frame < 30; frame++)
        {
            fixture.Step();
            Assert.Equal(2, backend.Copies.Count);
            var (first, second) = (backend.Copies[0], backend.Copies[1]);
            Assert.Equal((width, height), (first.Destination.Width, first.Destination.Height));
            Assert.False(first.Destination.IsScreen);
            Assert.Same(first.Destination, second.Source);
            Assert.True(second.Destination.IsScreen);
            // The step changes one and the same material between its copies, so a recorded copy
            // has to hold the vectors as they were when it was made.
            Assert.Equal(new Vector4(1f, 0f, 0f, 0f), first.Vectors["offsets"]);
            Assert.Equal(new Vector4(0f, 1f, 0f, 0f), second.Vectors["offsets"]);
            Assert.Same(backend.Scenes.Single().Target, first.Source);
        }

        Assert.All(backend.InUseAtFrameEnd, inUse => Assert.Equal(0, inUse));
        // One image holds the scene and the other is the step's own; the second pass writes
        // straight to the screen. Both are in use at once during the first copy, hence the peak of
        // two.
        Assert.Equal(2, fixture.Engine.Rendering.TemporaryImages.Count);
        Assert.Equal(2, fixture.Engine.Rendering.TemporaryImages.PeakInUseLastFrame);
    }

    [Fact]
    public void A_new_window_size_drops_the_old_images_and_their_gpu_side()
    {
        using var fixture = new EngineFixture();
        var backend = new RecordingBackend(800, 600);
        fixture.Engine.Rendering.Backend = backend;
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<TwoPassStep>();
        fixture.Step(3);

        backend.ScreenWidth = 1024;
        // The images of the old size no longer match a request and sit idle. Ten frames are enough
        // for the pool to release both, which leaves the two of width 1024.
        fixture.Step(10);

        Assert.Equal(2, backend.Released.Count);
        Assert.All(backend.Released, image => Assert.Equal(800, image.Width));
        Assert.Equal(2, fixture.Engine.Rendering.TemporaryImages.Count);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_only_its_own_image_stays_taken()
    {
        using var fixture = new EngineFixture();
        var backend = new RecordingBackend();
        fixture.Engine.Rendering.Backend = backend;
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<TwoPassStep>(s => s.Throw = true);

        fixture.Step();

        Assert.Contains(fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("filter broke", StringComparison.Ordinal));
        // The step throws between taking its image and giving it back, so that image stays in use.
        // A count of 1 and not 2 shows that the renderer still gave back the scene image.
        Assert.Equal(1, backend.InUseAtFrameEnd[^1]);
    }

    [Fact]
    public void Without_steps_the_scene_goes_straight_to_the_screen_and_without_a_camera_the_screen_is_cleared()
    {
        using var fixture = new EngineFixture();
        var backend = new RecordingBackend();
        fixture.Engine.Rendering.Backend = backend;
        fixture.Step();
        Assert.Equal(Color.Black, backend.LastClear);
        Assert.Empty(backend.Scenes);

        new GameObject("Camera").AddComponent<Camera>();
        fixture.Step();

        Assert.True(backend.Scenes.Single().Target.IsScreen);
        Assert.Empty(backend.Copies);
        Assert.Equal(0, fixture.Engine.Rendering.TemporaryImages.Count);
    }

    [Fact]
    public void The_drawn_camera_is_the_enabled_one_of_highest_depth()
    {
        using var fixture = new EngineFixture();
        var low = new GameObject("Low").AddComponent<Camera>(c => c.Depth = 0f);
        var high = new GameObject("High").AddComponent<Camera>(c => c.Depth = 5f);
        Assert.Same(high, fixture.Engine.Rendering.DrawnCamera);

        // The choice follows the change at once, with no frame stepped in between.
        high.Enabled = false;
        Assert.Same(low, fixture.Engine.Rendering.DrawnCamera);
    }

    [Fact]
    public void Giving_back_an_image_twice_is_logged_and_ignored()
    {
        using var fixture = new EngineFixture();
        var pool = fixture.Engine.Rendering.TemporaryImages;
        var image = pool.Take(64, 64);
        pool.GiveBack(image);
        pool.GiveBack(image);

        // The second return must not lower the count below zero or spoil the pooled image, which
        // the next request of that size gets again.
        Assert.Equal(0, pool.InUse);
        Assert.Contains(fixture.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("not taken", StringComparison.Ordinal));
        Assert.Same(image, pool.Take(64, 64));
    }
}
