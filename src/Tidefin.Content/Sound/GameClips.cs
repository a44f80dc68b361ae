using Tidefin.Engine;

namespace Tidefin.Content.Sound;

/// <summary>
/// The eight clips of the catalogue and the creatures' two effects, synthesised once per process, side by side,
/// behind the splash.
/// </summary>
public sealed class GameClips
{
    /// <summary>Music sits lower than effects so that an effect over the music still has headroom.</summary>
    public const float MusicPeak = 0.4f;
    public const float EffectPeak = 0.6f;
    public const float TickPeak = 0.35f;

    private static readonly Lazy<GameClips> Made = new(Synthesise);

    private GameClips()
    {
    }

    public static GameClips Shared => Made.Value;

    /// <summary>Starts making the shared set on a worker thread, so that the splash shows while it is made.</summary>
    public static Task<GameClips> PrepareShared() => Task.Run(() => Made.Value);

    public AudioClip MenuMusic { get; private set; } = null!;

    public AudioClip LevelMusic { get; private set; } = null!;

    public AudioClip ButtonClick { get; private set; } = null!;

    public AudioClip PlaySound { get; private set; } = null!;

    public AudioClip LevelPassed { get; private set; } = null!;

    public AudioClip LevelFailed { get; private set; } = null!;

    public AudioClip TypewriterTick { get; private set; } = null!;

    public AudioClip Grab { get; private set; } = null!;

    /// <summary>An enemy's shot; the creatures play it, the catalogue does not hold it.</summary>
    public AudioClip Shot { get; private set; } = null!;

    /// <summary>A jellyfish pushing her away.</summary>
    public AudioClip Bump { get; private set; } = null!;

    /// <summary>A shot landing on her.</summary>
    public AudioClip Hit { get; private set; } = null!;

    public IReadOnlyList<AudioClip> Effects => [ButtonClick, PlaySound, LevelPassed, LevelFailed, TypewriterTick, Grab, Shot, Bump, Hit];

    public IReadOnlyList<AudioClip> All => [MenuMusic, LevelMusic, .. Effects];

    /// <summary>Hands every clip to the catalogue component.</summary>
    public void FillCatalogue(AudioClipsSource catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue._BackGroundMusicMainMenu = MenuMusic;
        catalogue._BackGroundMusicGP = LevelMusic;
        catalogue._ButtonPressed = ButtonClick;
        catalogue._LevelFailed = LevelFailed;
        catalogue._LevelPass = LevelPassed;
        catalogue.typewritterEfect = TypewriterTick;
        catalogue._playButtonSound = PlaySound;
        catalogue._Grab = Grab;
    }

    /// <summary>Makes a fresh set; the game uses <see cref="Shared"/>.</summary>
    public static GameClips Synthesise()
    {
        var clips = new GameClips();
        Parallel.Invoke(
            () => clips.MenuMusic = Sound.MenuMusic.Make(),
            () => clips.LevelMusic = Sound.LevelMusic.Make(),
            () =>
            {
                clips.ButtonClick = EffectClips.ButtonClick();
                clips.PlaySound = EffectClips.PlaySound();
                clips.LevelPassed = EffectClips.LevelPassed();
                clips.LevelFailed = EffectClips.LevelFailed();
                clips.TypewriterTick = EffectClips.TypewriterTick();
                clips.Grab = EffectClips.Grab();
                clips.Shot = EffectClips.Shot();
                clips.Bump = EffectClips.Bump();
                clips.Hit = EffectClips.Hit();
            });
        return clips;
    }
}
