using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Xunit;

namespace Tetherline.Tests.Interface;

/// <summary>A name wider than its box is cut, ending in an ellipsis, so it needs no shrinking past the smallest size; one that fits is shown whole.</summary>
public class CutToFitTests : IDisposable
{
    private readonly TestEngine test = new();
    private readonly Text label;

    public CutToFitTests()
    {
        var canvas = new GameObject("Canvas");
        Ui.ScreenCanvas(canvas);
        label = Ui.Label(Ui.Box(canvas.transform, "Name", Ui.Center, Vector2.Zero, new Vector2(350f, 60f)), "", 36, Color.White).ShrinkToFit();
        test.Step();
    }

    public void Dispose() => test.Dispose();

    [Theory]
    // Words, the smallest size allowed, and whether they are cut.
    [InlineData("Ada", 36, false)]
    [InlineData("WWWWWWWW MMMMMMM", 36, true)]
    [InlineData("WWWWWWWW MMMMMMM", 18, false)]
    [InlineData("赛车手赛车手赛车手赛车手赛车手赛", 36, true)]
    public void Words_too_wide_at_the_smallest_size_are_cut_to_fit_it(string words, int smallest, bool cut)
    {
        label.ShowCut(words, smallest);
        if (!cut) { Assert.Equal(words, label.text); return; }
        Assert.EndsWith(CutToFit.Ellipsis, label.text, StringComparison.Ordinal);
        string kept = label.text[..^CutToFit.Ellipsis.Length];
        Assert.True(kept.Length >= 4 && words.StartsWith(kept, StringComparison.Ordinal), $"'{label.text}' keeps the start of '{words}'");
        Assert.InRange(label.preferredWidth * smallest / label.fontSize, 0f, label.rectTransform.rect.width);
        // One more letter would not have fitted.
        label.text = words[..(kept.Length + 1)] + CutToFit.Ellipsis;
        Assert.True(label.preferredWidth * smallest / label.fontSize > label.rectTransform.rect.width || words[kept.Length] == ' ');
    }
}
