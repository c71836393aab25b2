using Orvane;
using Tetherline.Platform.UI;

namespace Tetherline.Interface;

/// <summary>
/// Keeps a freshly built canvas unseen until its scene's parts have started. A scene loaded at the end of a
/// frame is drawn once before any Start ran, with every screen still as built: both mode labels, the strip
/// open, the race bar out. The first frame shows the world alone instead.
/// </summary>
public class FirstFrameCurtain : OvMonoBehaviour
{
    public CanvasGroup? group;

    /// <summary>Hides <paramref name="canvas"/>'s interface until the next frame's starts have run.</summary>
    public static void Hang(Tetherline.Platform.Core.GameObject canvas)
    {
        var curtain = canvas.AddComponent<FirstFrameCurtain>();
        curtain.group = canvas.GetComponent<CanvasGroup>() ?? canvas.AddComponent<CanvasGroup>();
        curtain.group.alpha = 0f;
    }

    // Every part built with the scene starts in the same frame; this one is last only in doing nothing else.
    protected override void Start()
    {
        if (group.IsAlive()) group!.alpha = 1f;
        enabled = false;
    }
}
