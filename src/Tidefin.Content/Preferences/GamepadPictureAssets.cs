using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>The gamepad's picture, painted on a worker once a run, from when it is first asked for.</summary>
internal sealed class GamepadPictureAssets
{
    public Task<Texture> Painting { get; } = Task.Run(GamepadPicture.Paint);
}
