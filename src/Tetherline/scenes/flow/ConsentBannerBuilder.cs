using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>The strip along the start screen's top edge that says nothing is recorded, while consent is not full; a press opens the consent window.</summary>
public static class ConsentBannerBuilder
{
    public const string Text = "consent.banner";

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
        Ui.Label(Ui.Fill(strip.transform, "Text", 8f), "", 38, new Color(255, 214, 90)).ShrinkToFit().Say(Text);
        banner.banner = strip.gameObject;
        return banner;
    }
}
