using Tidefin.Content.Look;
using Tidefin.Content.Water;

namespace Tidefin.Game.Tests.Play;

/// <summary>A place's own water as played: its fog in place of the shared one, every level camera clearing to it, and the sun its own or the shared one.</summary>
public sealed class PlaceLookTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(10, false)]
    public void A_place_wears_its_own_fog_on_every_camera_and_keeps_the_shared_sun_unless_it_has_its_own(int level, bool sharedSun)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        var rendering = GameEngine.Current.Rendering;

        Assert.NotEqual(Palette.Fog, rendering.FogColor);
        var manager = GamePlayManager.Instance;
        Assert.All(manager.CutCams.Append(manager.PlayerCam), camera => Assert.Equal(rendering.FogColor, camera.GetComponent<Camera>()!.ClearColor));
        var sun = Assert.Single(GameEngine.Current.Scenes.FindAll<DirectionalLight>());
        Assert.Equal(sharedSun, sun.Color == Palette.Sunlight && sun.Intensity == WaterLook.SunIntensity);
    }
}
