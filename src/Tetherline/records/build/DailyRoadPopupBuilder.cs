using System.Globalization;
using Microsoft.Xna.Framework;
using Tetherline.Interface;

namespace Tetherline.Records.Build;

/// <summary>The daily road's window: today's date and best, the calendar of the last days, and the way in or out.</summary>
public static class DailyRoadPopupBuilder
{
    public const string Title = "每日赛道";
    public const string Explain = "每天一条新赛道，所有玩家相同。不能复活。";
    public const string DateFormat = "{0}年{1}月{2}日 (UTC)";
    public const string TodayBest = "今日最佳";
    public const string Play = "开始每日赛道";
    public const string Leave = "返回单人模式";
    public const string Close = "关闭";

    public static RecordsPopup Build()
    {
        var popup = PopupFrame.Build<RecordsPopup>("DailyRoadPopup", new Vector2(960, 1280), blur: true);
        var window = FittedWindow.Body(popup, new Vector2(960, 1280));
        int today = DailyRoad.Today;
        var bests = DailyBests.Load();

        Ui.Image(Ui.Box(window, "Icon", Ui.Top, new Vector2(-250, -100), new Vector2(100, 100)), "icon/daily_road", RecordsLook.Gold);
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(40, -100), new Vector2(600, 110)), Title, 68, Color.White).ShrinkToFit();
        var date = DailyRoad.DateOf(today);
        Ui.Label(Ui.Box(window, "Date", Ui.Top, new Vector2(0, -195), Ui.Line(40, 820)), string.Format(CultureInfo.InvariantCulture, DateFormat, date.Year, date.Month, date.Day), 40, RecordsLook.Soft).ShrinkToFit();
        Ui.Label(Ui.Box(window, "Explain", Ui.Top, new Vector2(0, -260), Ui.Line(34, 860)), Explain, 34, RecordsLook.Dim).ShrinkToFit();

        Ui.Label(Ui.Box(window, "TodayBestLabel", Ui.Top, new Vector2(0, -340), Ui.Line(40, 600)), TodayBest, 40, RecordsLook.Soft);
        string best = bests.BestOn(today)?.ToString(CultureInfo.InvariantCulture) ?? DailyCalendarBuilder.NoBest;
        Ui.Label(Ui.Box(window, "TodayBest", Ui.Top, new Vector2(0, -420), Ui.Line(96, 600)), best, 96, RecordsLook.Gold);

        DailyCalendarBuilder.Build(Ui.Box(window, "Calendar", Ui.Top, new Vector2(0, -740), new Vector2(880, 360)), bests, today);

        bool chosen = DailyRoad.IsChosen;
        var go = Ui.Box(window, "Go", Ui.Bottom, new Vector2(0, 230), new Vector2(600, 130));
        var goButton = Ui.Button(go, chosen ? "ui/button_secondary" : "ui/button_green", chosen ? popup.OnLeaveDailyRoad : popup.OnChooseDailyRoad);
        Ui.Label(Ui.Fill(go.transform, "Text", 14f), chosen ? Leave : Play, 48, Color.White).ShrinkToFit();

        var close = Ui.Box(window, "Close", Ui.Bottom, new Vector2(0, 90), new Vector2(400, 90));
        var closeButton = Ui.TextButton(close, Close, 40, RecordsLook.Soft, popup.OnClosePressed);

        PopupFrame.Focus(popup, goButton, closeButton);
        return popup;
    }
}
