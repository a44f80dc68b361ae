using Tidefin.Engine;

/// <summary>The catalogue of the game's named clips; the first one made stays for the whole run.</summary>
public sealed class AudioClipsSource : Behaviour
{
    public static AudioClipsSource Instance { get; internal set; } = null!;

    public AudioClip _BackGroundMusicMainMenu = null!;
    public AudioClip _BackGroundMusicGP = null!;
    public AudioClip _ButtonPressed = null!;
    public AudioClip _LevelFailed = null!;
    public AudioClip _LevelPass = null!;
    public AudioClip typewritterEfect = null!;
    public AudioClip _playButtonSound = null!;
    public AudioClip _Grab = null!;

    protected override void OnCreated()
    {
        // The manager must exist, with its stored flag read, before the first clip is played.
        SoundManager.Instance?.Create();
        if (Exists(Instance))
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        KeepAcrossLoads(GameObject);
    }
}
