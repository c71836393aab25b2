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

/// <summary>One of the race bar's top-three slots.</summary>
public class RankingIndicatorHandler : OvMonoBehaviour
{
    public Image? backgroundImage;
    public Image? carIcon;
    public Image? carShadow;
    public Text? rankingText;
    public Text? nameText;

    public void UpdateRanking(Color textColor, Sprite? bgSprite, Sprite? carSprite, string name, bool isPlayer)
    {
        // TODO(skeleton): background, car sprites, text colours, shortened name, anchored x -10 for the player
    }

    public static string ShortenName(string name) => name.Length < 7 ? name : string.Format("{0}{1}", name.Substring(0, 5), "...");
}
