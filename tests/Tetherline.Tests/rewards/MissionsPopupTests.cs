/*
 * Checks the missions popup at two levels. Two theories feed plain numbers to its static scroll
 * and pop-in calculations, with no engine running. The other tests go through LoadGameScene, which
 * writes saved progress to the preferences, loads the real game scene and hands back the popup
 * template found under Managers. They then copy the template, show the copy through PopupManager
 * and call Init, after which its rows can be read from buttons.
 */
using Tetherline.Interface;
using Orvane;
using Orvane.Popup;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;
using Tetherline.Scenes;
using Tetherline.Tests;

namespace Tetherline.Tests.Rewards;

public class MissionsPopupTests
{
    [Theory]
    [InlineData(17, -1, 1f)] // nothing active: the top
    [InlineData(17, 0, 1f)]
    [InlineData(17, 3, 1f)]
    [InlineData(17, 8, 7f / 12f)]
    [InlineData(17, 15, 0f)]
    [InlineData(17, 16, 0f)]
    [InlineData(5, 2, 0f)] // five rows never scroll
    public void The_list_scrolls_to_show_the_active_mission(int count, int active, float position)
    {
        // The expected values fit 1 - (active - 3) / (count - 5) held between 0 and 1, where 1 is
        // the top. Row 8 of 17 gives 1 - 5 / 12 = 7 / 12, and row 16 would fall below 0 and stays
        // at 0.
        Assert.Equal(position, MissionsPopup.TargetScrollPosition(count, active), 4);
    }

    [Theory]
    [InlineData(17, -1, 0)]
    [InlineData(17, 2, 0)]
    [InlineData(17, 3, 0)]
    [InlineData(17, 8, 5)]
    [InlineData(17, 13, 10)]
    [InlineData(17, 14, 10)] // kept inside the list
    [InlineData(17, 16, 10)]
    public void Seven_rows_around_the_active_one_pop_in(int count, int active, int first)
    {
        // The first row is active - 3, held between 0 and count - 7. Row 8 gives 5, while row 14
        // would give 11 and is held at 10 so that seven rows still fit in 17.
        Assert.Equal(first, MissionsPopup.FirstPoppedRow(count, active));
    }

    /// <summary>
    /// The caller owns the returned engine and must dispose it.
    /// </summary>
    private static (TestEngine engine, MissionsPopup template) LoadGameScene(Action? seed = null)
    {
        var engine = new TestEngine();
        SceneCatalogue.RegisterAll(engine.Engine.Scenes);
        GameContent.Load(engine.Engine, GameData.DefaultFolder, null);
        // The seed runs after the content load because it may read mission save keys from
        // GameContent.Current, and before the scene load so that the scene's managers start from
        // the seeded progress.
        seed?.Invoke();
        var scene = engine.Engine.Scenes.LoadSceneNow(GameScene.Name);
        engine.Step();
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        var managers = roots.Find(r => r.name == "Managers")!;
        var template = managers.GetComponentInChildren<MissionsPopup>(includeInactive: true)!;
        return (engine, template);
    }

    [Fact]
    public void The_game_scene_opens_the_list_with_a_row_per_mission_and_closing_returns_them()
    {
        var (engine, template) = LoadGameScene(() =>
        {
            PlayerPrefs.SetInt("mission.score10Completed", 1);
            PlayerPrefs.SetInt("mission.score10Claimed", 1);
        });
        using var _ = engine;
        var missions = MissionsManager.Instance!;
        Assert.Equal(GameContent.Current.Data.Missions.Count, missions.Missions.Count);
        Assert.Equal(1, missions.ActiveMission);

        var popup = PopupBase.Instantiate(template);
        PopupManager.Instance!.Show(popup, 0f, false);
        popup.Init(0.1f);
        // Gives the rows time to finish popping in, which the check for a scale of exactly 1
        // depends on.
        engine.Step(60);

        Assert.Equal(missions.Missions.Count, popup.buttons.Count);
        var claimed = popup.buttons[0];
        Assert.True(claimed.claimedTick!.gameObject.activeSelf);
        Assert.False(claimed.claimButton!.gameObject.activeSelf);
        var active = popup.buttons[1];
        Assert.True(active.skipButton!.gameObject.activeSelf);
        Assert.Equal("0 / 10", active.progressText!.text);
        var later = popup.buttons[2];
        Assert.Equal(Texts.Get(MissionButton.HiddenDescription), later.explanationText!.text);
        Assert.False(later.detailGroup!.activeSelf);
        Assert.All(popup.buttons, row => Assert.Equal(1f, row.transform.localScale.X)); // popped in and settled

        popup.CloseButtonPressed();
        Assert.Equal(0, PopupManager.Instance!.ActivePopupCount);
        // A null event means that no handler is left, so a later mission update cannot reach the
        // closed popup.
        Assert.Null(missions.OnMissionsUpdate);
        Assert.All(popup.buttons, row => Assert.False(row.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(3, MissionButton.ClaimTextDefault)]
    [InlineData(4, MissionButton.UnlockRaceClaimText)] // the fifth claim unlocks the race mode
    public void The_claim_label_names_the_race_unlock_on_the_claim_that_reaches_it(int claimedBefore, string label)
    {
        var (engine, template) = LoadGameScene(() =>
        {
            var chain = GameContent.Current.Data.Missions.Missions;
            // Completed runs one mission further than claimed. With claimedBefore = 4, missions 0
            // to 4 are completed and 0 to 3 claimed, which leaves row 4 waiting to be claimed.
            for (int i = 0; i <= claimedBefore; i++) PlayerPrefs.SetInt(chain[i].SaveKey + "Completed", 1);
            for (int i = 0; i < claimedBefore; i++) PlayerPrefs.SetInt(chain[i].SaveKey + "Claimed", 1);
        });
        using var _ = engine;
        var popup = PopupBase.Instantiate(template);
        PopupManager.Instance!.Show(popup, 0f, false);
        popup.Init(0f);
        var row = popup.buttons[claimedBefore];
        Assert.True(row.claimButton!.gameObject.activeSelf);
        Assert.Equal(Texts.Get(label), row.claimText!.text);
    }
}
