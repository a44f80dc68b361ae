/*
 * Plays the real game scenes headless and checks how a level loads, begins, pauses and answers the
 * controls. The tests enter a level through LevelRun, except the load test, which builds its own
 * fixture, and those that need the level in play call Confirm first. Input, scenes and managers
 * are reached through statics, so a run must be disposed before another begins. Many tests take
 * values at several moments and assert on them only at the end.
 */
using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Platform;
using Tidefin.Platform.Ads;

namespace Tidefin.Game.Tests.Play;

public sealed class LevelSceneTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    [InlineData(8, 3)]
    [InlineData(9, 4)]
    [InlineData(10, 5)]
    public void Each_level_starts_her_resting_on_the_floor_with_one_stage_zone_per_stage_inside_the_lift(int level, int stages)
    {
        using var run = LevelRun.Into(level);
        // Read before the two seconds of settling, so the later distance shows how far she moved
        // from her start until she came to rest. At most 0.15 is allowed.
        var start = GameObject.FindWithTag("StartPosition")!.Transform.Position;
        run.Fixture.Host.RunSeconds(2f);
        var resting = run.Mermaid.Transform.Position;

        var tree = GamePlayManager.Instance.AllLevels[level - 1];
        // The search covers the scene and not just this level's tree, so zones found from another
        // level would also upset the count.
        var zones = GameEngine.Current.Scenes.FindAll<DoActionOnTrigger>();
        Assert.True(tree.ActiveSelf);
        Assert.Single(GameObject.FindAllWithTag("StartPosition"));
        Assert.True(run.Controller.IsOnGround);
        Assert.InRange(Vector3.Distance(start, resting), 0f, 0.15f);
        Assert.Equal(stages, zones.Count);
        Assert.All(zones, zone =>
        {
            Assert.Equal(("Player", true, TriggerType.Enter), (zone.TargetTag, zone.AutoSelfDisable, zone.MyTriggerType));
            Assert.InRange(zone.Transform.Position.Y, 0f, 100f);
        });
    }

    /// <summary>
    /// Builds the fixture itself because LevelRun steps two frames after the scene loads, and by
    /// then a tree built in the level's first frame would look the same as one built by the load.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_played_levels_tree_and_only_that_one_is_built_by_the_load_before_the_level_has_a_frame(int level)
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        using var fixture = new GameFixture([.. Tidefin.Content.GameContent.BuildList(new Tidefin.Content.Launch.LaunchPlan(level))]);

        // True at the end of the frame that loaded the level, before any of its own frames.
        Assert.True(fixture.Host.RunUntil(() => GameEngine.Current.Scenes.Current.Name == "GamePlay", 3000), "The level scene never loaded.");
        var trees = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees;

        // Single throws when no tree or more than one has children, so this line proves both that
        // the played tree is built and that the others are still empty.
        Assert.Equal(level, trees.Single(tree => tree.Root.Transform.ChildCount > 0).Plan.Number);
        Assert.True(trees[level - 1].Root.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(9, 2)]
    public void A_tree_other_than_the_played_one_is_built_when_it_is_first_switched_on_and_only_then(int played, int other)
    {
        using var run = LevelRun.Into(played);
        var tree = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees[other - 1];
        var childrenBefore = tree.Root.Transform.ChildCount;

        // The played level off first: the basins overlap, so its sand would answer the ray below.
        GamePlayManager.Instance.AllLevels[played - 1].SetActive(false);
        tree.Root.SetActive(true);
        run.Fixture.Step();
        var built = tree.Root.Transform.ChildCount;
        var guide = tree.Root.GetComponent<LevelGuide>()!;
        var start = tree.Root.Transform.Find("StartPosition")!;
        // The second switch-on must find the tree already built. Were it built again, the child
        // count compared below would have grown past the one taken after the first.
        tree.Root.SetActive(false);
        tree.Root.SetActive(true);
        run.Fixture.Step();

        Assert.Equal(0, childrenBefore);
        Assert.True(built > 0);
        Assert.Equal(built, tree.Root.Transform.ChildCount);
        Assert.Equal(tree.StartPosition, start.Position);
        Assert.Equal(tree.Plan.Stages.Count, guide.Stages.Count);
        Assert.Equal(tree.StagePositions, guide.Stages.Select(s => s.Stop.Place.Position));
        Assert.True(guide.IsActiveAndEnabled);
        Assert.NotNull(guide.Current);
        // The ray starts 30 above the start position and reaches 30 below it. The hit must belong
        // to this tree and lie no more than 1 under the start, so she would begin just over its
        // own sand.
        Assert.True(Physics.Raycast(tree.StartPosition + new Vector3(0f, 30f, 0f), -Vector3.UnitY, out var hit, 60f, run.Mermaid));
        Assert.Same(tree.Root, hit.Transform.Parent!.GameObject);
        Assert.InRange(tree.StartPosition.Y - hit.Point.Y, 0f, 1f);
    }

    [Fact]
    public void Ok_confirms_the_objective_then_ends_the_cut_scene_and_starts_the_clock()
    {
        using var run = LevelRun.Into(1);
        var manager = GamePlayManager.Instance;
        var cutCamera = manager.CutCams[0];
        var before = (cutCamera.ActiveSelf, manager.PlayerCam.ActiveSelf, manager.Controls.ActiveSelf, manager.IsCalling("TickTime"));

        run.Confirm();
        var budget = manager.EachLevelTimer[0];
        // Three one-second ticks fall within this time, and the extra 0.05 keeps the third from
        // landing on the very edge. A budget of 300 would then read 297. The budget is read after
        // Confirm has stepped its frame.
        run.Fixture.Host.RunSeconds(3.05f);

        Assert.Equal((true, false, false, false), before);
        Assert.Equal((false, true, true, true), (cutCamera.ActiveSelf, manager.PlayerCam.ActiveSelf, manager.Controls.ActiveSelf, manager.IsCalling("TickTime")));
        Assert.False(UIManager.instance.Instructions.OkButton.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(LevelPlans.For(1).Objective, UIManager.instance.Instructions._text.Text);
        Assert.Equal(budget - 3f, manager.EachLevelTimer[0]);
        Assert.Same(manager.PlayerCam.GetComponent<Camera>(), GameEngine.Current.Rendering.DrawnCamera);
    }

    [Fact]
    public void Escape_that_closes_the_pauses_advert_leaves_the_game_paused_under_it()
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var holder = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.PausePanel.Transform.Parent!.GameObject;
        var overlay = StandInPlatform.Current.Overlay;
        var input = GameEngine.Current.Input;

        // The key is down for one frame and up for the next, so the later Escape counts as a new
        // press and not as a key still held.
        input.SetKey(Key.Escape, true);
        run.Fixture.Step();
        input.SetKey(Key.Escape, false);
        run.Fixture.Step();
        // Kept now because the overlay holds nothing once the advert is closed. The null check on
        // it below proves that there was an advert for the second Escape to close.
        var advert = overlay.FullScreen;
        run.Fixture.Host.RunSeconds((float)ShowingAd.InterstitialCloseSeconds + 0.1f);
        input.SetKey(Key.Escape, true);
        run.Fixture.Step();
        input.SetKey(Key.Escape, false);
        // More than one frame is stepped so that a resume arriving shortly after the advert closes
        // would still be caught.
        run.Fixture.Step(3);

        Assert.NotNull(advert);
        Assert.Null(overlay.FullScreen);
        Assert.Equal((true, 0f), (holder.ActiveSelf, Time.TimeScale));
    }

    [Fact]
    public void The_pause_button_and_escape_show_the_pause_panel_and_freeze_play_until_resume_and_escape_waits_while_an_advert_covers_it()
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;
        var holder = hud.PausePanel.Transform.Parent!.GameObject;
        var pauseButton = hud.Controls.Transform.Find("Pause button")!.GameObject.GetComponent<Button>()!;
        var resumeButton = hud.PausePanel.Transform.Find("Resume")!.GameObject.GetComponent<Button>()!;
        var overlay = StandInPlatform.Current.Overlay;

        // Gives press and release a frame each, so that calls in a row are seen as separate
        // presses.
        void Escape()
        {
            GameEngine.Current.Input.SetKey(Key.Escape, true);
            run.Fixture.Step();
            GameEngine.Current.Input.SetKey(Key.Escape, false);
            run.Fixture.Step();
        }

        // The first pause brings up an interstitial over the panel.
        pauseButton.Clicked.Raise();
        run.Fixture.Step();
        // Each snapshot holds whether the panel shows, the time scale and whether an advert is up.
        // The first must be (true, 0, true), and Escape under the advert must leave it unchanged.
        var pausedByButton = (holder.ActiveSelf, Time.TimeScale, overlay.FullScreen is not null);
        Escape();
        var escapeUnderAdvert = (holder.ActiveSelf, Time.TimeScale, overlay.FullScreen is not null);
        run.Fixture.Host.RunSeconds((float)ShowingAd.InterstitialCloseSeconds);
        // The advert is closed directly and not by a key, so the next Escape reaches the pause
        // panel and resumes play. Close must return true, which it is asked for only after the
        // closing time has passed.
        Assert.True(overlay.FullScreen!.Close());
        run.Fixture.Step();
        Escape();
        var resumedByEscape = (holder.ActiveSelf, Time.TimeScale, overlay.FullScreen is not null);
        Escape();
        var pausedByEscape = (holder.ActiveSelf, Time.TimeScale, overlay.FullScreen is not null);
        resumeButton.Clicked.Raise();
        run.Fixture.Step();
        var resumedByButton = (holder.ActiveSelf, Time.TimeScale, overlay.FullScreen is not null);

        Assert.Equal(
            [(true, 0f, true), (true, 0f, true), (false, 1f, false), (true, 0f, false), (false, 1f, false)],
            [pausedByButton, escapeUnderAdvert, resumedByEscape, pausedByEscape, resumedByButton]);
        // Fixes the button's place as the fourth child, so reordering the panel's children fails
        // here.
        Assert.Equal("Next", hud.LevelUpPanel.Transform.GetChild(3).GameObject.Name);
    }

    [Fact]
    public void The_spell_button_casts_sparks_that_are_gone_after_their_while()
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;
        var spell = hud.Controls.Transform.Find("Spell")!.GameObject.GetComponent<Button>()!;

        spell.Clicked.Raise();
        run.Fixture.Step(3);
        // The sparks and the clip are taken three frames after the click, while the spell is still
        // going on. After the wait both could have changed.
        var sparks = GameEngine.Current.Scenes.FindFirst<Tidefin.Content.Mermaid.SpellBurst>();
        var clip = run.Mermaid.GetComponentInChildren<ClipPlayer>()!.CurrentClip!.Name;
        run.Fixture.Host.RunSeconds(5.2f);

        Assert.NotNull(sparks);
        Assert.Equal("Swim cast spell", clip);
        // The variable still refers to the burst after the engine has destroyed it, so a plain
        // null check could not show that it is gone.
        Assert.False(EngineObject.Exists(sparks));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Steering_turns_her_to_that_side_as_the_player_camera_sees_her(float steer)
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var mermaid = run.Mermaid.Transform;
        var camera = GamePlayManager.Instance.PlayerCam.Transform;
        // She must be off the floor first, since the stick is not read while she touches
        // something.
        run.RiseAbove(4f);
        run.Fixture.Host.RunSeconds(1f);
        // The dot product is the part of her heading that points to the camera's right: 0 when she
        // faces straight away from it, positive to the right. The limit of 0.1 allows about 6
        // degrees either way before steering.
        var sideBefore = Vector3.Dot(mermaid.Forward, camera.Right);

        Input.OnScreen.SetAxis(InputAxes.Horizontal, steer);
        run.Fixture.Host.RunSeconds(0.6f);
        var sideAfter = Vector3.Dot(mermaid.Forward, camera.Right);
        // These points lie one unit ahead of her and one behind, measured along the camera's
        // right. The camera's position cancels out in their difference, which is twice sideAfter:
        // 0.3 there gives 0.6 here.
        var noseOnScreen = Vector3.Dot(mermaid.Position + mermaid.Forward - camera.Position, camera.Right);
        var tailOnScreen = Vector3.Dot(mermaid.Position - mermaid.Forward - camera.Position, camera.Right);

        Assert.InRange(MathF.Abs(sideBefore), 0f, 0.1f);
        // Multiplying by steer lets one check serve both sides: for -1, a heading of -0.3 becomes
        // 0.3 and passes.
        Assert.True(steer * sideAfter > 0.2f, $"her heading is {sideAfter:0.00} along the camera's right");
        Assert.True(steer * (noseOnScreen - tailOnScreen) > 0f);
    }
}
