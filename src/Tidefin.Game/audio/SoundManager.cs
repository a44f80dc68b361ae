/*
 * Plays effects and vocals on one audio source and looping music on another. OnCreated adds both
 * sources, so it must run before anything plays or a switch or volume is set. Music, vocals and
 * one-shot effects first pass IsSoundOn, which wants the master flag on and a clip. Only the
 * master flag goes to Settings, where OnCreated reads it back; the other switches and the volumes
 * last for the run.
 */
using Tidefin.Engine;

/// <summary>
/// The one sound service of the run: a foreground source for effects, a background source for looping music,
/// the stored master flag and the music and effects switches.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private const string StoredSettings_KEY = "sounds_settings_key";

    public AudioClip? _defaultBGClip;

    private bool _soundEnabled = true;
    private bool _effectEnabled = true;
    private bool _musicEnabled = true;
    private AudioSource _BGAudioSource = null!;
    private AudioSource _FGAudioSource = null!;
    private float _effectsVolume;
    private float _musicVolume;

    /// <summary>The master flag; a change is stored, so it holds on the next run too.</summary>
    public bool EnableSounds
    {
        get => _soundEnabled;
        set
        {
            _soundEnabled = value;
            _BGAudioSource.Enabled = value;
            _FGAudioSource.Enabled = value;
            PersistSetting();
        }
    }

    public bool MusicEnabled
    {
        get => _musicEnabled;
        set
        {
            _musicEnabled = value;
            _BGAudioSource.Enabled = value;
        }
    }

    public bool EffectsEnabled
    {
        get => _effectEnabled;
        set
        {
            _effectEnabled = value;
            _FGAudioSource.Enabled = value;
        }
    }

    public float EffectsVolume
    {
        set
        {
            // Below zero or NaN becomes 0, and above 1 plays as 1: -0.5 gives 0, while 1.4 stays
            // in the field but reaches the source as 1.
            _effectsVolume = NotNegative(value);
            _FGAudioSource.Volume = Math.Clamp(_effectsVolume, 0f, 1f);
        }
    }

    public float MusicVolume
    {
        set
        {
            _musicVolume = NotNegative(value);
            _BGAudioSource.Volume = Math.Clamp(_musicVolume, 0f, 1f);
        }
    }

    public AudioClip? DefaultBGClip
    {
        get => _defaultBGClip;
        set => _defaultBGClip = value;
    }

    public void Play()
    {
        if (_defaultBGClip is null)
        {
            Log.Warning("Default Audio Clip is required for SoundManager ");
            return;
        }

        PlayBackgroundMusic(_defaultBGClip);
    }

    public void PlayBackgroundMusic(AudioClip? _clip)
    {
        if (IsSoundOn(_clip))
        {
            _BGAudioSource.Clip = _clip;
            _BGAudioSource.Loop = true;
            _BGAudioSource.Play();
        }
    }

    public void PlayEffect(AudioClip? _clip)
    {
        if (IsSoundOn(_clip))
        {
            _FGAudioSource.PlayOneShot(_clip!);
        }
    }

    public void PlayVocal(AudioClip? _clip)
    {
        if (IsSoundOn(_clip))
        {
            // A vocal replaces what the foreground source is playing, whereas the one-shot
            // PlayEffect neither stops the source nor changes its clip.
            _FGAudioSource.Stop();
            _FGAudioSource.Clip = _clip;
            _FGAudioSource.Play();
        }
    }

    public void PlayEffect(AudioClip? _clip, bool status)
    {
        _FGAudioSource.Clip = _clip;
        _FGAudioSource.Loop = status;
        _FGAudioSource.Play();
    }

    /// <summary>
    /// The clip is not looked at: the whole foreground source stops, a vocal included.
    /// </summary>
    public void StopEffect(AudioClip? _clip) => _FGAudioSource.Stop();

    public void PauseBackGround(AudioClip? _clip)
    {
        if (IsSoundOn(_clip))
        {
            _BGAudioSource.Clip = _clip;
            _BGAudioSource.Pause();
        }
    }

    public void ResumeBackGround(AudioClip? _clip)
    {
        if (IsSoundOn(_clip))
        {
            _BGAudioSource.Clip = _clip;
            _BGAudioSource.UnPause();
        }
    }

    /// <summary>
    /// Goes through EnableSounds, so the pause is stored as well and holds on the next run unless
    /// Resume is called.
    /// </summary>
    public void Pause() => EnableSounds = false;

    public void Resume() => EnableSounds = true;

    protected override void OnCreated()
    {
        _FGAudioSource = GameObject.AddComponent<AudioSource>();
        _BGAudioSource = GameObject.AddComponent<AudioSource>();
        var stored = Settings.GetString(StoredSettings_KEY, _soundEnabled.ToString());
        if (bool.TryParse(stored, out var enabled))
        {
            // Sets the field, not the property, which would write the value just read back to
            // Settings.
            _soundEnabled = enabled;
        }
        else
        {
            Log.Error($"SoundManager: the stored \"{StoredSettings_KEY}\" value \"{stored}\" is not True or False; sound stays on.");
        }
    }

    /// <summary>
    /// NaN is tested first because Math.Max and Math.Clamp would both pass it on to the source.
    /// </summary>
    private static float NotNegative(float value) => float.IsNaN(value) ? 0f : Math.Max(value, 0f);

    private bool IsSoundOn(AudioClip? clip) => _soundEnabled && clip is not null;

    private void PersistSetting()
    {
        Settings.SetString(StoredSettings_KEY, _soundEnabled.ToString());
        Settings.Save();
    }
}
