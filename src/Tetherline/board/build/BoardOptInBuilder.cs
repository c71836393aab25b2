/*
 * Builds the popup from code, top to bottom, and stores on it the controls it works with
 * afterwards, wiring each button to one of its handlers. One layout serves two uses, chosen by
 * fromSettings: the plain question has two answers, while the settings form relabels them, moves
 * them up and adds "forget me" and a close cross. The choice also decides which button has the
 * focus and which one stands for cancel.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Popup;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Board.Build;

/// <summary>
/// The online board's question: the title, what it asks, the name field, what is sent and the answers. Asked
/// by the leaderboard buttons while the board is off (and once after a first daily road); the settings row
/// opens it with "turn off" and "forget me" as well.
/// </summary>
public static class BoardOptInBuilder
{
    /// <summary>
    /// The constants from here to Forget are text keys handed to Say, not words to show. This one
    /// has the same value as the board screen's title, so both show the same text.
    /// </summary>
    public const string Title = "board.title";
    public const string Question = "board.question";
    public const string NameHint = "board.nameHint";
    public const string WhatIsSent = "board.whatIsSent";
    public const string Post = "board.post";
    public const string NotNow = "board.notNow";
    public const string Save = "board.save";
    public const string TurnOff = "board.turnOff";
    public const string Forget = "board.forget";
    /// <summary>
    /// Given to both the frame and the fitted body; the offsets below are laid out for this size,
    /// so changing it means checking them all.
    /// </summary>
    public static readonly Vector2 Design = new(940, 1240);
    private static readonly Color Plate = new(12, 18, 44, 220);
    private static readonly Color HintColor = new(170, 180, 220);

    public static BoardOptInPopup Build(OnlineBoard board, bool fromSettings)
    {
        var popup = PopupFrame.Build<BoardOptInPopup>("BoardOptInPopup", Design, blur: true);
        popup.board = board;
        var window = Tetherline.Records.FittedWindow.Body(popup, Design);

        Ui.Image(Ui.Box(window, "Icon", Ui.Top, new Vector2(-300, -100), new Vector2(100, 100)), "icon/trophy", Tetherline.Records.RecordsLook.Gold);
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(40, -100), new Vector2(640, 110)), "", 68, Color.White).ShrinkToFit().Say(Title);
        var question = Ui.Label(Ui.Box(window, "Question", Ui.Top, new Vector2(0, -240), new Vector2(860, 130)), "", 44, Color.White).ShrinkToFit().Say(Question);
        question.wrap = true;

        var box = Ui.Box(window, "Name", Ui.Top, new Vector2(0, -390), new Vector2(720, 120));
        // The plate takes pointer hits so that a press in the box can reach the input field, which
        // sits on the same object.
        Ui.Image(box, "ui/panel", Plate).raycastTarget = true;
        var value = Ui.Label(Ui.Fill(box.transform, "Text", 16f), "", 52, Color.White);
        var hint = Ui.Label(Ui.Fill(box.transform, "Hint", 16f), "", 46, HintColor).Say(NameHint);
        var field = box.gameObject.AddComponent<OvInputField>();
        field.textComponent = value;
        field.placeholder = hint;
        // Uses the account's own limit, so the field and the account change together.
        field.characterLimit = BoardAccount.MaxNameLength;
        popup.nameField = field;
        // Despite its name, popup.nameHint is not the grey placeholder made above but the line
        // under the field for a problem with the name. It starts empty and disabled.
        popup.nameHint = Ui.Label(Ui.Box(window, "NameProblem", Ui.Top, new Vector2(0, -482), Ui.Line(36, 860)), "", 36, Tetherline.Records.RecordsLook.Gold).ShrinkToFit();
        popup.nameHint.enabled = false;

        var sent = Ui.Label(Ui.Box(window, "WhatIsSent", Ui.Top, new Vector2(0, -600), new Vector2(860, 170)), "", 34, Tetherline.Records.RecordsLook.Soft).ShrinkToFit().Say(WhatIsSent);
        sent.wrap = true;

        // From the settings a third button sits at 120, so this one goes from 330 up to 420 and
        // the next from 170 up to 270, which leaves the three 150 apart.
        var post = Ui.Box(window, "Post", Ui.Bottom, new Vector2(0, fromSettings ? 420 : 330), new Vector2(640, 130));
        popup.postButton = Ui.Button(post, "ui/button_green", popup.OnPostPressed);
        // "Save" needs both the settings and a board that is on; opened from the settings while
        // the board is off, the button still says "post".
        Ui.Label(Ui.Fill(post.transform, "Text", 14f), "", 48, Ui.Ink).ShrinkToFit().Say(fromSettings && board.IsOn ? Save : Post);

        var notNow = Ui.Box(window, "NotNow", Ui.Bottom, new Vector2(0, fromSettings ? 270 : 170), new Vector2(640, 120));
        // The same handler serves "not now" and "turn off"; only the label below differs.
        popup.notNowButton = Ui.Button(notNow, "ui/button_secondary", popup.OnNotNowPressed);
        Ui.Label(Ui.Fill(notNow.transform, "Text", 14f), "", 44, Ui.Ink).ShrinkToFit().Say(fromSettings ? TurnOff : NotNow);

        // Cancel falls to "not now" unless the settings form replaces it with the close cross;
        // otherwise backing out of the settings would press "turn off".
        Button cancel = popup.notNowButton;
        if (fromSettings)
        {
            var forget = Ui.Box(window, "Forget", Ui.Bottom, new Vector2(0, 120), new Vector2(560, 100));
            // Set only in the settings form, so code using popup.forgetButton must allow for its
            // absence.
            popup.forgetButton = Ui.TextButton(forget, "", 40, new Color(255, 150, 150), popup.OnForgetPressed).Say(Forget);
            var close = Ui.Box(window, "Close", new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(100, 100));
            cancel = Ui.Button(close, "icon/close", popup.OnClosePressed);
        }
        // "Not now" is the default: a player who only presses Enter has said no.
        PopupFrame.Focus(popup, fromSettings ? popup.postButton : popup.notNowButton, cancel);
        return popup;
    }
}
