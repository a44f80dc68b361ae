namespace Tidefin.Engine;

/// <summary>
/// Plays one named clip at a time on its object's model, in game time (a pause freezes it). The default
/// clip starts on the first frame when nothing else was asked for. Asking for the clip that is playing
/// lets it run on; asking for a name the player does not hold changes nothing.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, PoseClip> _clips = new(StringComparer.Ordinal);
    private string? _defaultClipName;

    public IReadOnlyCollection<PoseClip> Clips => _clips.Values;

    /// <summary>The default clip, once a clip of that name has been added.</summary>
    public PoseClip? DefaultClip => _defaultClipName is not null ? _clips.GetValueOrDefault(_defaultClipName) : null;

    public PoseClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Adds or replaces a clip by name; the first clip added becomes the default unless one is chosen.</summary>
    public void AddClip(PoseClip clip, bool isDefault = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
        if (isDefault || _defaultClipName is null)
        {
            _defaultClipName = clip.Name;
        }
    }

    public PoseClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Plays the named clip from its start, or lets it run on if it is the one playing; false for an unknown name.</summary>
    public bool Play(string name)
    {
        if (name is null || !_clips.TryGetValue(name, out var clip))
        {
            return false;
        }

        if (IsPlaying && CurrentClip == clip)
        {
            return true;
        }

        CurrentClip = clip;
        ClipTime = 0f;
        IsPlaying = true;
        Sample();
        return true;
    }

    public bool PlayDefault() => _defaultClipName is not null && Play(_defaultClipName);

    public void Stop() => IsPlaying = false;

    protected override void OnFirstFrame()
    {
        if (CurrentClip is null)
        {
            PlayDefault();
        }
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || CurrentClip is not { } clip)
        {
            return;
        }

        ClipTime += Time.DeltaTime;
        if (clip.Loops)
        {
            ClipTime = clip.Length > 0f ? ClipTime % clip.Length : 0f;
        }
        else if (ClipTime >= clip.Length)
        {
            // A clip that plays once holds its last pose.
            ClipTime = clip.Length;
            IsPlaying = false;
        }

        Sample();
    }

    private void Sample() => CurrentClip!.Sampler(Transform, ClipTime);
}
