namespace Tetherline.Platform.UI;

/// <summary>Runs size fitters and layout groups on a subtree now, instead of at the next layout pass.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => UILayoutPass.Run(root);
}
