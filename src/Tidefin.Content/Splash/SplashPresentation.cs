using System.Collections;
using System.Numerics;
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

    private Color[] _colours = [];
    private float _shownFor;

    public SplashManager Splash = null!;
    public AudioClipsSource Catalogue = null!;
    public Task<GameClips> Clips = null!;
    public UiText[] Faded = [];
    public Transform Title = null!;

    /// <summary>How visible the logo and title are: fading in, holding, fading out.</summary>
    public float Opacity => Math.Clamp(Math.Min(_shownFor, ShowSeconds - _shownFor) / FadeSeconds, 0f, 1f);

    protected override void OnFirstFrame()
    {
        _colours = [.. Faded.Select(text => text.Color)];
        Show();
        StartRoutine(Present());
    }

    protected override void OnFrame()
    {
        _shownFor += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        var opacity = Opacity;
        for (var i = 0; i < Faded.Length; i++)
        {
            Faded[i].Color = _colours[i].WithAlpha(_colours[i].A * opacity);
        }

        // The title drifts up a little as it grows, like something rising through water.
        var growth = 0.94f + (0.06f * MathF.Min(1f, _shownFor / ShowSeconds));
        Title.LocalScale = new Vector3(growth, growth, 1f);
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

        Splash.ChangeScene();
    }
}
