/*
 * Goes back and forth between the menu and level selection and compares how many entries the
 * longer-lived event lists hold before and after. A screen that failed to unhook itself would
 * raise a count with its visits.
 */
using CorvaneCrossPromotion;

namespace Tidefin.Game.Tests.Frontend;

/// <summary>Screens let go of what they hooked on the lists of objects that outlive them.</summary>
public sealed class ScreenHooksTests
{
    private const int WarmUpVisits = 10;
    private const int Visits = 300;

    [Fact]
    public void The_lists_screens_hook_into_hold_no_more_entries_after_hundreds_of_visits()
    {
        using var fixture = GameFixture.WithGameContent();
        // Waits for the promotion too, so hooks made on its arrival are in the first count.
        fixture.StepUntil(
            () => fixture.Engine.Scenes.Current.Name == SceneNames.MainMenu && BannerManager.Instance.BannerReadyToDisplay && RemoteAdFetch.Instance.OnceOnly,
            "the menu is open and the promotion has arrived");

        Visit(fixture, WarmUpVisits);
        // Both counts are taken on the same screen: 10 and 300 are even, so the last visit has an
        // odd index and ends on the main menu.
        var before = Held();
        Visit(fixture, Visits);

        Assert.Equal(before, Held());
    }

    private static void Visit(GameFixture fixture, int visits)
    {
        for (var visit = 0; visit < visits; visit++)
        {
            var scene = visit % 2 == 0 ? SceneNames.LevelSelection : SceneNames.MainMenu;
            GameManager.Instance.ChangeScene(scene);
            fixture.StepUntil(() => fixture.Engine.Scenes.Current.Name == scene, $"{scene} has opened");
            fixture.Step(2);
        }
    }

    /// <summary>What each list that outlives the screens keeps, by name.</summary>
    private static Dictionary<string, int> Held()
    {
        // Reflection picks up the public EventList fields, so a list added later is covered as
        // well.
        var held = typeof(EventManager).GetFields()
            .Where(field => field.FieldType == typeof(EventList))
            .ToDictionary(field => field.Name, field => ((EventList)field.GetValue(EventManager.Instance)!).HeldCount);
        held["RemoteAdFetch.OnComplete"] = RemoteAdFetch.Instance.OnComplete.HeldCount;
        held["banner Clicked"] = BannerManager.Instance.BannerImage.GameObject.GetComponent<Button>()!.Clicked.HeldCount;
        return held;
    }
}
