/*
 * Checks the underwater look: the two-pass screen filter, the caustics projector that cycles
 * through textures, and the steady spin of an object. The filter tests swap in a RecordingBackend
 * and inspect the image copies it noted, while the other tests read the projector's material and
 * the object's rotation after a set amount of game time. Backends and frame lengths are set before
 * the frames that depend on them are stepped. The last test runs all three effects at time scale
 * 0, where the filter alone goes on working.
 */
using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class UnderwaterVisualsTests
{
    /// <summary>
    /// The recording backend reports a copy's shader by name, so this name is how the tests
    /// recognise a filter pass.
    /// </summary>
    private static readonly Shader Filter = new("Test filter", "pass 0");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(333, 97)]
    public void The_filter_runs_two_passes_through_one_temporary_image_of_the_source_size_given_back_each_frame(int width, int height)
    {
        using var fixture = new GameFixture();
        var backend = new RecordingBackend(width, height);
        fixture.Engine.Rendering.Backend = backend;
        var camera = new GameObject("camera");
        camera.AddComponent<Camera>();
        var effect = camera.AddComponent<UnderwaterEffect>(e => e.m_UnderwaterShader = Filter);
        fixture.Step(2);
        // Changed after the effect has already run for two frames, so finding 0.3 in the copies
        // shows that the field is read again for later frames.
        effect.m_UnderwaterColorFade = 0.3f;
        var temporaries = new HashSet<RenderImage>();
        for (var frame = 0; frame < 5; frame++)
        {
            fixture.Step();
            // Still two after several frames, so the list covers the latest frame and indexes 0
            // and 1 are its first and second pass.
            Assert.Equal(2, backend.Copies.Count);
            var (first, second) = (backend.Copies[0], backend.Copies[1]);
            Assert.Equal((width, height, false), (first.Destination.Width, first.Destination.Height, first.Destination.IsScreen));
            // The first pass must write the very image the second reads, and the second then
            // writes to the screen.
            Assert.Same(first.Destination, second.Source);
            Assert.True(second.Destination.IsScreen);
            // The first pass is offset along x and the second along y, so swapping them would fail
            // here.
            Assert.Equal(new Vector4(1, 0, 0, 0), first.Vectors["offsets"]);
            Assert.Equal(new Vector4(0, 1, 0, 0), second.Vectors["offsets"]);
            Assert.All([first, second], copy =>
            {
                Assert.Equal(("Test filter", 0), (copy.ShaderName, copy.Pass));
                Assert.Equal(0.3f, copy.Floats["_UnderwaterColorFade"]);
                Assert.Equal(new Color(0.086f, 0.216f, 0.714f, 1f), copy.Colors["_DepthColor"]);
            });
            temporaries.Add(first.Destination);
        }

        // Five frames added their temporary image to the set, so a single entry means the same
        // image was handed out again each time.
        Assert.Single(temporaries);
        Assert.All(backend.InUseAtFrameEnd, inUse => Assert.Equal(0, inUse));
    }

    [Fact]
    public void Without_a_shader_the_image_passes_through_unchanged()
    {
        using var fixture = new GameFixture();
        var backend = new RecordingBackend();
        fixture.Engine.Rendering.Backend = backend;
        var camera = new GameObject("camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<UnderwaterEffect>();
        fixture.Step(3);

        Assert.NotEmpty(backend.Copies);
        // A copy without a shader name is a plain copy, which is how the untouched image reaches
        // the screen.
        Assert.All(backend.Copies, copy => Assert.Null(copy.ShaderName));
        Assert.All(backend.Copies, copy => Assert.True(copy.Destination.IsScreen));
    }

    [Theory]
    [InlineData(30f, 16)]
    [InlineData(10f, 4)]
    public void The_projector_steps_one_frame_per_interval_and_wraps(float fps, int frameCount)
    {
        using var fixture = new GameFixture();
        // Frames of 1/240 s are short against the intervals tested: 1/30 s is eight of them and
        // 1/10 s is 24, so the waits below stop well inside one texture's turn.
        fixture.Host.FrameSeconds = 1f / 240f;
        var frames = Enumerable.Range(0, frameCount).Select(i => Texture.Solid(1, 1, (byte)i, 0, 0, name: $"frame {i}")).ToArray();
        var holder = new GameObject("caustics");
        var projector = holder.AddComponent<Projector>();
        holder.AddComponent<AnimatedProjector>(p =>
        {
            p.fps = fps;
            p.frames = frames;
        });
        string Shown() => projector.Material.GetTexture(Projector.TextureProperty)?.Name ?? "none";

        fixture.Step();
        var atStart = Shown();
        var start = Time.GameTime;
        // The extra 0.002 s is about half a frame. It carries the wait past the moment of the
        // switch despite rounding, without reaching the next one.
        fixture.Host.RunUntil(() => Time.GameTime - start >= (1f / fps) + 0.002f, 1000);
        var afterOne = Shown();
        // After frameCount intervals the index is back at 0: four textures at 10 a second take 0.4
        // s, and 16 at 30 a second take about 0.53 s.
        fixture.Host.RunUntil(() => Time.GameTime - start >= (frameCount / fps) + 0.002f, 10000);
        var afterAll = Shown();

        Assert.Equal(("frame 0", "frame 1", "frame 0"), (atStart, afterOne, afterAll));
    }

    [Theory]
    [InlineData(1f / 60f, 0f, 0f)]
    [InlineData(1f / 30f, 20f, 0f)]
    [InlineData(1f / 120f, -15f, 30f)]
    public void A_spin_turns_100_degrees_a_second_about_the_vertical_keeps_its_tilt_and_is_home_after_3_6_seconds(float frameSeconds, float tiltX, float tiltZ)
    {
        using var fixture = new GameFixture();
        fixture.Host.FrameSeconds = frameSeconds;
        var spinner = new GameObject("pearl");
        var start = Rotations.FromEuler(tiltX, 40f, tiltZ);
        spinner.Transform.Rotation = start;
        spinner.AddComponent<Rotate>();

        // The 1e-4 allowance keeps rounding in the summed time from costing one more frame, which
        // at 1/30 s would add 3.3 degrees and break the 0.05 limit.
        fixture.Host.RunUntil(() => Time.GameTime >= 0.9f - 1e-4f, 100000);
        var afterQuarterTurn = spinner.Transform.Rotation;
        fixture.Host.RunUntil(() => Time.GameTime >= 3.6f - 1e-4f, 100000);
        var afterFullTurn = spinner.Transform.Rotation;

        // 0.9 s at 100 degrees a second is 90 degrees, so the heading goes from 40 to 130 while
        // both tilts stay as they were.
        Assert.InRange(Rotations.Angle(afterQuarterTurn, Rotations.FromEuler(tiltX, 130f, tiltZ)), 0f, 0.05f);
        Assert.InRange(Rotations.Angle(afterFullTurn, start), 0f, 0.05f);
    }

    [Fact]
    public void At_time_scale_0_the_projector_and_the_spin_stand_still_while_the_filter_keeps_running()
    {
        using var fixture = new GameFixture();
        var backend = new RecordingBackend();
        fixture.Engine.Rendering.Backend = backend;
        var camera = new GameObject("camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<UnderwaterEffect>(e => e.m_UnderwaterShader = Filter);
        var holder = new GameObject("caustics");
        var projector = holder.AddComponent<Projector>();
        holder.AddComponent<AnimatedProjector>(p => p.frames = [Texture.Solid(1, 1, 0, 0, 0, name: "a"), Texture.Solid(1, 1, 0, 0, 0, name: "b")]);
        var spinner = new GameObject("pearl");
        spinner.AddComponent<Rotate>();
        // Lets the effects start and run a little, so the snapshot below is taken from a scene
        // already in motion.
        fixture.Step(10);

        Time.TimeScale = 0f;
        var frozen = (projector.Material.GetTexture(Projector.TextureProperty), spinner.Transform.Rotation);
        for (var frame = 0; frame < 60; frame++)
        {
            fixture.Step();
            // Two filter copies in each of the 60 frames show that the filter does not depend on
            // game time.
            Assert.Equal(["Test filter", "Test filter"], backend.Copies.Select(copy => copy.ShaderName));
        }

        Assert.Equal(frozen, (projector.Material.GetTexture(Projector.TextureProperty), spinner.Transform.Rotation));
    }
}
