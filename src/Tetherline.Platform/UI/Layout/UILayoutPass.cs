namespace Tetherline.Platform.UI;

/// <summary>Top-down over a tree: each rectangle is placed, fitted to its content, then lays out its children.</summary>
internal static class UILayoutPass
{
    public static void Run(RectTransform node)
    {
        var go = node.gameObject;
        if (!go.activeSelf) return;
        node.Place();
        var fitter = go.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.enabled) fitter.Fit();
        var group = go.GetComponent<LayoutGroup>();
        if (group is not null && group.enabled) group.SetLayout();
        var t = node.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (child is not null) Run(child);
        }
    }
}
