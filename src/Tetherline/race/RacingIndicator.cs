/*
 * Slides a car's indicator sideways by its anchored position, leaving its height as it was.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.UI;

public class RacingIndicator : OvMonoBehaviour
{
    public Car? AttachedCar;

    public void SetAnchoredPosition(float x)
    {
        var rt = RectTransform.Of(gameObject);
        rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y);
    }
}
