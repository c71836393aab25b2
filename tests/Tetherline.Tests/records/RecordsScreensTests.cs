/*
 * Drives the daily road and statistics screens through a full game scene, by the same button
 * events a player would raise. Press clicks a named button on the right of the start menu and lets
 * frames pass, Open then picks out the popup that should have appeared, and FindChild looks inside
 * it for a named part. The popup's FocusScope tells the tests which button confirms or closes it.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Records;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Records;

public class RecordsScreensTests
{
    [Fact]
    public void The_daily_button_opens_the_calendar_whose_default_button_brings_the_game_back_on_the_daily_road_and_out_again()
    {
        using var h = new GameSceneHarness();
        Assert.False(RunTally.Instance!.IsDailyRun);

        Press("DailyRoadButton", h);
        var popup = Open<RecordsPopup>("DailyRoadPopup", h);
        Assert.NotNull(FindChild(popup.transform, "Calendar"));
        popup.GetComponent<FocusScope>()!.defaultButton!.GetComponent<Button>()!.onClick.Invoke();
        // Choosing the road brings up another scene, so the game manager and the tally may be
        // missing for some frames. The condition checks that both exist before reading them, and
        // gives up after 600 frames.
        h.StepUntil(() => GameManager.Instance && RunTally.Instance is { } t && t.IsDailyRun && h.StartMenu.gameObject.activeInHierarchy, 600);
        Assert.NotNull(FindChild(h.StartMenu.transform, "DailyRoadTag"));

        Press("DailyRoadButton", h);
        // The same default button now leads back off the daily road, so the wait is for IsDailyRun
        // to turn false.
        Open<RecordsPopup>("DailyRoadPopup", h).GetComponent<FocusScope>()!.defaultButton!.GetComponent<Button>()!.onClick.Invoke();
        h.StepUntil(() => GameManager.Instance && RunTally.Instance is { } t && !t.IsDailyRun && h.StartMenu.gameObject.activeInHierarchy, 600);
        Assert.False(DailyRoad.IsChosen);
    }

    [Fact]
    public void The_statistics_button_opens_the_counts_and_the_plot_and_Escape_closes_them()
    {
        using var h = new GameSceneHarness();
        PlayerStatistics.Load().Record(new RunSummary(RunMode.Single, 9, 10, 4, 3, 1, 20));
        Press("StatisticsButton", h);
        var popup = Open<RecordsPopup>("StatisticsPopup", h);
        Assert.NotNull(FindChild(popup.transform, "Bar0"));
        // Default and cancel are one button here, so confirming and cancelling both close the
        // popup.
        Assert.Equal(popup.GetComponent<FocusScope>()!.defaultButton, popup.GetComponent<FocusScope>()!.cancelButton);
        popup.GetComponent<FocusScope>()!.cancelButton!.onClick.Invoke();
        h.Step(2);
        Assert.False(popup);
    }

    private static void Press(string name, GameSceneHarness h)
    {
        var item = h.StartMenu.menuButton!.rightButtons.Find(b => b.name == name)!;
        item.GetComponent<Button>()!.onClick.Invoke();
        h.Step(30);
    }

    private static T Open<T>(string name, GameSceneHarness h) where T : MonoBehaviour
    {
        var found = new List<T>();
        h.Engine.Scenes.FindObjectsOfType(found);
        return Assert.Single(found, p => p.gameObject.name == name && p.gameObject.activeInHierarchy);
    }

    private static Transform? FindChild(Transform root, string name)
    {
        if (root.gameObject.name == name) return root;
        for (int i = 0; i < root.childCount; i++)
            if (FindChild(root.GetChild(i), name) is { } hit) return hit;
        return null;
    }
}
