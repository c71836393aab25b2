using Orvane.Popup;
using Tetherline.Board.Build;

namespace Tetherline.Board;

/// <summary>Opens the online board screen over whatever screen is up.</summary>
public static class BoardScreen
{
    public static BoardPopup? Open(OnlineBoard board)
    {
        var manager = PopupManager.Instance;
        if (!manager.IsAlive()) return null;
        var popup = BoardScreenBuilder.Build(board);
        manager.Show(popup, 0f, false);
        return popup;
    }
}
