using Orvane.Popup;
using Tetherline.Board.Build;

namespace Tetherline.Board;

/// <summary>Puts the online board's question, over whatever screen is up.</summary>
public static class BoardOptIn
{
    /// <summary>Asks whether to post under a name; <paramref name="then"/> is told the answer.</summary>
    public static BoardOptInPopup? Ask(OnlineBoard board, Action<bool>? then) => Open(board, fromSettings: false, then);

    /// <summary>The settings row: change the name, turn the board off, or have the board forget the player.</summary>
    public static BoardOptInPopup? Settings(OnlineBoard board, Action<bool>? then) => Open(board, fromSettings: true, then);

    private static BoardOptInPopup? Open(OnlineBoard board, bool fromSettings, Action<bool>? then)
    {
        var manager = PopupManager.Instance;
        if (!manager.IsAlive()) return null;
        var popup = BoardOptInBuilder.Build(board, fromSettings);
        popup.answered = then;
        manager.Show(popup, 0f, false);
        return popup;
    }
}
