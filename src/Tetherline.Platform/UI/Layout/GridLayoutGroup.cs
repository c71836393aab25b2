/*
 * Measures and places a grid whose column and row counts come from Shape, which both PreferredSize
 * and SetLayout call so that they agree. SetLayout turns those counts into a block size, aligns
 * the block in the space inside the padding, and places each child by its index. Children take
 * cellSize whatever their own size.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Text;

namespace Tetherline.Platform.UI;

/// <summary>Children in equal cells, row by row from the top-left; the block of cells is aligned in the padded rectangle.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public GridConstraint constraint { get; set; }
    public int constraintCount { get; set; } = 2;

    public override Vector2 PreferredSize()
    {
        int n = LayoutChildren().Count;
        var (cols, rows) = Shape(n);
        return BlockSize(cols, rows) + new Vector2(padding.horizontal, padding.vertical);
    }

    public override void SetLayout()
    {
        var kids = LayoutChildren();
        if (kids.Count == 0) return;
        var (cols, rows) = Shape(kids.Count);
        var size = rectTransform.rect.size;
        var p = padding;
        var block = BlockSize(cols, rows);
        float x0 = p.left + (size.X - p.horizontal - block.X) * childAlignment.Horizontal();
        float y0 = p.top + (size.Y - p.vertical - block.Y) * childAlignment.VerticalFromTop();
        for (int i = 0; i < kids.Count; i++)
        {
            int col = i % cols, row = i / cols;
            Place(kids[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize);
        }
    }

    private (int cols, int rows) Shape(int n)
    {
        int count = Math.Max(1, constraintCount);
        // Fixed rows round the columns up: 7 children in 3 rows need 3 columns. Flexible adds one
        // spacing because the last column has none after it: width 320, cells 100 and spacing 10
        // give 330 / 110 = 3, and the 0.001 keeps rounding error from losing that column.
        int cols = constraint switch
        {
            GridConstraint.FixedColumnCount => count,
            GridConstraint.FixedRowCount => Math.Max(1, (n + count - 1) / count),
            _ => Math.Max(1, (int)MathF.Floor((rectTransform.rect.width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
        };
        // A fixed column count keeps its empty columns, so they still count in the block's width
        // and alignment.
        if (n > 0 && constraint != GridConstraint.FixedColumnCount) cols = Math.Min(cols, n);
        int rows = n == 0 ? 0 : (n + cols - 1) / cols;
        return (cols, rows);
    }

    private Vector2 BlockSize(int cols, int rows) => new(
        cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
        rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
}
