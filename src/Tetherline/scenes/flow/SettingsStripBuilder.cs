using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>The gear in the start screen's top-left corner and the strip of round buttons it unfolds to its right.</summary>
public static class SettingsStripBuilder
{
    public const float GearSize = 130f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static SettingsPanel Build(GameSceneContext ctx, Transform parent)
    {
        var root = UiFactory.Rect(parent, "Settings", TopLeft, new Vector2(100f, -100f), new Vector2(GearSize, GearSize));
        var panel = root.gameObject.AddComponent<SettingsPanel>();

        // The strip grows to the right from under the gear.
        var background = UiFactory.Picture(root.transform, "Background", "ui/panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 150f));
        background.rectTransform.pivot = new Vector2(0f, 0.5f);
        background.color = new Color(20, 24, 60, 220);
        panel.background = background.rectTransform;

        panel.soundButton = Round(root.transform, "SoundButton", 0, panel.OnMusicButtonTap, "icon/sound_on", out panel.soundIcon);
        panel.hapticButton = Round(root.transform, "HapticButton", 1, panel.OnHapticButtonTap, "icon/vibrate", out panel.hapticIcon);
        panel.consentButton = Round(root.transform, "ConsentButton", 2, panel.OnConsentButtonTap, "icon/privacy", out _);
        var badge = UiFactory.Picture(panel.consentButton.transform, "Badge", "ui/badge_dot", new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(36f, 36f));
        panel.consentBadge = badge;
        panel.moreButton = Round(root.transform, "MoreButton", 3, panel.OnMoreButtonTap, "icon/more_settings", out _);

        var gear = UiFactory.Button(root.transform, "Gear", "ui/button_round_secondary", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GearSize, GearSize), panel.OnSettingsButtonTap);
        UiFactory.Picture(gear.transform, "Icon", "icon/settings", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        panel.settingsButton = gear;

        var holder = ctx.Find<GameObject>(SharedKeys.PopupTemplates);
        if (holder is not null) panel.settingsPopupTemplate = PopupTemplate.Make<SettingsPopup>(SettingsPopupPrefab.Create(), holder.transform);
        return panel;
    }

    private static RectTransform Round(Transform parent, string name, int index, Action onClick, string icon, out Image iconImage)
    {
        var x = 160f + index * 140f;
        var button = UiFactory.Button(parent, name, "ui/button_round_primary", new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(SettingsPanel.ButtonSize, SettingsPanel.ButtonSize), onClick);
        // The icon follows the button's size as it pops in.
        var rt = RectTransform.Of(new GameObject("Icon", button.transform));
        rt.Stretch();
        rt.offsetMin = new Vector2(22f, 22f);
        rt.offsetMax = new Vector2(-22f, -22f);
        iconImage = rt.gameObject.AddComponent<Image>();
        iconImage.sprite = UiFactory.SpriteOrNull(icon);
        iconImage.preserveAspect = true;
        iconImage.raycastTarget = false;
        return button.GetComponent<RectTransform>()!;
    }
}
