using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;
using Xunit;

namespace Tetherline.Tests.Menu;

/// <summary>The settings panel's volume steps: a click steps once, a held button keeps stepping, faster and faster.</summary>
public class SettingsHoldTests
{
    private static RectTransform Down(SettingsPopup popup) =>
        RectTransform.Of(popup.rows[0].transform.Find("Down")!.gameObject);

    [Theory]
    // frames held, then the effects volume in percent: steps at 20, 30, then every 2 frames; a click steps once
    [InlineData(3, 90)]
    [InlineData(25, 90)]
    [InlineData(31, 80)]
    [InlineData(41, 30)]
    public void Holding_the_down_button_steps_the_volume_again_and_again(int frames, int percent)
    {
        using var h = new GameSceneHarness();
        var popup = h.Engine.Scenes.FindObjectOfType<SettingsPanel>()!.OpenSettingsPopup(instantly: true)!;
        h.Step(30);
        var at = GameSceneHarness.ScreenCentre(Down(popup));
        h.Engine.Input.SetPointerPosition(at);
        h.Step(2);
        h.Press(at);
        h.Step(frames);
        h.Lift(at);
        h.Step(3);
        Assert.Equal(percent, (int)MathF.Round(PlayerSettings.EffectsVolume * 100f));
    }
}
