using Orvane;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>The race bar's slot for the player when outside the top three.</summary>
public class PlayerRankingIndicatorHandler : OvMonoBehaviour
{
    public Image? backgroundImage;
    public Image? carIcon;
    public Image? carShadow;
    public Text? rankingText;
    [Unwired("optional: the player's place shows the rank only")]
    public Text? nameText;

    public void SetDetails(Sprite? carSprite, int rank)
    {
        if (carIcon.IsAlive()) carIcon.sprite = carSprite;
        if (carShadow.IsAlive()) carShadow.sprite = carSprite;
        if (rankingText.IsAlive()) rankingText.text = OrderText(rank);
    }

    public void UpdateRanking(int rank)
    {
        // The top three already show the player.
        bool outsideTopThree = rank + 1 > 3;
        gameObject.SetActive(outsideTopThree);
        if (outsideTopThree && rankingText.IsAlive()) rankingText.text = OrderText(rank);
    }

    // Places of a field are few; their texts are made once, not at every progress report.
    private static readonly string[] OrderTexts = MakeOrderTexts(16);

    private static string[] MakeOrderTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = (i + 1).GetOrderText();
        return texts;
    }

    private static string OrderText(int rank) => rank >= 0 && rank < OrderTexts.Length ? OrderTexts[rank] : (rank + 1).GetOrderText();

    public static string ShortenName(string name) => name.Length < 9 ? name : name.Substring(0, 5) + "...";
}
