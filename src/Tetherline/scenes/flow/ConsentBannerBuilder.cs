using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>The strip along the start screen's top edge that says nothing is recorded, while consent is not full; a press opens the consent window.</summary>
public static class ConsentBannerBuilder
{
    public const string Text = "consent.banner";
    private const int TallFont = 38;
    private const float Inset = 8f;
    // 48 units is 14 px at 960x540; its line (1.45 em) needs 70 of the strip's 75 units, so it has them all
    // (the letters themselves are shorter than the line and keep clear of the strip's edges).
    private const int WideFont = 48;
    private const float WideInset = 0f;

    public static ConsentBanner Build(Transform parent)
    {
        var holder = Ui.Fill(parent, "ConsentBanner");
        var banner = holder.gameObject.AddComponent<ConsentBanner>();
        // As tall as the room the top row makes for it, at the very top, below a notch on tall windows.
        var strip = Ui.Box(holder.transform, "Strip", Ui.Top, Vector2.Zero, new Vector2(1080f, UIConsentBannerMoveHandler.BannerDrop), pivot: Ui.Top);
        strip.anchorMin = new Vector2(0f, 1f);
        strip.anchorMax = new Vector2(1f, 1f);
        // Left of the gem counter, which keeps its corner.
        strip.offsetMin = new Vector2(0f, -UIConsentBannerMoveHandler.BannerDrop);
        strip.offsetMax = new Vector2(-(Tetherline.Rewards.Build.CurrencyPanelBuilder.PanelSize.X + 2f * Tetherline.Rewards.Build.CurrencyPanelBuilder.Margin), 0f);
        strip.gameObject.AddComponent<UIIPhoneXHandler>();
        Ui.Button(strip, null, banner.OnBannerTap, ButtonLook.Tint).GetComponent<Image>()!.color = new Color(12, 18, 44, 215);
        var words = Ui.Label(Ui.Fill(strip.transform, "Text", Inset), "", TallFont, new Color(255, 214, 90)).ShrinkToFit().Say(Text);
        // A wide window scales the strip's fixed height down to some 20 px: there the words' line takes nearly
        // all of it (the strip is long enough for them), so they are read at 14 px rather than 11.
        WideScreenLayout.Of(words.rectTransform).Size(new Vector2(-2f * Inset, -2f * WideInset)).Font(WideFont);
        banner.banner = strip.gameObject;
        return banner;
    }
}
