using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Replay;

/// <summary>Says on screen that this is a recorded game being watched, and when it has ended.</summary>
public sealed class PlaybackBanner : MonoBehaviour
{
    public const string Watching = "replay.watching";
    public const string Ended = "replay.ended";

    public Text? label;
    private bool ended;

    protected override void Update()
    {
        if (ended || !label.IsAlive()) return;
        if (ReplaySession.Current?.PlaybackMatched is null) return;
        ended = true;
        label.Say(Ended);
    }
}
