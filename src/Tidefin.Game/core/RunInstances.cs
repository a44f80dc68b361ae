using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Tidefin.Engine;

namespace Tidefin.Game;

/// <summary>
/// The game's single instances live in static fields but belong to one engine run: when a run ends they are
/// emptied, so nothing reads a dead object of a finished run. (<see cref="Singleton{T}"/> resets its own
/// holder when a new run first reads it.)
/// </summary>
internal static class RunInstances
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The hook must be in place before any game class can register an instance, whoever hosts the run.")]
    internal static void ClearAtEveryRunEnd() => GameEngine.RunEnded += Clear;

    private static void Clear()
    {
        GameManager.Instance = null!;
        PersistentDataManager.instance = null!;
        EventManager.Instance = null!;
        AudioClipsSource.Instance = null!;
        ScoreManager.Instance = null!;
        CoinsManager.Instance = null!;
        GamePlayManager.Instance = null!;
        UIManager.instance = null!;
        PlayGamesScript.Instance = null!;
        CorvaneMonetization.instance = null!;
        GunShooting.instance = null;
        CorvaneCrossPromotion.BannerManager.Instance = null!;
        CorvaneCrossPromotion.RemoteAdFetch.Instance = null!;
    }
}
