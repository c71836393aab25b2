using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Orvane;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>One of the race bar's top-three slots.</summary>
public class RankingIndicatorHandler : OvMonoBehaviour
{
    public const float PlayerOffsetX = -10f;

    public Image? backgroundImage;
    public Image? carIcon;
    public Image? carShadow;
    public Text? rankingText;
    public Text? nameText;

    private bool showsPlayer;
    private int wordedAt = -1;

    /// <summary>Fills the slot; <paramref name="name"/> is shown as given (see <see cref="ShortenName"/>).</summary>
    public void UpdateRanking(Color textColor, Sprite? bgSprite, Sprite? carSprite, string name, bool isPlayer)
    {
        if (backgroundImage.IsAlive()) backgroundImage.sprite = bgSprite;
        if (carShadow.IsAlive()) carShadow.sprite = carSprite;
        if (carIcon.IsAlive()) carIcon.sprite = carSprite;
        if (nameText.IsAlive())
        {
            nameText.color = textColor;
            nameText.text = name;
        }
        if (rankingText.IsAlive()) rankingText.color = textColor;
        var rt = RectTransform.Of(gameObject);
        rt.anchoredPosition = new Vector2(isPlayer ? PlayerOffsetX : 0f, rt.anchoredPosition.Y);
        showsPlayer = isPlayer;
        wordedAt = Texts.Current.Version;
    }

    // The player's name is a word of the text table ("You"): a language switch in a race words it again at
    // once, not at the next change of places.
    protected override void LateUpdate()
    {
        if (!showsPlayer || wordedAt == Texts.Current.Version || !nameText.IsAlive()) return;
        nameText.text = Texts.Get(RacingPanelHandler.PlayerName);
        wordedAt = Texts.Current.Version;
    }

    /// <summary>
    /// Six letters or fewer stay whole; longer names keep their first five and gain three dots, so
    /// "Marcus" is unchanged and "Charlotte" becomes "Charl...". The name must not be null.
    /// </summary>
    public static string ShortenName(string name) => name.Length < 7 ? name : string.Format("{0}{1}", name.Substring(0, 5), "...");
}
