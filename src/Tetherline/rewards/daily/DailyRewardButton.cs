/*
 * Shows one calendar day in the look its state calls for. DailyRewardsManager calls Initialize on
 * each button after opening the popup, passing the day's table amount, its state and a car count;
 * on a claim it reads KaltoPos as the start of the gems' flight. Parts are checked with IsAlive
 * before use, so a button lacking some of them still works.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>One day of the calendar: its amount or the next daily car's picture, and its waiting, ready or claimed look.</summary>
public class DailyRewardButton : OvMonoBehaviour
{
    public static readonly Color WaitingColor = new(120, 112, 160);
    public static readonly Color ReadyColor = new(255, 214, 90);
    public static readonly Color ClaimedColor = new(70, 200, 130);

    public Text? amountText;
    public Text? dayText;
    public GameObject? amountGroup;
    [Unwired("only day five shows a car")] public GameObject? carGroup;
    [Unwired("only day five shows a car")] public Image? carImage;
    [Unwired("only day five shows a car")] public Image? carShadow;
    public Image? kaltoIcon;
    public Image? frame;
    public GameObject? claimedMark;

    public DailyRewardState State { get; private set; }

    /// <summary>The point the day's gems fly from.</summary>
    public Transform KaltoPos => kaltoIcon.IsAlive() ? kaltoIcon.transform : transform;

    /// <summary>
    /// The amount is the table's, not yet doubled. claimedCars is both the number won and the index
    /// of the next car: 2 shows the third picture. The manager passes DailyCarCount for days 1 to
    /// 4, which selects the gem amount.
    /// </summary>
    public void Initialize(int amount, DailyRewardState state, int claimedCars)
    {
        // Doubled here just as Claim doubles the grant, so a table value of 20 reads "+40" and
        // matches what is paid.
        if (amountText.IsAlive()) amountText.text = "+" + (amount * DailyRewardCalendar.GemFactor).ToString(CultureInfo.InvariantCulture);
        State = state;
        if (frame.IsAlive()) frame.color = state switch
        {
            DailyRewardState.Ready => ReadyColor,
            DailyRewardState.Claimed => ClaimedColor,
            _ => WaitingColor,
        };
        // The ready and claimed colours are bright: their words are dark ink, the waiting day's white.
        var words = state == DailyRewardState.Waiting ? Color.White : Tetherline.Interface.Ui.Ink;
        if (amountText.IsAlive()) amountText.color = words;
        if (dayText.IsAlive()) dayText.color = words;
        if (claimedMark.IsAlive()) claimedMark.SetActive(state == DailyRewardState.Claimed);
        // Buttons without a car group stop here, leaving their amount group untouched.
        if (!carGroup.IsAlive()) return;
        bool showsCar = claimedCars is >= 0 and < DailyRewardCalendar.DailyCarCount;
        if (amountGroup.IsAlive()) amountGroup.SetActive(!showsCar);
        carGroup.SetActive(showsCar);
        if (!showsCar) return;
        // Null when there is no manager or no picture at that index; the car group stays on
        // regardless.
        var sprite = DailyRewardsManager.Instance?.CarImage(claimedCars);
        if (carImage.IsAlive()) carImage.sprite = sprite;
        if (carShadow.IsAlive()) carShadow.sprite = sprite;
    }
}
