/*
 * Builds the start-up scene in one pass: first the managers and services, then the visible texts,
 * and last the presentation that drives them. Nothing here waits or animates; the presentation
 * does that from its first frame, using the references it is given here. The caller gets it back
 * and can still set its Settling or listen to Left.
 */
using System.Numerics;
using Tidefin.Content.Diagnostics;
using Tidefin.Content.Frontend;
using Tidefin.Content.Look;
using Tidefin.Content.Promo;
using Tidefin.Content.Sound;
using Tidefin.Engine;

namespace Tidefin.Content.Splash;

/// <summary>The first scene: it carries the components that span every scene, then the splash itself.</summary>
internal static class SplashScene
{
    /// <summary>Builds the splash and gives its presentation, which says when it leaves.</summary>
    public static SplashPresentation Build(GameData gameData, Task<GameClips> clips)
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("PersistentDataManager").AddComponent<PersistentDataManager>().gameData = gameData;
        new GameObject("EventManager").AddComponent<EventManager>();
        // Kept because the presentation fills it with clips only after the splash has been shown.
        var catalogue = new GameObject("AudioClipsSource").AddComponent<AudioClipsSource>();
        new GameObject("ScoreManager").AddComponent<ScoreManager>();
        new GameObject("CoinsManager").AddComponent<CoinsManager>();
        // Must stay below the managers above, which the services' first frames use.
        ServiceObjects.Build();
        PromotionObjects.Build();
        FrameStatsOverlay.Build();

        var canvas = UiKit.Canvas("Splash");
        UiKit.Backdrop(canvas);
        var maker = UiKit.Label(UiKit.Box(canvas, "Maker logo", UiAnchor.Center, new Vector2(800f, 60f), new Vector2(0f, -150f)), "Corvane", Fonts.Heading, Palette.Gold);
        var presents = UiKit.Label(UiKit.Box(canvas, "Presents", UiAnchor.Center, new Vector2(800f, 36f), new Vector2(0f, -100f)), "presents", Fonts.Small, Palette.LightTeal);
        var titleBox = UiKit.Box(canvas, "Title", UiAnchor.Center, new Vector2(1000f, 160f), new Vector2(0f, 20f));
        var title = UiKit.Label(titleBox, "Tidefin", Fonts.Hero, Palette.Text);
        var tagline = UiKit.Label(UiKit.Box(canvas, "Tagline", UiAnchor.Center, new Vector2(1000f, 40f), new Vector2(0f, 130f)), AboutText.Tagline, Fonts.Body, Palette.Sand);

        var splash = new GameObject("Splash logic");
        return splash.AddComponent<SplashPresentation>(presentation =>
        {
            presentation.Splash = splash.AddComponent<SplashManager>();
            presentation.Catalogue = catalogue;
            // May still be running; the presentation reads its result after ShowSeconds and blocks
            // if it isn't done.
            presentation.Clips = clips;
            // Each text's colour must already be final, since its current alpha becomes the
            // fade-in target.
            presentation.Faded = [maker, presents, title, tagline];
            presentation.Title = titleBox.Transform;
        });
    }
}
