/*
 * Builds the daily calendar popup as a template whose parts are wired to public fields of
 * DailyRewardsPopup and DailyRewardButton. Create wraps Build in a Prefab; Build takes the frame
 * and window from PopupFrame, then fills that one window with two overlapping full-size panels,
 * the reward panel and the car panel. Day makes one calendar cell and returns it for
 * popup.buttons, which is filled in day order, so list index 0 is day 1. The reward panel is left
 * active and the car panel is switched off.
 */
using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Rewards.Build;

/// <summary>The template of the daily calendar: days 1 to 3 on the first row, 4 and the big day 5 on the second, the claim button, and the car-won panel.</summary>
public static class DailyRewardsPopupBuilder
{
    /// <summary>
    /// The four constants are text keys: labels are created empty and Say supplies the wording.
    /// DayFormat is the one that also takes an argument, the day number.
    /// </summary>
    public const string Title = "daily.title";
    public const string DayFormat = "daily.day";
    public const string Claim = "daily.claim";
    public const string CarUnlocked = "daily.carUnlocked";
    private static readonly Vector2 DaySize = new(270, 330);

    public static Prefab Create() => new("DailyRewardsPopup", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<DailyRewardsPopup>("DailyRewardsPopup", new Vector2(980, 1280), blur: false);
        var window = PopupFrame.Window(popup);

        var reward = Ui.Fill(window, "RewardPanel");
        var r = reward.transform;
        Ui.Label(Ui.Box(r, "Title", Ui.Top, new Vector2(0, -110), Ui.Line(68, 800)), "", 68, Color.White).ShrinkToFit().Say(Title);
        // The columns come out at x = -300, 0 and 300 for i = 0, 1 and 2; with cells 270 wide, a
        // step of 300 leaves a gap of 30. Changing DaySize means revisiting these steps.
        for (int i = 0; i < 3; i++) popup.buttons.Add(Day(r, i, new Vector2((i - 1) * 300f, -390), DaySize, withCar: false));
        popup.buttons.Add(Day(r, 3, new Vector2(-300f, -750), DaySize, withCar: false));
        // The big day spans two columns: 570 is two cells of 270 plus the gap of 30, and x = 150
        // lies midway between the columns at 0 and 300. Its height matches DaySize, so the row
        // stays level.
        popup.buttons.Add(Day(r, 4, new Vector2(150f, -750), new Vector2(570, 330), withCar: true));

        var claim = Ui.Box(r, "Claim", Ui.Bottom, new Vector2(0, 130), new Vector2(520, 140));
        popup.claimButton = Ui.Button(claim, "ui/button_green", popup.OKButtonPressed);
        Ui.Label(Ui.Fill(claim.transform, "Text", 14f), "", 60, Ui.Ink).ShrinkToFit().Say(Claim);

        // Closing without claiming leaves the day due; it is offered again at the next start.
        var close = Ui.Box(r, "Close", new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(100, 100));
        var closeButton = Ui.Button(close, "icon/close", popup.OnCloseButtonTap);

        var won = Ui.Fill(window, "CarUnlockedPanel");
        popup.carUnlockedPanel = won.gameObject;
        var carGroup = Ui.Box(won.transform, "CarGroup", Ui.Center, new Vector2(0, 80), new Vector2(300, 300));
        popup.carGroup = carGroup.gameObject;
        // The shadow is added before the car so that the car is drawn over it. Both start without
        // a sprite and share one size, so the same picture must go to both for the shadow to
        // match.
        popup.CarClaimShadow = Ui.Image(Ui.Box(carGroup.transform, "Shadow", Ui.Center, new Vector2(10, -14), new Vector2(300, 300)), null, new Color(0, 0, 0, 110));
        popup.CarClaimImage = Ui.Image(Ui.Box(carGroup.transform, "Car", Ui.Center, Vector2.Zero, new Vector2(300, 300)), null, Color.White);
        popup.CarClaimImage.preserveAspect = popup.CarClaimShadow.preserveAspect = true;
        var text = Ui.Box(won.transform, "CarUnlockedText", Ui.Center, new Vector2(0, -360), Ui.Line(72, 800));
        Ui.Label(text, "", 72, DailyRewardButton.ReadyColor).ShrinkToFit().Say(CarUnlocked);
        popup.carUnlockedText = text.gameObject;
        // Switched off only after its children exist and are stored on the popup, so the popup can
        // reach them while the panel is hidden.
        won.gameObject.SetActive(false);

        popup.rewardPanel = reward.gameObject;
        // Claiming is the default action, while Escape or gamepad B goes to the close button, so
        // backing out does not run the claim handler.
        PopupFrame.Focus(popup, popup.claimButton, closeButton);
        return popup.gameObject;
    }

    /// <summary>
    /// Makes one cell from a zero-based index. The car fields are assigned only when withCar is
    /// true, so for days 1 to 4 they keep their initial values; the amount group is built for all
    /// five.
    /// </summary>
    private static DailyRewardButton Day(Transform parent, int index, Vector2 position, Vector2 size, bool withCar)
    {
        var rt = Ui.Box(parent, "Day" + (index + 1), Ui.Top, position, size);
        var day = rt.gameObject.AddComponent<DailyRewardButton>();
        day.frame = Ui.Image(Ui.Fill(rt.transform, "Frame"), "ui/panel_light", DailyRewardButton.WaitingColor);
        day.dayText = Ui.Label(Ui.Box(rt.transform, "DayLabel", Ui.Top, new Vector2(0, -45), Ui.Line(40, size.X - 20)), "", 40, Color.White).ShrinkToFit().Say(DayFormat, index + 1);

        var amount = Ui.Fill(rt.transform, "AmountGroup");
        day.kaltoIcon = Ui.Image(Ui.Box(amount.transform, "Gem", Ui.Center, new Vector2(0, 10), new Vector2(110, 110)), "icon/gem", Color.White);
        day.amountText = Ui.Label(Ui.Box(amount.transform, "Amount", Ui.Center, new Vector2(0, -100), Ui.Line(48, size.X - 20)), "+0", 48, Color.White);
        day.amountGroup = amount.gameObject;

        if (withCar)
        {
            var car = Ui.Fill(rt.transform, "CarGroup");
            day.carShadow = Ui.Image(Ui.Box(car.transform, "Shadow", Ui.Center, new Vector2(8, -30), new Vector2(200, 200)), null, new Color(0, 0, 0, 110));
            day.carImage = Ui.Image(Ui.Box(car.transform, "Car", Ui.Center, new Vector2(0, -20), new Vector2(200, 200)), null, Color.White);
            day.carImage.preserveAspect = day.carShadow.preserveAspect = true;
            day.carGroup = car.gameObject;
        }

        var mark = Ui.Box(rt.transform, "Claimed", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(70, 70));
        Ui.Image(mark, "icon/check", Color.White);
        day.claimedMark = mark.gameObject;
        return day;
    }
}
