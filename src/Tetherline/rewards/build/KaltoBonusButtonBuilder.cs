using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Progress.Build;

namespace Tetherline.Rewards.Build;

/// <summary>The watch-a-break-for-gems button of the end screens: a video mark, the amount and a gem.</summary>
public static class KaltoBonusButtonBuilder
{
    public static readonly Vector2 Size = new(520, 130);
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Builds the button switched off; its screen shows it when a break can pay for it.</summary>
    public static KaltoBonusButton Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var rt = UiKit.Rect(parent, "KaltoBonusButton", anchor, position, Size);
        var background = UiKit.Image(rt, "ui/button_green", Color.White);
        background.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        rt.gameObject.AddComponent<ButtonPressSoundHandler>();
        var bonus = rt.gameObject.AddComponent<KaltoBonusButton>();
        button.onClick.AddListener(bonus.OnTap);

        UiKit.Image(UiKit.Rect(rt.transform, "Video", new Vector2(0f, 0.5f), new Vector2(85, 0), new Vector2(84)), "icon/video", ProgressPalette.ButtonText);
        bonus.bonusAmountText = UiKit.Label(UiKit.Rect(rt.transform, "Amount", Centre, new Vector2(10, 2), new Vector2(240, 110)), "+0", 72, ProgressPalette.ButtonText);
        UiKit.Image(UiKit.Rect(rt.transform, "Gem", new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(80)), "icon/gem", Color.White);

        rt.gameObject.SetActive(false);
        return bonus;
    }
}
