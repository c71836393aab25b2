using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Replay;

/// <summary>The start screen's road code field: a sound code plays that road at once (and its ghost, if one is kept); a mistyped one says so.</summary>
public sealed class RoadCodeEntry : MonoBehaviour
{
    public const string Hint = "replay.codeHint";
    public const string Mistyped = "replay.codeMistyped";

    public InputField? field;
    public Text? hint;

    public void Submit(string typed)
    {
        if (typed.Trim().Length == 0) { ShowHint(Hint); return; }
        if (!RoadCode.TryParse(typed, out int seed, out _))
        {
            if (field.IsAlive()) field.text = "";
            ShowHint(Mistyped);
            return;
        }
        var session = ReplaySession.Current;
        if (session is null) return;
        session.PlayRoadNext(seed);
        GameManager.RestartGame();
    }

    private void ShowHint(string key)
    {
        if (!hint.IsAlive()) return;
        hint.Say(key);
        hint.enabled = true;
    }
}
