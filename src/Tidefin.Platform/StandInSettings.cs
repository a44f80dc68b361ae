using Tidefin.Engine;

namespace Tidefin.Platform;

/// <summary>
/// Stored settings of the stand-ins, with test values that work out of the box. Read on the main loop,
/// at the moment a stand-in needs them, so a change takes effect at the next request.
/// </summary>
public static class StandInSettings
{
    public const string LoadSecondsKey = "standin.ads.load_seconds";
    public const string FillRateKey = "standin.ads.fill_rate";
    public const string InterstitialCapSecondsKey = "standin.ads.interstitial_cap_seconds";
    public const string InterstitialQuietStartSecondsKey = "standin.ads.interstitial_quiet_start_seconds";
    public const string InterstitialUnitKey = "standin.ads.primary.interstitial_unit";
    public const string BannerUnitKey = "standin.ads.primary.banner_unit";
    public const string RewardedUnitKey = "standin.ads.primary.rewarded_unit";
    public const string SecondGameIdKey = "standin.ads.second.game_id";
    public const string ServicesDelaySecondsKey = "standin.services.delay_seconds";
    public const string AccountNameKey = "standin.services.account_name";
    public const string SignInFailsKey = "standin.services.sign_in_fails";
    public const string LeaderboardIdKey = "standin.services.leaderboard_id";

    public const float DefaultLoadSeconds = 1f;
    public const float DefaultFillRate = 1f;
    public const float DefaultInterstitialCapSeconds = 180f;
    public const float DefaultInterstitialQuietStartSeconds = 60f;
    public const float DefaultServicesDelaySeconds = 1f;
    public const string DefaultAccountName = "Diver";
    public const string DefaultInterstitialUnit = "tfads-pub-0000000000000000/1000000001";
    public const string DefaultBannerUnit = "tfads-pub-0000000000000000/1000000002";
    public const string DefaultRewardedUnit = "tfads-pub-0000000000000000/1000000003";
    public const string DefaultSecondGameId = "2000001";
    public const string DefaultLeaderboardId = "TIDEFINBOARD000001";

    /// <summary>How long an advert takes to load, in unscaled seconds.</summary>
    public static double LoadSeconds => Seconds(LoadSecondsKey, DefaultLoadSeconds);

    /// <summary>Real seconds after an interstitial of either network before another one is ready; 0 lifts the cap.</summary>
    public static double InterstitialCapSeconds => Seconds(InterstitialCapSecondsKey, DefaultInterstitialCapSeconds);

    /// <summary>Real seconds from the run's start before the first interstitial is ready; 0 lets one come at once.</summary>
    public static double InterstitialQuietStartSeconds => Seconds(InterstitialQuietStartSecondsKey, DefaultInterstitialQuietStartSeconds);

    /// <summary>The share of ad loads that get an advert, from 0 (never) to 1 (always).</summary>
    public static double FillRate
    {
        get
        {
            var rate = Settings.GetFloat(FillRateKey, DefaultFillRate);
            return float.IsFinite(rate) ? Math.Clamp(rate, 0f, 1f) : DefaultFillRate;
        }
    }

    public static string InterstitialUnit => Text(InterstitialUnitKey, DefaultInterstitialUnit);

    public static string BannerUnit => Text(BannerUnitKey, DefaultBannerUnit);

    public static string RewardedUnit => Text(RewardedUnitKey, DefaultRewardedUnit);

    public static string SecondGameId => Text(SecondGameIdKey, DefaultSecondGameId);

    public static string LeaderboardId => Text(LeaderboardIdKey, DefaultLeaderboardId);

    /// <summary>How long sign-in, score reports and score loads take, in unscaled seconds.</summary>
    public static double ServicesDelaySeconds => Seconds(ServicesDelaySecondsKey, DefaultServicesDelaySeconds);

    /// <summary>The made-up account the player signs in with; never taken from the computer.</summary>
    public static string AccountName => Text(AccountNameKey, DefaultAccountName);

    public static bool SignInFails => Settings.GetInt(SignInFailsKey) != 0;

    private static double Seconds(string key, float defaultValue)
    {
        var seconds = Settings.GetFloat(key, defaultValue);
        return float.IsFinite(seconds) && seconds >= 0f ? seconds : defaultValue;
    }

    private static string Text(string key, string defaultValue)
    {
        var text = Settings.GetString(key, defaultValue).Trim();
        return text.Length > 0 ? text : defaultValue;
    }
}
