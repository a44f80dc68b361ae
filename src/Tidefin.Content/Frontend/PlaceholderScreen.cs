using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>A stand-in screen until the real one is built: its title, its music and the scene moves it carries.</summary>
public sealed class PlaceholderScreen : Behaviour
{
    public string Title = "";
    public Func<AudioClipsSource, AudioClip>? Music;
    public IReadOnlyList<PlaceholderMove> Moves = [];

    /// <summary>Presses the control with this label, as its button does.</summary>
    public void Press(string label)
    {
        foreach (var move in Moves)
        {
            if (move.Label == label)
            {
                move.Run();
                return;
            }
        }

        Log.Warning($"{Title} has no control labelled \"{label}\".");
    }

    protected override void OnFirstFrame()
    {
        if (Music is not null)
        {
            SoundManager.Instance?.PlayBackgroundMusic(Music(AudioClipsSource.Instance));
        }
    }
}
