/*
 * Draws a score list as a bar chart inside a given area, using fixed-width slots and heights
 * relative to the highest score. The panel, grid and base line are drawn first and stay even when
 * the list is empty, in which case a message takes the place of the bars. Otherwise the best score
 * is found before any bar is drawn, because it sets the scale, the gold bar and the place of the
 * crown.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Records.Build;

/// <summary>
/// The last scores as a row of bars on a panel, oldest on the left; the best is drawn gold under a crown with
/// its score. Bars scale to the best, with faint lines at the quarters.
/// </summary>
public static class ScorePlotBuilder
{
    public const string Empty = "plot.empty";
    public const string BestFormat = "plot.best";

    public static void Build(RectTransform area, IReadOnlyList<int> scores)
    {
        Ui.Image(Ui.Fill(area.transform, "Back"), "ui/panel_light", RecordsLook.Cell);
        var size = area.sizeDelta;
        // The larger top padding leaves room for the crown and its words, which sit 44 above the
        // plot's top edge.
        const float padX = 30f, padBottom = 24f, padTop = 90f;
        var plot = Ui.Box(area.transform, "Plot", new Vector2(0f, 0f), new Vector2(padX, padBottom), new Vector2(size.X - 2 * padX, size.Y - padBottom - padTop), new Vector2(0f, 0f));
        float w = plot.sizeDelta.X, h = plot.sizeDelta.Y;
        for (int q = 1; q <= 4; q++)
            Ui.Image(Ui.Box(plot.transform, "Grid" + q, new Vector2(0f, 0f), new Vector2(0f, h * q / 4f), new Vector2(w, 3f), new Vector2(0f, 0.5f)), null, new Color(255, 255, 255, 28));
        Ui.Image(Ui.Box(plot.transform, "Base", new Vector2(0f, 0f), Vector2.Zero, new Vector2(w, 4f), new Vector2(0f, 0.5f)), null, RecordsLook.Soft);

        if (scores.Count == 0)
        {
            Ui.Label(Ui.Box(plot.transform, "Empty", Ui.Center, Vector2.Zero, Ui.Line(40, w)), "", 40, RecordsLook.Dim).ShrinkToFit().Say(Empty);
            return;
        }
        int bestAt = 0;
        // With >=, a tie goes to the later, more recent score.
        for (int i = 1; i < scores.Count; i++) if (scores[i] >= scores[bestAt]) bestAt = i;
        // At least 1, so a list of zeros does not divide by zero; the label below still shows the
        // real score.
        int best = Math.Max(1, scores[bestAt]);
        // Slots are sized for a full list, so a short one fills only the left part, and a list
        // longer than RecentCount would run past the right edge. A plot 800 wide gives slots of
        // 16.
        float slot = w / PlayerStatistics.RecentCount;
        float barW = Math.Max(4f, slot * 0.62f);
        for (int i = 0; i < scores.Count; i++)
        {
            // With h = 306 and a best of 400, a score of 100 gets 76.5; the floor of 6 keeps a
            // zero visible.
            float barH = Math.Max(6f, h * scores[i] / best);
            float x = (i + 0.5f) * slot;
            bool isBest = i == bestAt;
            var bar = Ui.Box(plot.transform, "Bar" + i, new Vector2(0f, 0f), new Vector2(x, 0f), new Vector2(barW, barH), new Vector2(0.5f, 0f));
            Ui.Image(bar, null, isBest ? RecordsLook.Gold : RecordsLook.Bar);
            Ui.Image(Ui.Box(plot.transform, "Tip" + i, new Vector2(0f, 0f), new Vector2(x, barH), new Vector2(barW * 2.2f, barW * 2.2f)), "fx/glow_dot", isBest ? RecordsLook.Gold : Color.White);
        }
        // In a plot 800 wide, the words go right of the crown while bestX is below 550, and left
        // from there on.
        float bestX = (bestAt + 0.5f) * slot;
        // The crown sits over the best bar; its words go on whichever side has room.
        float labelX = bestX + 250f < w ? bestX + 140f : bestX - 140f;
        Ui.Image(Ui.Box(plot.transform, "Crown", new Vector2(0f, 0f), new Vector2(bestX, h + 44f), new Vector2(56f, 56f)), "icon/crown", Color.White);
        Ui.Label(Ui.Box(plot.transform, "BestLabel", new Vector2(0f, 0f), new Vector2(labelX, h + 44f), Ui.Line(36, 220f)), "", 36, RecordsLook.Gold).ShrinkToFit().Say(BestFormat, scores[bestAt]);
    }
}
