using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>
/// The water of one place: its fog colour and distance and its ambient light, worn while the place's tree is
/// active and handed back when it is switched off, so the levels that keep the shared look find it unchanged.
/// </summary>
public sealed class PlaceLook : Behaviour
{
    private Color _fogBefore;
    private float _densityBefore;
    private Color _ambientBefore;
    private readonly List<(Camera Camera, Color Clear)> _clearsBefore = [];

    /// <summary>The level run whose cameras clear to the fog, the player's and the cut-scenes'.</summary>
    public GamePlayManager Manager { get; set; } = null!;

    public Color Fog { get; set; }

    public float FogDensity { get; set; }

    public Color Ambient { get; set; }

    protected override void OnEnabled()
    {
        var rendering = GameEngine.Current.Rendering;
        _fogBefore = rendering.FogColor;
        _densityBefore = rendering.FogDensity;
        _ambientBefore = rendering.AmbientColor;
        rendering.FogColor = Fog;
        rendering.FogDensity = FogDensity;
        rendering.AmbientColor = Ambient;
        _clearsBefore.Clear();
        foreach (var holder in Manager.CutCams.Append(Manager.PlayerCam))
        {
            if (holder.GetComponent<Camera>() is { } camera)
            {
                _clearsBefore.Add((camera, camera.ClearColor));
                camera.ClearColor = Fog;
            }
        }
    }

    protected override void OnDisabled()
    {
        var rendering = GameEngine.Current.Rendering;
        rendering.FogColor = _fogBefore;
        rendering.FogDensity = _densityBefore;
        rendering.AmbientColor = _ambientBefore;
        foreach (var (camera, clear) in _clearsBefore)
        {
            camera.ClearColor = clear;
        }

        _clearsBefore.Clear();
    }
}
