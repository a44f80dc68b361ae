namespace Tidefin.Engine;

/// <summary>
/// The playing unit on an object: one current clip with a loop flag and a volume, plus one-shots laid on top.
/// A disabled source (or one on an inactive object) is silent and drops one-shots, but keeps its clip and
/// its place in it, so enabling it again brings its clip back.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>More one-shots at once than this and the oldest gives way: a burst of clicks must not pile up voices.</summary>
    public const int MaximumOneShots = 16;

    private readonly AudioMixer _mixer = GameEngine.Current.Audio;
    private readonly List<Voice> _oneShots = new(MaximumOneShots);
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private Voice _main;
    private bool _mainPlaying;
    private bool _paused;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            lock (_mixer.Gate)
            {
                if (ReferenceEquals(_clip, value))
                {
                    return;
                }

                // A new clip starts from the beginning on the next Play.
                _clip = value;
                _mainPlaying = false;
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            lock (_mixer.Gate)
            {
                _loop = value;
                _main.Loop = value;
            }
        }
    }

    /// <summary>Between 0 and 1; other values are brought into that range.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = ClampUnit(value);
    }

    /// <summary>True while the clip or a one-shot sounds: not when stopped, paused, finished or disabled.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (_mixer.Gate)
            {
                return IsActiveAndEnabled && !_paused && (_mainPlaying || _oneShots.Count > 0);
            }
        }
    }

    public bool IsPaused => _paused;

    /// <summary>Seconds into the current clip.</summary>
    public float Time
    {
        get
        {
            lock (_mixer.Gate)
            {
                return _mainPlaying && _clip is not null ? (float)(_main.Position / _clip.SampleRate) : 0f;
            }
        }
    }

    /// <summary>Plays the current clip from its start, replacing what it was playing; one-shots go on.</summary>
    public void Play()
    {
        lock (_mixer.Gate)
        {
            _paused = false;
            _mainPlaying = _clip is not null;
            if (_clip is not null)
            {
                _main = new Voice(_clip, 1f, _loop);
            }
        }
    }

    /// <summary>Plays a clip once on top of whatever this source plays, leaving its current clip alone.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"{this}: PlayOneShot was given no clip.");
            return;
        }

        if (!IsActiveAndEnabled)
        {
            return;
        }

        lock (_mixer.Gate)
        {
            if (_oneShots.Count == MaximumOneShots)
            {
                _oneShots.RemoveAt(0);
            }

            _oneShots.Add(new Voice(clip, ClampUnit(volumeScale), loop: false));
        }
    }

    /// <summary>Stops the clip and every one-shot; the next Play starts from the beginning.</summary>
    public void Stop()
    {
        lock (_mixer.Gate)
        {
            _mainPlaying = false;
            _paused = false;
            _oneShots.Clear();
        }
    }

    public void Pause()
    {
        lock (_mixer.Gate)
        {
            _paused = true;
        }
    }

    public void UnPause()
    {
        lock (_mixer.Gate)
        {
            _paused = false;
        }
    }

    protected override void OnCreated() => _mixer.Add(this);

    protected override void OnDisabled()
    {
        lock (_mixer.Gate)
        {
            _oneShots.Clear();
        }
    }

    protected override void OnDestroyed() => _mixer.Remove(this);

    /// <summary>Adds this source's voices into the buffer; the mixer holds its gate.</summary>
    internal void MixInto(Span<float> stereo)
    {
        if (_paused || !IsActiveAndEnabled)
        {
            return;
        }

        if (_mainPlaying)
        {
            _mainPlaying = _main.MixInto(stereo, _volume);
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            var sounding = voice.MixInto(stereo, _volume);
            _oneShots[i] = voice;
            if (!sounding)
            {
                _oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>Moves every voice on as if it had been heard; the mixer holds its gate.</summary>
    internal void Advance(long outputFrames)
    {
        if (_paused || !IsActiveAndEnabled)
        {
            return;
        }

        if (_mainPlaying)
        {
            _mainPlaying = _main.Advance(outputFrames);
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            if (voice.Advance(outputFrames))
            {
                _oneShots[i] = voice;
            }
            else
            {
                _oneShots.RemoveAt(i);
            }
        }
    }

    private static float ClampUnit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
