/*
 * Builds the daily reward popup's object tree in code and wraps the builder in a Prefab. Build
 * makes the frame first, because the claim button binds its handler to the popup component, then
 * fills one window with two panels: the calendar with its claim button, and the car-won panel,
 * which starts switched off. Day makes a single card and returns its component for the popup's
 * list. The widgets reach the popup and its cards only through their fields, so a widget that
 * changes must still be assigned there.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>The template of the daily calendar: days 1 to 3 on the first row, 4 and the big day 5 on the second, the claim button, and the car-won panel.</summary>
public static class DailyRewardsPopupPrefab
{
    public const string Title = "每日奖励";
    public const string DayFormat = "第{0}天";
    public const string Claim = "领取";
    public const string CarUnlocked = "新车已解锁！";
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 DaySize = new(270, 330);

    /// <summary>
    /// Build has to return the object that carries the popup component: PopupTemplate.Make looks
    /// for it on the root and throws when it is missing.
    /// </summary>
    public static Prefab Create() => new("DailyRewardsPopup", Build);

    private static GameObject Build()
    {
        var popup = PopupFrame.Build<DailyRewardsPopup>("DailyRewardsPopup", new Vector2(980, 1280), blur: false);
        var window = PopupFrame.Window(popup);

        var reward = Fill("RewardPanel", window);
        var r = reward.transform;
        Label(Box("Title", r, Top, new Vector2(0, -110), new Vector2(800, 110)), Title, 68, TextAnchor.MiddleCenter, Color.White);
        // The list is filled in day order, so index i holds day i + 1. Columns are 300 apart, a
        // 270 card plus a gap of 30, so i = 0, 1, 2 gives x = -300, 0, 300.
        for (int i = 0; i < 3; i++) popup.buttons.Add(Day(r, i, new Vector2((i - 1) * 300f, -390), DaySize, withCar: false));
        popup.buttons.Add(Day(r, 3, new Vector2(-300f, -750), DaySize, withCar: false));
        // Spans the second and third columns: 270 + 30 + 270 = 570 wide, placed at 150, midway
        // between 0 and 300.
        popup.buttons.Add(Day(r, 4, new Vector2(150f, -750), new Vector2(570, 330), withCar: true));

        var claim = Box("Claim", r, Top, new Vector2(0, -1100), new Vector2(520, 140));
        popup.claimButton = Button(claim, "ui/button_green", popup.OKButtonPressed);
        Label(Fill("Text", claim.transform, 14f), Claim, 60, TextAnchor.MiddleCenter, Color.White);

        var won = Fill("CarUnlockedPanel", window);
        popup.carUnlockedPanel = won.gameObject;
        var carGroup = Box("CarGroup", won.transform, Center, new Vector2(0, 80), new Vector2(300, 300));
        popup.carGroup = carGroup.gameObject;
        // Shadow and car get the same size and no sprite name, since the template does not settle
        // which car is won.
        popup.CarClaimShadow = Picture(Box("Shadow", carGroup.transform, Center, new Vector2(10, -14), new Vector2(300, 300)), null, new Color(0, 0, 0, 110));
        popup.CarClaimImage = Picture(Box("Car", carGroup.transform, Center, Vector2.Zero, new Vector2(300, 300)), null, Color.White);
        popup.CarClaimImage.preserveAspect = popup.CarClaimShadow.preserveAspect = true;
        var text = Box("CarUnlockedText", won.transform, Center, new Vector2(0, -360), new Vector2(800, 120));
        Label(text, CarUnlocked, 72, TextAnchor.MiddleCenter, DailyRewardButton.ReadyColor);
        popup.carUnlockedText = text.gameObject;
        won.gameObject.SetActive(false);

        popup.rewardPanel = reward.gameObject;
        return popup.gameObject;
    }

    /// <summary>
    /// The index counts from 0 while the name and label use index + 1, so 0 reads 第1天. Without
    /// withCar the three car fields are not assigned here.
    /// </summary>
    private static DailyRewardButton Day(Transform parent, int index, Vector2 position, Vector2 size, bool withCar)
    {
        var rt = Box("Day" + (index + 1), parent, Top, position, size);
        var day = rt.gameObject.AddComponent<DailyRewardButton>();
        day.frame = Picture(Fill("Frame", rt.transform), "ui/panel_light", DailyRewardButton.WaitingColor);
        // The width follows the card, less 20: 250 on a small card, 550 on the big one.
        Label(Box("DayLabel", rt.transform, Top, new Vector2(0, -45), new Vector2(size.X - 20, 60)),
            string.Format(DayFormat, index + 1), 40, TextAnchor.MiddleCenter, Color.White);

        var amount = Fill("AmountGroup", rt.transform);
        day.kaltoIcon = Picture(Box("Gem", amount.transform, Center, new Vector2(0, 10), new Vector2(110, 110)), "icon/gem", Color.White);
        day.amountText = Label(Box("Amount", amount.transform, Center, new Vector2(0, -100), new Vector2(size.X - 20, 70)), "+0", 48, TextAnchor.MiddleCenter, Color.White);
        day.amountGroup = amount.gameObject;

        if (withCar)
        {
            var car = Fill("CarGroup", rt.transform);
            day.carShadow = Picture(Box("Shadow", car.transform, Center, new Vector2(8, -30), new Vector2(200, 200)), null, new Color(0, 0, 0, 110));
            day.carImage = Picture(Box("Car", car.transform, Center, new Vector2(0, -20), new Vector2(200, 200)), null, Color.White);
            day.carImage.preserveAspect = day.carShadow.preserveAspect = true;
            day.carGroup = car.gameObject;
        }

        var mark = Box("Claimed", rt.transform, new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(70, 70));
        Picture(mark, "icon/check", Color.White);
        day.claimedMark = mark.gameObject;
        return day;
    }
}
