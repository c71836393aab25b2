/*
 * Follows the blurred backdrop of a popup from opening to closing. The backdrop is a child of the
 * canvas and not of the popup, so it can lie beneath the hud, but it must still disappear when the
 * popup closes.
 */
using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Tests;

namespace Tetherline.Tests.Rewards.Popup;

public class BlurredPopupTests
{
    [Fact]
    public void The_backdrop_still_sits_behind_the_whole_interface_while_open_and_leaves_with_the_popup()
    {
        using var engine = new TestEngine();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var hud = RectTransform.Of(new GameObject("Hud", canvas.transform));
        var manager = RectTransform.Of(new GameObject("Popups", canvas.transform)).gameObject.AddComponent<PopupManager>();
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var template = PopupTemplate.Make<ProbePopup>(new Prefab("Blurred", () => PopupFrame.Build<ProbePopup>("Blurred", new Vector2(600, 600), blur: true).gameObject), holder.transform);

        var popup = PopupBase.Instantiate(template);
        manager.Show(popup, 0f, false);
        var still = popup.GetComponent<BlurOnce>()!.image!;
        // The backdrop image may start out hidden, so it gets some frames before it is checked.
        engine.Step(30);
        Assert.True(still.enabled);
        Assert.Same(canvas.transform, still.transform.parent);
        Assert.Equal(0, still.transform.GetSiblingIndex()); // under the hud, not over it
        Assert.Equal(1, hud.transform.GetSiblingIndex());

        popup.Close(0f);
        Assert.False(still);
        // Only the hud and the popup manager remain, so neither the backdrop nor the popup was
        // left on the canvas.
        Assert.Equal(2, canvas.transform.childCount);
    }
}
