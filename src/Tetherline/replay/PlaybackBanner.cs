using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Replay;

/// <summary>
/// Says on screen that this is a recorded game being watched and, once its playback has reached the recorded
/// end, whether it played as recorded or where it went another way.
/// </summary>
public sealed class PlaybackBanner : MonoBehaviour
{
    public const string Watching = "replay.watching";
    public const string Verified = "replay.verified";
    public const string Diverged = "replay.diverged";

    public Text? label;
    private bool ended;

    protected override void Update()
    {
        if (ended || !label.IsAlive()) return;
        var session = ReplaySession.Current;
        if (!session.IsAlive() || session.PlaybackMatched is not { } matched) return;
        ended = true;
        if (matched) label.Say(Verified);
        else label.Say(Diverged, session.PlaybackDivergedAt);
    }
}
