/*
 * Builds the settings gear and its strip: a background, four round buttons and a badge, all
 * children of one root the size of the gear. Build hands the parts to SettingsPanel, whose methods
 * are the buttons' actions. Round places each button by its index. The panel also gets a popup
 * template, parked under the holder from the context.
 */
using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Interface;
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
        var root = Ui.Box(parent, "Settings", TopLeft, new Vector2(100f, -100f), new Vector2(GearSize, GearSize));
        var panel = root.gameObject.AddComponent<SettingsPanel>();

        // The strip grows to the right from under the gear.
        var background = Ui.Image(Ui.Box(root.transform, "Background", Ui.Center, Vector2.Zero, new Vector2(0f, 150f), pivot: new Vector2(0f, 0.5f)), "ui/panel", new Color(20, 24, 60, 220));
        // The strip starts with no width and its pivot on the left edge, so the panel only has to
        // change the width and the left end stays under the gear.
        panel.background = background.rectTransform;

        panel.soundButton = Round(root.transform, "SoundButton", 0, panel.OnMusicButtonTap, "icon/sound_on", out panel.soundIcon);
        panel.hapticButton = Round(root.transform, "HapticButton", 1, panel.OnHapticButtonTap, "icon/vibrate", out panel.hapticIcon);
        panel.consentButton = Round(root.transform, "ConsentButton", 2, panel.OnConsentButtonTap, "icon/privacy", out _);
        // The badge is a child of the consent button, 14 in from its top-right corner, so it moves
        // and scales with that button.
        panel.consentBadge = Ui.Image(Ui.Box(panel.consentButton.transform, "Badge", new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(36f, 36f)), "ui/badge_dot", Color.White);
        panel.moreButton = Round(root.transform, "MoreButton", 3, panel.OnMoreButtonTap, "icon/more_settings", out _);

        // The gear is made after the strip and the round buttons so that it lies over them where
        // they meet.
        var gear = Ui.Button(Ui.Box(root.transform, "Gear", Ui.Center, Vector2.Zero, new Vector2(GearSize, GearSize)), "ui/button_round_secondary", panel.OnSettingsButtonTap);
        Ui.Image(Ui.Box(gear.transform, "Icon", Ui.Center, Vector2.Zero, new Vector2(84f, 84f)), "icon/settings", Color.White);
        panel.settingsButton = gear;

        panel.settingsPopupTemplate = PopupTemplate.Make<SettingsPopup>(SettingsPopupBuilder.Create(), ctx.PopupTemplates.transform);
        return panel;
    }

    /// <summary>
    /// Returns the button's rectangle, not the Button, since the panel moves and scales it. Indexes
    /// 0 to 3 give X offsets of 160, 300, 440 and 580 from the gear's centre; a fifth button would
    /// take index 4, at 720.
    /// </summary>
    private static RectTransform Round(Transform parent, string name, int index, Action onClick, string icon, out Image iconImage)
    {
        var rt = Ui.Box(parent, name, Ui.Center, new Vector2(160f + index * 140f, 0f), new Vector2(SettingsPanel.ButtonSize, SettingsPanel.ButtonSize));
        Ui.Button(rt, "ui/button_round_primary", onClick);
        // The icon follows the button's size as it pops in.
        iconImage = Ui.Image(Ui.Fill(rt.transform, "Icon", 22f), icon, Color.White);
        return rt;
    }
}
