using System.Collections;
using System.Numerics;
using Tidefin.Content.Launch;
using Tidefin.Content.Sound;
using Tidefin.Engine;

namespace Tidefin.Content.Splash;

/// <summary>
/// Shows the maker's logo and the title for a moment while the clips are made, hands the clips to the catalogue,
/// then leaves the splash, once.
/// </summary>
public sealed class SplashPresentation : Behaviour
{
    public const float ShowSeconds = 2f;
    public const float FadeSeconds = 0.4f;

    // The title grows a little while it shows, like something rising through water.
    private const float TitleStartScale = 0.94f;

    public SplashManager Splash = null!;
    public AudioClipsSource Catalogue = null!;
    public Task<GameClips> Clips = null!;
    public UiText[] Faded = [];
    public Transform Title = null!;

    /// <summary>What a launch straight into a level waits for before the splash leaves; none for a normal start.</summary>
    public LaunchSettling? Settling;

    /// <summary>Raised once the splash has asked for the scene after it, in the same frame.</summary>
    public EventList Left { get; } = new();

    protected override void OnFirstFrame()
    {
        foreach (var text in Faded)
        {
            var shown = text.Color.A;
            text.Color = text.Color.WithAlpha(0f);
            Tween.Fade(text, shown, FadeSeconds).Eased(EaseCurve.Linear);
        }

        Title.LocalScale = new Vector3(TitleStartScale, TitleStartScale, 1f);
        Tween.Scale(Title, Vector3.One, ShowSeconds).Eased(EaseCurve.Linear);
        StartRoutine(FadeOut());
        StartRoutine(Present());
    }

    private IEnumerator FadeOut()
    {
        yield return Wait.Seconds(ShowSeconds - FadeSeconds);
        foreach (var text in Faded)
        {
            Tween.Fade(text, 0f, FadeSeconds).Eased(EaseCurve.Linear);
        }
    }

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

        if (Settling is not null)
        {
            // At least one frame more: the verdict is given at a frame's end, and spending here the frame a normal
            // start gives the menu keeps the level's clock, and everything timed by it, where it always was.
            do
            {
                yield return null;
            }
            while (!Settling.IsSettled);
        }

        Splash.ChangeScene();
        Left.Raise();
    }
}
