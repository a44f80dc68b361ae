using System.Collections;
using Tidefin.Content.Sound;
using Tidefin.Engine;

namespace Tidefin.Content.Scenes;

/// <summary>
/// Shows the maker's logo and the title for a moment while the clips are made, hands the clips to the catalogue,
/// then leaves the splash, once.
/// </summary>
public sealed class SplashPresentation : Behaviour
{
    public const float ShowSeconds = 2f;
    public const float FadeSeconds = 0.4f;

    private float _shownFor;

    public SplashManager Splash = null!;
    public AudioClipsSource Catalogue = null!;
    public Task<GameClips> Clips = null!;

    /// <summary>How visible the logo and title are: fading in, holding, fading out.</summary>
    public float Opacity => Math.Clamp(Math.Min(_shownFor, ShowSeconds - _shownFor) / FadeSeconds, 0f, 1f);

    protected override void OnFirstFrame() => StartRoutine(Present());

    protected override void OnFrame() => _shownFor += Time.DeltaTime;

    private IEnumerator Present()
    {
        yield return Wait.Seconds(ShowSeconds);
        try
        {
            // Two seconds on screen are far longer than making the clips takes; only a headless run,
            // whose frames outpace real time, can reach this point before they are done, and then waits here.
            Clips.Result.FillCatalogue(Catalogue);
        }
        catch (AggregateException error)
        {
            // The game goes on silent: every sound request with an empty clip does nothing.
            Log.Exception(error.GetBaseException(), "Making the game's sounds");
        }

        Splash.ChangeScene();
    }
}
