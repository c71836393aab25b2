using Microsoft.Xna.Framework;

namespace Tetherline.Feedback;

/// <summary>A component beside a <see cref="Logo"/> that follows the logo's fade-out.</summary>
public interface ILogoColorReceiver
{
    void OnColorUpdated(Color color);
    void OnColorCompleted();
}
