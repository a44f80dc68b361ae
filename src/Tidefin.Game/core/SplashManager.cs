using System.Globalization;
using Tidefin.Engine;

/// <summary>Leaves the splash screen for the scene after it in the build.</summary>
public sealed class SplashManager : Behaviour
{
    public void ChangeScene()
    {
        Log.Info("Scene Change Time" + Time.GameTime.ToString(CultureInfo.InvariantCulture));
        GameEngine.Current.Scenes.Load(1);
    }
}
