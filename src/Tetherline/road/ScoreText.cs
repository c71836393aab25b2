using Orvane;
using Tetherline.Platform.UI;

/// <summary>A distance label.</summary>
public class ScoreText : OvMonoBehaviour
{
    public const string StartText = "0.0 m";

    public Text? meshPro;

    protected override void Start() => SetText(StartText);

    /// <summary>Interface text lays itself out when it is next drawn, so the new text shows at once.</summary>
    public void SetText(string text)
    {
        if (meshPro.IsAlive()) meshPro.text = text;
    }
}
