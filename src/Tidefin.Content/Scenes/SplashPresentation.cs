using System.Collections;
using Tidefin.Engine;

namespace Tidefin.Content.Scenes;

/// <summary>Shows the maker's logo and the title for a moment, then leaves the splash, once.</summary>
public sealed class SplashPresentation : Behaviour
{
    public const float ShowSeconds = 2f;
    public const float FadeSeconds = 0.4f;

    private float _shownFor;

    public SplashManager Splash = null!;

    /// <summary>How visible the logo and title are: fading in, holding, fading out.</summary>
    public float Opacity => Math.Clamp(Math.Min(_shownFor, ShowSeconds - _shownFor) / FadeSeconds, 0f, 1f);

    protected override void OnFirstFrame() => StartRoutine(Present());

    protected override void OnFrame() => _shownFor += Time.DeltaTime;

    private IEnumerator Present()
    {
        yield return Wait.Seconds(ShowSeconds);
        Splash.ChangeScene();
    }
}
