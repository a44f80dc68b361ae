namespace Tidefin.Platform.Services;

/// <summary>The player on this machine, signed in under the made-up account name of the stand-in settings.</summary>
public sealed class LocalPlayer
{
    /// <summary>The one user id the stand-in gives the player: no identifier of the person or the machine.</summary>
    public const string LocalUserId = "local-player";

    private readonly StandInPlatform _platform;
    private readonly GameServices _services;

    internal LocalPlayer(StandInPlatform platform, GameServices services)
    {
        _platform = platform;
        _services = services;
    }

    public bool IsAuthenticated { get; private set; }

    /// <summary>The account name; empty until the first successful sign-in.</summary>
    public string UserName { get; private set; } = string.Empty;

    public string UserId => LocalUserId;

    /// <summary>Signs in after the services delay; the answer arrives on a thread-pool thread.</summary>
    public void Authenticate(Action<bool> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        var succeeds = _services.IsActive && !StandInSettings.SignInFails;
        var name = StandInSettings.AccountName;
        _services.Trace($"signing in as {name}");
        _platform.Scheduler.After(StandInSettings.ServicesDelaySeconds, () =>
        {
            IsAuthenticated = succeeds;
            if (succeeds)
            {
                UserName = name;
            }

            _services.Trace(succeeds ? $"signed in as {name}" : "sign-in failed");
            _platform.Callbacks.Deliver(() => answered(succeeds));
        });
    }
}
