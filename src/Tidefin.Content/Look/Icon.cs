namespace Tidefin.Content.Look;

/// <summary>The icons the kit draws for its icon buttons.</summary>
public enum Icon
{
    Music,
    Effects,
    Info,
    Leaderboard,
    Share,
    Close,
    Back,
    Left,
    Right,
    Play,
    Pause,
    Home,
    Settings,
    Lock,
    Check,
    Coin,

    /// <summary>A diagonal bar to lay over another icon: music or effects switched off.</summary>
    Slash,
}
