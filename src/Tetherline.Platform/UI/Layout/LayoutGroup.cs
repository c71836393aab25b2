using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;

namespace Tetherline.Platform.UI;

/// <summary>
/// Places its active children (those without <see cref="LayoutElement.ignoreLayout"/>) inside its padded
/// rectangle; children are anchored to the top-left corner. Runs in the interface's layout pass each
/// frame, or at once through <see cref="LayoutRebuilder"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> children = new();

    public RectOffset padding { get; set; }
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    protected internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.Of(gameObject);
    }

    /// <summary>The size the children need, padding included, in canvas units.</summary>
    public abstract Vector2 PreferredSize();

    /// <summary>Sizes and places the children now.</summary>
    public abstract void SetLayout();

    /// <summary>The children taking part, in sibling order (a buffer reused between calls).</summary>
    protected List<RectTransform> LayoutChildren()
    {
        children.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var go = t.GetChild(i).gameObject;
            if (!go.activeSelf) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt is null) continue;
            var le = go.GetComponent<LayoutElement>();
            if (le is not null && le.enabled && le.ignoreLayout) continue;
            children.Add(rt);
        }
        return children;
    }

    /// <summary>Puts a child's top-left corner at (x, y) below and right of the group's top-left, with the given size.</summary>
    protected void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = size;
        var p = child.pivot;
        child.anchoredPosition = new Vector2(x + size.X * p.X, -(y + size.Y * (1f - p.Y)));
    }

    /// <summary>The size a child asks for: its layout element, its own layout group, its text, or its current size.</summary>
    public static Vector2 PreferredSizeOf(RectTransform child)
    {
        var go = child.gameObject;
        var size = child.rect.size;
        var group = go.GetComponent<LayoutGroup>();
        if (group is not null && group.enabled) size = group.PreferredSize();
        else if (go.GetComponent<Text>() is { enabled: true } text) size = text.PreferredSize;
        var le = go.GetComponent<LayoutElement>();
        if (le is not null && le.enabled)
        {
            if (le.preferredWidth >= 0) size.X = le.preferredWidth;
            if (le.preferredHeight >= 0) size.Y = le.preferredHeight;
        }
        return size;
    }
}
