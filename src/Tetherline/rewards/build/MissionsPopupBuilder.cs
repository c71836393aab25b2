/*
 * Builds the missions popup around an empty scrolling list. Create wraps Build in a Prefab; Build
 * takes the frame from PopupFrame, adds the title and close button, then hands the scroll and its
 * content to MissionsPopup. No rows are made here: they belong under missionsList.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Rewards.Build;

/// <summary>The template of the missions popup: a title, a close button and the scrolling list of rows.</summary>
public static class MissionsPopupBuilder
{
    public const string Title = "missions.title";

    public static Prefab Create() => new("MissionsPopup", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<MissionsPopup>("MissionsPopup", new Vector2(1000, 1580), blur: true);
        var window = PopupFrame.Window(popup);

        Ui.Image(Ui.Box(window, "TitleIcon", Ui.Top, new Vector2(-92, -100), new Vector2(84, 84)), "icon/missions", Color.White);
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(60, -100), new Vector2(220, 110)), "", 72, Color.White, TextAnchor.MiddleLeft).ShrinkToFit().Say(Title);

        var close = Ui.Box(window, "Close", new Vector2(1f, 1f), new Vector2(-86, -86), new Vector2(112, 112));
        var closeButton = Ui.Button(close, "ui/button_round_secondary", popup.CloseButtonPressed);
        Ui.Image(Ui.Fill(close.transform, "Icon", 30f), "icon/close", Color.White);
        // The close button is both the default and the cancel target, as it is the only button
        // that exists when the template is built.
        PopupFrame.Focus(popup, closeButton, closeButton);

        var viewport = Ui.Box(window, "Scroll", Ui.Center, new Vector2(0, -70), new Vector2(940, 1350));
        // The side padding of 20 + 20 takes the 940 wide viewport down to 900, the width of
        // MissionRowBuilder.Size; change these numbers together.
        var (scroll, content) = ScrollList.Build(viewport, ScrollMovementType.Elastic, 18f, new RectOffset(20, 20, 12, 12), TextAnchor.UpperCenter, clip: false);

        popup.scroll = scroll;
        popup.missionsList = content.transform;
        return popup.gameObject;
    }
}
