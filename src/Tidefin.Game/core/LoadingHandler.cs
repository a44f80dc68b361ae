using System.Collections;
using Tidefin.Engine;

/// <summary>Holds the loading screen for a fixed time, then opens the level scene.</summary>
public sealed class LoadingHandler : Behaviour
{
    public const float HoldSeconds = 2.4f;

    /// <summary>The screen's bar; its content animates it, this code never touches it.</summary>
    public UiImage LoadingBar = null!;

    protected override void OnFirstFrame()
    {
        StartRoutine(OpenLevel());
        if (Settings.GetInt("FirstTime") != 0)
        {
            Log.Info("Showing Ads");
        }
    }

    private static IEnumerator OpenLevel()
    {
        yield return Wait.Seconds(HoldSeconds);
        GameManager.Instance.ChangeScene(SceneNames.GamePlay);
    }
}
