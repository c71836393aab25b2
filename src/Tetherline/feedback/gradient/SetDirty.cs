using Tetherline.Feedback.Gradient;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Orvane.UIGradient;

/// <summary>
/// For a gradient that changes every frame without saying so (its angle moved by a tween or a sway): marks the
/// gradients on its graphic changed every frame, so each draw shows the gradient as it is now.
/// </summary>
public class SetDirty : MonoBehaviour
{
    public Graphic? m_graphic;

    private readonly List<GradientEffect> effects = new();

    /// <summary>Finds the graphic on the same object (what the editor's reset did).</summary>
    public void Reset() => m_graphic = GetComponent<Graphic>();

    protected override void Awake()
    {
        if (m_graphic is null) Reset();
    }

    protected override void LateUpdate()
    {
        if (!m_graphic.IsAlive()) return;
        // Filled into the same list each frame: no allocation once it has grown to the count.
        effects.Clear();
        m_graphic.gameObject.GetComponents(effects);
        for (int i = 0; i < effects.Count; i++) effects[i].UpdateColors();
    }
}
