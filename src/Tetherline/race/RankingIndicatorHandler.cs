using Microsoft.Xna.Framework;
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
    }

    public static string ShortenName(string name) => name.Length < 7 ? name : string.Format("{0}{1}", name.Substring(0, 5), "...");
}
