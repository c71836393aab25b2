using Orvane.Popup;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Board;

/// <summary>
/// "Post my results to the online board under this name?": a name field, "post my results" and "not now"
/// (the default, so a press of Enter never turns the board on). Opened from the settings it also turns the
/// board off and offers "forget me". The answer is kept at once.
/// </summary>
public class BoardOptInPopup : PopupBase
{
    public const string NameNeeded = "board.nameNeeded";
    public const string ForgetConfirm = "board.forgetConfirm";
    private bool forgetArmed;

    public InputField? nameField;
    public Text? nameHint;
    public Button? postButton;
    public Button? notNowButton;
    [Unwired("only opened from the settings")]
    public Button? forgetButton;

    /// <summary>The board this answers for; set by whoever opens it.</summary>
    public OnlineBoard? board;
    /// <summary>Told the answer (true: the board is on) as the window closes.</summary>
    public Action<bool>? answered;

    protected override void Start()
    {
        base.Start();
        if (nameField.IsAlive() && board is not null) nameField.text = board.Account.Name;
    }

    public void OnPostPressed()
    {
        string name = nameField.IsAlive() ? nameField.text : "";
        if (board is null) return;
        if (!BoardAccount.IsValidName(name))
        {
            if (nameHint.IsAlive()) { nameHint.Say(NameNeeded); nameHint.enabled = true; }
            return;
        }
        if (board.IsOn) board.Rename(name);
        else board.TurnOn(name);
        Answer(true);
    }

    /// <summary>"Not now" (asked) or "turn off" (from the settings): off from this moment.</summary>
    public void OnNotNowPressed()
    {
        board?.TurnOff();
        Answer(false);
    }

    /// <summary>Closes without changing the answer (the settings' close button).</summary>
    public void OnClosePressed()
    {
        answered = null;
        Close(0f);
    }

    /// <summary>The first press asks again on the button itself; the second has the board forget the player.</summary>
    public void OnForgetPressed()
    {
        if (!forgetArmed)
        {
            forgetArmed = true;
            if (forgetButton.IsAlive()) forgetButton.Say(ForgetConfirm);
            return;
        }
        board?.Forget();
        Answer(false);
    }

    private void Answer(bool on)
    {
        var then = answered;
        answered = null;
        Close(0f);
        then?.Invoke(on);
    }
}
