/*
 * Builds the restart hint in its resting state and gives TapToRestart the label and the easing
 * curves for its movements. Position, scale and the switched-off text together keep it out of
 * sight until that component brings it in.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Scenes.Flow;

/// <summary>The developer's restart hint: parked off the left edge, flat, until the T key throws it in.</summary>
public static class RestartHintBuilder
{
    public const string HintText = "hint.restart";
    public const float RestX = -900f;

    public static TapToRestart Build(RectTransform layer)
    {
        var holder = Ui.Box(layer.transform, "TapToRestart", Ui.Center, Vector2.Zero, new Vector2(700f, 140f));
        // The position is read back after the box is placed, so only X is replaced and the layer's
        // own Y and Z survive.
        var p = holder.transform.localPosition;
        holder.transform.localPosition = new Vector3(RestX, p.Y, p.Z);
        holder.transform.localScale = new Vector3(1f, 0f, 1f);
        var hint = holder.gameObject.AddComponent<TapToRestart>();
        hint.appearEase = EaseType.easeOutBack;
        hint.showEase = EaseType.linear;
        hint.hideEase = EaseType.easeInBack;
        hint.restartText = Ui.Label(Ui.Box(holder.transform, "RestartText", Ui.Center, Vector2.Zero, Ui.Line(72, 700f)), "", 72, Color.White).Say(HintText);
        hint.restartText.gameObject.SetActive(false);
        return hint;
    }
}
