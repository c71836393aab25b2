using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Progress.Build;

namespace Tetherline.Rewards.Build;

/// <summary>The watch-a-break-for-gems button of the end screens: a video mark, the amount and a gem.</summary>
public static class KaltoBonusButtonBuilder
{
    public static readonly Vector2 Size = new(520, 130);

    /// <summary>Builds the button switched off; its screen shows it when a break can pay for it.</summary>
    public static KaltoBonusButton Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var rt = Ui.Box(parent, "KaltoBonusButton", anchor, position, Size);
        var bonus = rt.gameObject.AddComponent<KaltoBonusButton>();
        Ui.Button(rt, "ui/button_green", bonus.OnTap);
        Ui.Image(Ui.Box(rt.transform, "Video", Ui.Left, new Vector2(85, 0), new Vector2(84)), "icon/video", ProgressPalette.ButtonText);
        bonus.bonusAmountText = Ui.Label(Ui.Box(rt.transform, "Amount", Ui.Center, new Vector2(10, 2), new Vector2(240, 110)), "+0", 72, ProgressPalette.ButtonText);
        Ui.Image(Ui.Box(rt.transform, "Gem", Ui.Right, new Vector2(-90, 0), new Vector2(80)), "icon/gem", Color.White);
        rt.gameObject.SetActive(false);
        return bonus;
    }
}
