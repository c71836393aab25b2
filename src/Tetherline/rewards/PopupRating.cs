using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

namespace Orvane;

/// <summary>The rate-the-game popup.</summary>
public class PopupRating : PopupBase
{
    public event Action? OnOkButtonPressed;

    public void OnOkPressed()
    {
        OnOkButtonPressed?.Invoke();
        Close(0f);
    }

    public void OnNoThanksPressed() => Close(0f);

    public void OnRateUsButtonClicked()
    {
        // TODO(skeleton): open the app's store page
        Close(0f);
    }
}
