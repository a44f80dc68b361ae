/*
 * Runs engine scenes inside the test process: a HeadlessHost supplies the engine and a DesktopHost
 * draws it in a real window. Tests that judge a picture mostly go through RunScene, which builds
 * the scene, steps up to five frames and leaves a screenshot to be read with Png. The others
 * create both hosts themselves, because they need to act between frames or look at the engine and
 * backend. The window is declared after the host, so it is disposed first, while the engine it
 * draws still exists. xUnit makes a new instance for each test case, which gives every case its
 * own folder.
 */
using System.Numerics;
using Tidefin.Content.Demo;
using Tidefin.Engine;

namespace Tidefin.Desktop.Tests;

/// <summary>Scenes built in this process and drawn in a real window: handedness and UI scaling.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowSceneTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefin-desktop-tests", Guid.NewGuid().ToString("N"));

    public WindowSceneTests(VirtualDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_folder);
    }

    [Fact]
    public void An_object_at_plus_x_of_a_camera_looking_along_plus_z_appears_on_the_right()
    {
        var shot = Path.Combine(_folder, "right.png");
        RunScene(1280, 720, shot, () =>
        {
            // The black background and the unlit white box leave no middle tones to judge, so a
            // red value above 128 is enough to find the box.
            new GameObject("Camera").AddComponent<Camera>(c => c.ClearColor = Color.Black);
            var box = new GameObject("Box");
            box.Transform.Position = new Vector3(3f, 0f, 10f);
            box.AddComponent<MeshVisual>(v =>
            {
                v.Mesh = MeshGenerators.Box(Vector3.One);
                v.Material = new Material(Shader.Unlit) { Color = Color.White };
            });
        });

        var png = Png.Load(shot);
        var (left, right) = (0, 0);
        for (var y = 0; y < png.Height; y += 2)
        {
            for (var x = 0; x < png.Width; x += 2)
            {
                if (png.At(x, y).R > 128)
                {
                    // The discard is there because a conditional expression can't stand as a
                    // statement; just the chosen counter goes up.
                    _ = x < png.Width / 2 ? left++ : right++;
                }
            }
        }

        // A mirrored picture would put the box on the left and fail the second condition; the
        // first one rules out an empty picture. With every second pixel sampled in both
        // directions, 100 hits stand for about 400 pixels.
        Assert.True(right > 100 && left == 0, $"bright pixels left {left}, right {right}");
    }

    [Fact]
    public void At_1600x900_the_ui_scale_is_1_25_and_a_centred_button_sits_at_the_window_centre()
    {
        var shot = Path.Combine(_folder, "scale.png");
        // The build callback fills this in, so it can't be read until RunScene has returned.
        UiLayout layout = null!;
        var (scale, _) = RunScene(1600, 900, shot, () =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var button = new GameObject("Button");
            button.Transform.SetParent(canvas.Transform, keepWorldPose: false);
            layout = button.AddComponent<UiLayout>(l =>
            {
                l.SetAnchor(UiAnchor.Center);
                l.Size = new Vector2(200f, 100f);
            });
            button.AddComponent<UiImage>(i => i.Color = new Color(1f, 0f, 0f));
            button.AddComponent<Button>();
        });

        // The window is 1.25 times 1280x720 in both directions, which turns the 200x100 button
        // into 250x125 window pixels.
        Assert.Equal(1.25f, scale, 3);
        Assert.InRange(layout.Rect.CenterX, 798f, 802f);
        Assert.InRange(layout.Rect.CenterY, 448f, 452f);
        Assert.Equal((250f, 125f), (layout.Rect.Width, layout.Rect.Height));
        var png = Png.Load(shot);
        Assert.Equal((1600, 900), (png.Width, png.Height));
        Assert.Equal((255, 0, 0), ((int)png.At(800, 450).R, (int)png.At(800, 450).G, (int)png.At(800, 450).B));
        // Half of the button's width is 125 px, so 130 px from the centre lies 5 px outside its
        // right edge.
        Assert.Equal(0, png.At(800 + 130, 450).R);
    }

    [Fact]
    public void Gpu_copies_are_freed_once_their_mesh_texture_and_images_are_no_longer_drawn()
    {
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        DemoWaterFilter filter = null!;
        MeshVisual visual = null!;
        using var host = HeadlessHost.ForTests(_folder, new SceneDefinition("Resources", _ =>
        {
            var camera = new GameObject("Camera");
            camera.AddComponent<Camera>();
            filter = camera.AddComponent<DemoWaterFilter>();
            var box = new GameObject("Box");
            box.Transform.Position = new Vector3(0f, 0f, 5f);
            visual = box.AddComponent<MeshVisual>(v =>
            {
                v.Mesh = MeshGenerators.Box(Vector3.One);
                v.Material = new Material(Shader.Lit) { MainTexture = Texture.Solid(4, 4, 200, 100, 50) };
            });
        }));
        // The render scale is fixed at 1 because the resource counts below are exact.
        using var window = new DesktopHost(host.Engine, new DesktopOptions(Mute: true, VSync: false, RenderScale: 1f));
        Steps(window, 5);

        // The box brings two uploads, its mesh and its texture. Checking the counts before
        // anything is destroyed proves that the later zeros come from freeing and not from
        // resources that were never made.
        Assert.Equal(2, window.Backend.UploadedResources);
        Assert.Equal(2, window.Backend.RenderTargets);

        EngineObject.Destroy(visual.GameObject);
        EngineObject.Destroy(filter);
        // Resources may outlive their last use by some frames, so the test steps 250 times before
        // it expects them gone. Shortening this could make the test fail although the freeing
        // works.
        Steps(window, 250);

        Assert.Equal(0, window.Backend.UploadedResources);
        Assert.Equal(0, window.Backend.RenderTargets);
    }

    [Fact]
    public void A_sprite_is_drawn_from_its_own_part_of_the_texture_with_rounded_corners()
    {
        var shot = Path.Combine(_folder, "sprite.png");

        // Left half red, right half blue; the sprite takes only the blue half.
        var pixels = new byte[8 * 4 * 4];
        for (var i = 0; i < 32; i++)
        {
            // The remainder is the pixel's column in the 8-wide texture, and columns 4 to 7 are
            // blue: i = 13 is column 5 of row 1. Green is not set and stays 0 from the array's
            // creation.
            var blue = i % 8 >= 4;
            (pixels[i * 4], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) = (blue ? (byte)0 : (byte)255, blue ? (byte)255 : (byte)0, 255);
        }

        RunScene(1280, 720, shot, () =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var picture = new GameObject("Picture");
            picture.Transform.SetParent(canvas.Transform, keepWorldPose: false);
            // Both anchors at the centre give the picture a fixed size; at 1280x720 it covers x
            // from 440 to 840 and y from 260 to 460.
            picture.AddComponent<UiLayout>(l => (l.AnchorMin, l.AnchorMax, l.Size) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(400f, 200f)));
            picture.AddComponent<UiImage>(i =>
            {
                i.Sprite = new Sprite(new Texture(8, 4, pixels), 4, 0, 4, 4, new Vector2(0.5f));
                i.CornerRadius = 60f;
            });
        });

        // Each texel spans 100 px; half a texel in from the sprite's edges the filter blends neighbours.
        var png = Png.Load(shot);
        // The outer 50 px on the left and right are avoided, since red from the texture's other
        // half may blend in there. These three points lie between 490 and 790.
        Assert.All(new[] { 520, 640, 760 }, x => Assert.Equal((0, 0, 255), Rgb(png, x, 360)));
        // The corner's circle of radius 60 is centred on (500, 320). This pixel is about 81 px
        // from that centre, so it must be cut away although it lies inside the picture's
        // rectangle.
        Assert.Equal((0, 0, 0), Rgb(png, 443, 262));
        // The same check at the opposite corner, whose circle is centred on (780, 400).
        Assert.Equal((0, 0, 0), Rgb(png, 836, 458));
    }

    [Fact]
    public void A_finely_divided_floor_lit_per_vertex_looks_as_it_does_lit_per_pixel_with_light_fog_and_projector()
    {
        var perPixel = Png.Load(DrawFloor(Shader.Lit));
        var perVertex = Png.Load(DrawFloor(Shader.LitPerVertex));

        long difference = 0;
        for (var y = 0; y < perPixel.Height; y += 2)
        {
            for (var x = 0; x < perPixel.Width; x += 2)
            {
                var (a, b) = (Rgb(perPixel, x, y), Rgb(perVertex, x, y));
                difference += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        }

        // The sum runs over three channels of every second pixel both ways, 3 * 640 * 360 values,
        // so the mean is in steps of a 0 to 255 channel.
        var mean = difference / (3.0 * (perPixel.Width / 2) * (perPixel.Height / 2));
        Assert.True(mean < 2.0, $"mean difference {mean:F2} of 255");
        // Light and fog barely change along a row of the flat floor; the projector's stripes do.
        var row = Enumerable.Range(300, 680).Select(x => (int)Rgb(perVertex, x, 420).G).ToArray();
        // Two pictures that both lacked the projector would also agree with each other; the
        // contrast along this row proves that the stripes were drawn.
        Assert.True(row.Max() - row.Min() > 40, $"green along the row from {row.Min()} to {row.Max()}");
    }

    [Fact]
    public void The_frame_after_a_slow_scene_load_steps_only_its_own_time()
    {
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        using var host = HeadlessHost.ForTests(
            _folder,
            new SceneDefinition("Quick", _ => { }),
            new SceneDefinition("Slow", _ => Thread.Sleep(700)));
        using var window = new DesktopHost(host.Engine, new DesktopOptions(Mute: true, VSync: false));
        Steps(window, 3);

        host.Engine.Scenes.Load("Slow");
        // This step follows the load request and its time is deliberately not recorded; the list
        // begins with the frame after it.
        window.Step();
        var steps = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            window.Step();
            steps.Add(host.Engine.Clock.UnscaledDeltaTime);
        }

        Assert.Equal("Slow", host.Engine.Scenes.Current.Name);
        // Had the 700 ms of loading leaked into a following frame, that frame's step would be at
        // least 0.7 s, well over the limit. The 0.3 s leaves room for a slow machine.
        Assert.True(steps.Max() < 0.3f, $"the new scene's first frames stepped {string.Join(", ", steps)} s");
    }

    [Fact]
    public void A_warm_up_runs_one_piece_a_frame_out_of_sight_until_none_is_left()
    {
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        var shot = Path.Combine(_folder, "warm.png");
        using var host = HeadlessHost.ForTests(_folder, new SceneDefinition("Warm", _ =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var cover = new GameObject("Cover");
            cover.Transform.SetParent(canvas.Transform, keepWorldPose: false);
            cover.AddComponent<UiImage>(i => i.Color = new Color(1f, 0f, 0f));
        }));
        using var window = new DesktopHost(host.Engine, new DesktopOptions(Mute: true, VSync: false, ScreenshotPath: shot));
        window.Step();

        host.Engine.Rendering.WarmUp(Tidefin.Content.Water.UnderwaterShader.Instance);
        // The first entry is the number of pieces queued before any step, and each further entry
        // is the number left after one more frame.
        var pending = new List<int> { window.Backend.WarmUpPending };
        // The limit on entries ends the loop if the queue stops shrinking; the comparison below
        // then fails instead of the test hanging.
        while (pending[^1] > 0 && pending.Count < 100)
        {
            window.Step();
            pending.Add(window.Backend.WarmUpPending);
        }

        // Asking to quit makes the next step the last one, which saves the screenshot after the
        // warm-up has run.
        host.Engine.RequestQuit();
        window.Step();

        // With 3 pieces the list must read 3, 2, 1, 0. A frame that did two pieces, or none, would
        // break the sequence.
        Assert.Equal(Enumerable.Range(0, pending[0] + 1).Reverse(), pending);
        Assert.True(pending[0] > 10, $"{pending[0]} pieces");
        Assert.Equal((255, 0, 0), Rgb(Png.Load(shot), 640, 360));
        // The cover fills the window, so red near the corner as well as at the centre shows that
        // the warm-up left no marks on the picture.
        Assert.Equal((255, 0, 0), Rgb(Png.Load(shot), 8, 8));
        Assert.DoesNotContain(host.LogLines.Lines, line => line.Contains("did not compile", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_pass_that_reads_between_texels_gets_its_neighbours_blended_and_any_other_gets_the_nearest(bool between, bool greys)
    {
        var shot = Path.Combine(_folder, $"between-{between}.png");
        // Shifting the lookup by half a texel puts it midway between two texels. At the box's
        // edge, blending white with black then gives a grey near 127, while nearest lookup gives
        // one or the other.
        const string halfTexelRight = """
            #version 330
            in vec2 fragTexCoord;
            uniform sampler2D texture0;
            out vec4 finalColor;
            void main() { finalColor = texture(texture0, fragTexCoord + vec2(0.5 / float(textureSize(texture0, 0).x), 0.0)); }
            """;
        // At a render scale of 1 the picture isn't stretched to the window, which could add greys
        // of its own at the box's edges.
        RunScene(1280, 720, shot, renderScale: 1f, build: () =>
        {
            var camera = new GameObject("Camera");
            camera.AddComponent<Camera>(c => c.ClearColor = Color.Black);
            // The step's shader is a working one here; the two cases differ just in
            // ReadsBetweenTexels.
            camera.AddComponent<FaultyStep>(f => f.Material = new Material(new Shader("Half a texel right", halfTexelRight) { ReadsBetweenTexels = between }));
            var box = new GameObject("Box");
            box.Transform.Position = new Vector3(0f, 0f, 10f);
            box.AddComponent<MeshVisual>(v => (v.Mesh, v.Material) = (MeshGenerators.Box(new Vector3(4f)), new Material(Shader.Unlit) { Color = Color.White }));
        });

        var png = Png.Load(shot);
        var row = Enumerable.Range(0, png.Width).Select(x => (int)Rgb(png, x, 360).G).ToArray();
        // Without this, a black picture would pass the case that expects no greys.
        Assert.Contains(row, g => g > 250);
        Assert.Equal(greys, row.Any(g => g is > 60 and < 195));
    }

    [Fact]
    public void Text_a_sprite_over_it_and_text_over_the_sprite_keep_their_order()
    {
        var shot = Path.Combine(_folder, "order.png");
        RunScene(1280, 720, shot, () =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var below = new GameObject("Below");
            below.Transform.SetParent(canvas.Transform, keepWorldPose: false);
            below.AddComponent<UiText>(t => (t.Text, t.FontSize, t.Color) = ("HHHH", 200f, Color.White));
            var cover = new GameObject("Cover");
            cover.Transform.SetParent(canvas.Transform, keepWorldPose: false);
            // The anchors stretch the cover over the left half of the canvas, from x = 0 to 640 in
            // the window.
            cover.AddComponent<UiLayout>(l => (l.AnchorMin, l.AnchorMax) = (Vector2.Zero, new Vector2(0.5f, 1f)));
            cover.AddComponent<UiImage>(i => i.Sprite = new Sprite(Texture.Solid(4, 4, 0, 0, 255), 0, 0, 4, 4, new Vector2(0.5f)));
            var above = new GameObject("Above");
            // As a child of the cover, this text is laid out within the left half and has to be
            // drawn over the sprite.
            above.Transform.SetParent(cover.Transform, keepWorldPose: false);
            above.AddComponent<UiText>(t => (t.Text, t.FontSize, t.Color) = ("HH", 200f, new Color(0f, 1f, 0f)));
        });

        var png = Png.Load(shot);
        // Counts matching samples in a range of columns, taking every second pixel both ways, so
        // 500 samples stand for about 2,000 pixels. The ranges used stop 2 px short of the seam at
        // x = 640, where colours may mix.
        int Count(int fromX, int toX, Func<(int R, int G, int B), bool> test)
        {
            var count = 0;
            for (var y = 0; y < png.Height; y += 2)
            {
                for (var x = fromX; x < toX; x += 2)
                {
                    count += test(Rgb(png, x, y)) ? 1 : 0;
                }
            }

            return count;
        }

        static bool White((int R, int G, int B) c) => c.R > 200 && c.G > 200 && c.B > 200;
        // The white text reaches under the sprite, so a single white sample on the left means that
        // text was drawn over its cover.
        Assert.Equal(0, Count(0, 638, White));
        Assert.True(Count(0, 638, c => c.G > 200 && c.R < 60 && c.B < 60) > 500, "no green text over the sprite");
        Assert.True(Count(0, 638, c => c.B > 200 && c.R < 60 && c.G < 60) > 10_000, "no sprite");
        Assert.True(Count(642, 1280, White) > 500, "no white text beside the sprite");
    }

    [Fact]
    public void At_half_scale_the_picture_is_stretched_over_the_whole_window_and_the_UI_stays_sharp()
    {
        var shot = Path.Combine(_folder, "half.png");
        RunScene(1280, 720, shot, renderScale: 0.5f, build: () =>
        {
            var camera = new GameObject("Camera");
            camera.AddComponent<Camera>(c => c.ClearColor = new Color(0f, 0f, 1f));
            camera.AddComponent<DemoWaterFilter>();
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var box = new GameObject("Box");
            box.Transform.SetParent(canvas.Transform, keepWorldPose: false);
            box.AddComponent<UiLayout>(l => (l.AnchorMin, l.AnchorMax, l.Size) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(201f, 101f)));
            box.AddComponent<UiImage>(i => i.Color = new Color(1f, 0f, 0f));
        });

        var png = Png.Load(shot);
        // The water filter tints the blue a little towards its depth colour, more towards the bottom.
        Assert.All(new[] { (3, 3), (1276, 3), (3, 716), (1276, 716), (1000, 600) }, at =>
        {
            var (r, g, b) = Rgb(png, at.Item1, at.Item2);
            Assert.True(r < 40 && g < 60 && b > 200, $"({r}, {g}, {b}) at {at}");
        });

        // One window pixel inside and outside the box's edge: no blur from the scaled picture reaches the UI.
        Assert.Equal((255, 0, 0), Rgb(png, 541, 360));
        // Compared with a pixel further out on the same row rather than with a fixed colour,
        // because the filter's tint changes with height.
        Assert.Equal(Rgb(png, 500, 360), Rgb(png, 538, 360));
    }

    /// <summary>
    /// The first source fails to compile; the second is valid but is asked for a pass it doesn't
    /// have. In both cases the step has to be passed over and the camera's green shown.
    /// </summary>
    [Theory]
    [InlineData("#version 330\nthis is not a shader", 0, "did not compile")]
    [InlineData("#version 330\nin vec2 fragTexCoord; uniform sampler2D texture0; out vec4 finalColor; void main() { finalColor = texture(texture0, fragTexCoord); }", 3, "has no pass 3")]
    public void A_broken_image_step_shader_is_logged_once_and_the_picture_still_reaches_the_screen(string source, int pass, string complaint)
    {
        var shot = Path.Combine(_folder, "faulty.png");
        var (_, lines) = RunScene(1280, 720, shot, () =>
        {
            var camera = new GameObject("Camera");
            camera.AddComponent<Camera>(c => c.ClearColor = new Color(0f, 1f, 0f));
            camera.AddComponent<FaultyStep>(s => (s.Material, s.Pass) = (new Material(new Shader("Faulty", source)), pass));
        });

        // RunScene draws several frames with the broken step in place, so a single matching line
        // means the complaint isn't repeated per frame.
        Assert.Single(lines, line => line.Contains(complaint, StringComparison.Ordinal));
        var png = Png.Load(shot);
        Assert.Equal((0, 255, 0), ((int)png.At(640, 360).R, (int)png.At(640, 360).G, (int)png.At(640, 360).B));
    }

    [Fact]
    public void Real_keys_and_typed_text_reach_the_input_and_Escape_does_not_close_the_window()
    {
        var display = _display.Display;
        Assert.True(display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        using var host = HeadlessHost.ForTests(_folder);
        using var window = new DesktopHost(host.Engine, new DesktopOptions(Mute: true, VSync: false));
        var input = host.Engine.Input;
        var id = Xdotool.FindWindow(display, DesktopHost.Title, TimeSpan.FromSeconds(10));
        Assert.NotNull(id);
        Steps(window, 10);
        // Typed keys go to the window with the focus, and --sync waits until the focus has really
        // moved. Without it the first key could be lost.
        Xdotool.Run(display, "windowfocus", "--sync", id);

        // Press and release are sent separately, with frames stepped between them, because the
        // input takes in key events as the window steps.
        Xdotool.Run(display, "keydown", "Right");
        Steps(window, 3);
        Assert.True(input.GetKey(Key.Right));
        Xdotool.Run(display, "keyup", "Right");
        Steps(window, 3);
        Assert.False(input.GetKey(Key.Right));

        var typed = new System.Text.StringBuilder();
        Xdotool.Run(display, "type", "--delay", "20", "Fin");
        for (var i = 0; i < 5; i++)
        {
            window.Step();
            // The letters may arrive spread over several frames, so the text is gathered after
            // each step. The exact match below also fails if a frame repeats letters from an
            // earlier one.
            typed.Append(input.TypedText);
        }

        Assert.Equal("Fin", typed.ToString());

        Xdotool.Run(display, "key", "Escape");
        Steps(window, 5);
        Assert.False(host.Engine.IsQuitRequested);
    }

    [Fact]
    public void The_font_measures_text_in_proportion_to_its_size_and_letters()
    {
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        using var host = HeadlessHost.ForTests(_folder);
        using var window = new DesktopHost(host.Engine, new DesktopOptions(Mute: true));
        var font = window.Backend.Font;

        var small = font.Measure("Tidefin", 20f);
        var large = font.Measure("Tidefin", 40f);

        // Layout must measure with the same font the window draws with, or wrapping and alignment
        // would not fit the drawn letters.
        Assert.Same(font, host.Engine.Ui.TextMeasurer);
        Assert.Equal(20f, small.Y, 1);
        Assert.Equal(2f * small.X, large.X, 1);
        // Rules out a font with equal widths: four wide letters must take more than twice the room
        // of four narrow ones.
        Assert.True(font.Measure("WWWW", 20f).X > 2f * font.Measure("iiii", 20f).X);
        Assert.Equal(0f, font.Measure(string.Empty, 20f).X);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static (int R, int G, int B) Rgb(Png png, int x, int y)
    {
        // Widening to int gives the tuple the same type as literals such as (255, 0, 0), which
        // Assert.Equal needs to compare them.
        var (r, g, b) = png.At(x, y);
        return (r, g, b);
    }

    private static void Steps(DesktopHost window, int count)
    {
        for (var i = 0; i < count; i++)
        {
            window.Step();
        }
    }

    /// <summary>A fogged floor of one-metre cells under a slanted light and a projector of vertical stripes; returns the screenshot.</summary>
    private string DrawFloor(Shader shader)
    {
        // The shader's name is part of the file name, so the two floors compared don't overwrite
        // each other.
        var shot = Path.Combine(_folder, $"floor-{shader.Name}.png");
        var stripes = new byte[16 * 4];
        for (var i = 0; i < 16; i++)
        {
            // Even texels are white and odd ones black, giving eight bright stripes across the
            // projected image.
            var bright = (byte)(i % 2 == 0 ? 255 : 0);
            (stripes[i * 4], stripes[(i * 4) + 1], stripes[(i * 4) + 2], stripes[(i * 4) + 3]) = (bright, bright, bright, 255);
        }

        RunScene(1280, 720, shot, renderScale: 1f, build: () =>
        {
            var rendering = GameEngine.Current.Rendering;
            var water = new Color(0.1f, 0.35f, 0.45f);
            (rendering.FogColor, rendering.FogDensity, rendering.AmbientColor) = (water, 0.04f, new Color(0.3f, 0.35f, 0.4f));
            var camera = new GameObject("Camera");
            camera.Transform.Position = new Vector3(0f, 6f, -12f);
            camera.Transform.LookAt(new Vector3(0f, 0f, 12f));
            // Clearing to the fog's colour lets the distant floor fade into the background instead
            // of ending in a hard edge that could differ between the shaders.
            camera.AddComponent<Camera>(c => (c.ClearColor, c.FarClip) = (water, 200f));
            var sun = new GameObject("Sun");
            sun.Transform.Rotation = Rotations.FromEuler(new Vector3(50f, 30f, 0f));
            sun.AddComponent<DirectionalLight>(l => l.Color = new Color(0.9f, 0.85f, 0.7f));
            var projector = new GameObject("Projector");
            projector.Transform.Position = new Vector3(0f, 30f, 10f);
            // A quarter turn about x points the projector straight down; the floor is 30 below it,
            // within the far clip of 60.
            projector.Transform.Rotation = Rotations.FromEuler(new Vector3(90f, 0f, 0f));
            projector.AddComponent<Projector>(p =>
            {
                (p.Orthographic, p.OrthographicSize, p.FarClip) = (true, 12f, 60f);
                p.Material.Color = new Color(0.6f, 0.8f, 0.8f, 0.7f);
                p.Material.SetTexture(Projector.TextureProperty, new Texture(16, 1, stripes));
            });
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0f, 0f, 30f);
            floor.AddComponent<MeshVisual>(v =>
            {
                // The fine division matters: light, fog and projector values worked out at the
                // vertices are interpolated between them, so large cells would drift from the
                // per-pixel picture.
                v.Mesh = MeshGenerators.Plane(80f, 120f, 80);
                v.Material = new Material(shader) { MainTexture = Texture.Solid(4, 4, 220, 200, 160) };
            });
        });
        return shot;
    }

    /// <summary>Builds the scene, draws a few frames at the size, and saves the last; returns the UI's scale and the log.</summary>
    private (float Scale, IReadOnlyList<string> Lines) RunScene(int width, int height, string screenshot, Action build, float? renderScale = null)
    {
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        using var host = HeadlessHost.ForTests(_folder, new SceneDefinition("Window test", _ => build()));
        using var window = new DesktopHost(host.Engine, new DesktopOptions(width, height, Mute: true, ScreenshotPath: screenshot, RenderScale: renderScale));
        for (var frame = 0; frame < 5 && !host.Engine.HasShutDown; frame++)
        {
            // The quit is requested before the fifth step, so that step draws the final frame and
            // saves the screenshot. Earlier frames give the scene time to settle.
            if (frame == 4)
            {
                host.Engine.RequestQuit();
            }

            window.Step();
        }

        // Checked while the window is still open, so the file must have been written by the last
        // step and not during disposal.
        Assert.True(File.Exists(screenshot));
        return (host.Engine.Ui.Scale, host.LogLines.Lines);
    }
}
