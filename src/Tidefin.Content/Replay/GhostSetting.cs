using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>Whether the best run's ghost swims beside her, stored under "play.ghost" (1 on, the default; 0 off).</summary>
public static class GhostSetting
{
    public const string Key = "play.ghost";

    public static bool Shown
    {
        get => Settings.GetInt(Key, 1) != 0;
        set => Settings.SetInt(Key, value ? 1 : 0);
    }
}
