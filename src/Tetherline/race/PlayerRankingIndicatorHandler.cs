using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>The race bar's slot for the player when outside the top three.</summary>
public class PlayerRankingIndicatorHandler : OvMonoBehaviour
{
    public Image? backgroundImage;
    public Image? carIcon;
    public Image? carShadow;
    public Text? rankingText;
    public Text? nameText;

    public void SetDetails(Sprite? carSprite, int rank)
    {
        // TODO(skeleton): car icon and shadow; ordinal of rank + 1
    }

    public void UpdateRanking(int rank)
    {
        // TODO(skeleton): hide in the top three, else show the ordinal of rank + 1
    }

    public static string ShortenName(string name) => name.Length < 9 ? name : name.Substring(0, 5) + "...";
}
