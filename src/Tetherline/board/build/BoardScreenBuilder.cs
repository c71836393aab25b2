using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Board.Build;

/// <summary>
/// The board screen, top to bottom: the title, three tabs, ten rows, the state line over them (loading,
/// offline, empty, refused), the player's place and the three rows around it, what waits to be sent, and close.
/// </summary>
public static class BoardScreenBuilder
{
    public const string Title = "board.title";
    public const string Race = "board.race";
    public const int TopRows = 10;
    public const int AroundRows = 3;
    // Rows are tall enough for two readable lines: an entry made with another version says so under its name.
    public const float RowStep = 90f;
    public const float RowHeight = RowStep - 8f;
    private const float FirstRow = -300f;
    /// <summary>How far the name and score rise in a row that shows the other-version note under them.</summary>
    public const float NoteLift = 19f;
    public static readonly Vector2 Design = new(960, 1688);
    public static readonly string[] TabKeys = ["board.tabDaily", "board.tabSingle", "board.tabWeek"];

    public static BoardPopup Build(OnlineBoard board)
    {
        var popup = PopupFrame.Build<BoardPopup>("BoardPopup", Design, blur: true);
        popup.board = board;
        var window = Tetherline.Records.FittedWindow.Body(popup, Design);

        Ui.Image(Ui.Box(window, "Icon", Ui.Top, new Vector2(-300, -90), new Vector2(90, 90)), "icon/trophy", Tetherline.Records.RecordsLook.Gold);
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(40, -90), new Vector2(600, 100)), "", 64, Color.White).ShrinkToFit().Say(Title);

        Action[] onTab = [popup.OnDailyTab, popup.OnSingleTab, popup.OnWeekTab];
        for (int i = 0; i < TabKeys.Length; i++)
        {
            var tab = Ui.Box(window, "Tab" + i, Ui.Top, new Vector2((i - 1) * 300, -200), new Vector2(280, 96));
            popup.tabs.Add(Ui.Button(tab, "ui/button_secondary", onTab[i]));
            popup.tabLabels.Add(Ui.Label(Ui.Fill(tab.transform, "Text", 12f), "", 40, Ui.Ink).ShrinkToFit().Say(TabKeys[i]));
        }

        for (int i = 0; i < TopRows; i++) popup.topRows.Add(Row(window, "Top" + i, FirstRow - i * RowStep, popup));
        float afterTop = FirstRow - TopRows * RowStep;

        var status = Ui.Label(Ui.Box(window, "Status", Ui.Top, new Vector2(0, -650), new Vector2(860, 260)), "", 44, Tetherline.Records.RecordsLook.Soft).ShrinkToFit();
        status.wrap = true;
        popup.status = status;

        popup.meTitle = Ui.Label(Ui.Box(window, "MyPlace", Ui.Top, new Vector2(0, afterTop + 10), Ui.Line(40, 860)), "", 40, Tetherline.Records.RecordsLook.Gold).ShrinkToFit();
        float firstAround = afterTop - 65;
        for (int i = 0; i < AroundRows; i++) popup.aroundRows.Add(Row(window, "Around" + i, firstAround - i * RowStep, popup));
        popup.waitingLine = Ui.Label(Ui.Box(window, "Waiting", Ui.Top, new Vector2(0, firstAround - AroundRows * RowStep + 10), Ui.Line(32, 860)), "", 32, Tetherline.Records.RecordsLook.Dim).ShrinkToFit();

        var close = Ui.Box(window, "Close", Ui.Bottom, new Vector2(0, 70), new Vector2(400, 90));
        popup.closeButton = Ui.TextButton(close, "", 40, Tetherline.Records.RecordsLook.Soft, popup.OnClosePressed).Say("common.close");

        PopupFrame.Focus(popup, popup.tabs[0], popup.closeButton);
        return popup;
    }

    private static BoardRowView Row(Transform window, string name, float y, BoardPopup popup)
    {
        var rt = Ui.Box(window, name, Ui.Top, new Vector2(0, y), new Vector2(880, RowHeight));
        var view = rt.gameObject.AddComponent<BoardRowView>();
        view.plate = Ui.Image(rt, "ui/panel_light", BoardLook.Plate);
        view.rank = Ui.Label(Ui.Box(rt.transform, "Rank", Ui.Left, new Vector2(50, 0), new Vector2(80, 70)), "", 38, Tetherline.Records.RecordsLook.Gold);
        view.car = Ui.Image(Ui.Box(rt.transform, "Car", Ui.Left, new Vector2(125, 0), new Vector2(44, 70)), null, Color.White);
        view.playerName = Ui.Label(Ui.Box(rt.transform, "Name", Ui.Left, new Vector2(330, 0), new Vector2(350, 60)), "", 36, Color.White, TextAnchor.MiddleLeft).ShrinkToFit();
        view.score = Ui.Label(Ui.Box(rt.transform, "Score", Ui.Right, new Vector2(-300, 0), new Vector2(120, 60)), "", 40, Color.White, TextAnchor.MiddleRight);
        var race = Ui.Box(rt.transform, "Race", Ui.Right, new Vector2(-115, 0), new Vector2(210, 66));
        view.raceButton = Ui.Button(race, "ui/button_green", view.OnRacePressed);
        var raceLabel = Ui.Label(Ui.Fill(race.transform, "Text", 8f), "", 32, Ui.Ink).ShrinkToFit().Say(Race);
        // A short wide window's scale would take these words under readable: there the button is larger.
        WideScreenLayout.Of(race).Size(new Vector2(226, 74));
        WideScreenLayout.Of(raceLabel.rectTransform).Font(34);
        // The note has the row's width from the name on (the race button is not there): one line, at the name's size.
        view.otherVersion = Ui.Label(Ui.Box(rt.transform, "OtherVersion", Ui.Left, new Vector2(515, -NoteLift - 3), new Vector2(720, 62)), "", 36,
            Tetherline.Records.RecordsLook.Dim, TextAnchor.MiddleLeft).ShrinkToFit().Say(BoardRowView.OtherVersion);
        view.noteLift = NoteLift;
        view.race = popup.RaceAction;
        rt.gameObject.SetActive(false);
        return view;
    }
}
