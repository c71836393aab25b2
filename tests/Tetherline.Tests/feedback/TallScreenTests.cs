using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Feedback;

/// <summary>On a window over twice as tall as wide, the top bar and the consent window sit lower by the settings' offset.</summary>
public class TallScreenTests
{
    private static (float topBar, float consent, float offset) Places(int width, int height)
    {
        using var h = new GameSceneHarness(beforeLoad: e => e.Screen.SetSize(width, height));
        // A fresh scene, built in a window of that shape.
        GameManager.GoHome();
        h.Step(3);
        Assert.Equal((width, height), (h.Engine.Screen.width, h.Engine.Screen.height));
        var panel = h.Engine.Scenes.FindObjectOfType<TopPanel>()!;
        // The top bar moves with the start screen's top row (the gear's too), which clears the notch.
        var row = panel.transform.parent!;
        Assert.NotNull(row.GetComponent<UIConsentBannerMoveHandler>());
        // The row's own offset: the bar has a place of its own on wide windows.
        float top = RectTransform.Of(row.gameObject).anchoredPosition.Y;
        // The consent window is built with the run, before a test's window shape holds: one built now.
        var consent = Tetherline.Scenes.Flow.ConsentWindowBuilder.Build();
        h.Step(2);
        float window = RectTransform.Of(consent.window!.transform.Find("Window")!.gameObject).anchoredPosition.Y;
        return (top, window, Tetherline.Shared.GameContent.Current.Settings.IPhoneXUIPositionOffset);
    }

    [Theory]
    [InlineData(540, 1170, true)]  // 2.17: moved
    [InlineData(540, 1080, false)] // exactly 2.0: not more than twice as tall
    [InlineData(960, 540, false)]
    public void Only_a_screen_over_twice_as_tall_as_wide_moves_them_down(int width, int height, bool moved)
    {
        var normal = Places(540, 960);
        var shape = Places(width, height);
        float offset = moved ? shape.offset : 0f;
        Assert.True(shape.offset > 0f);
        Assert.Equal(normal.topBar - offset, shape.topBar, 3);
        Assert.Equal(normal.consent - offset, shape.consent, 3);
    }
}
