using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

namespace Tetherline.Menu;

/// <summary>
/// The aura round a car picture on the interface: a glow in the type's colour that breathes. The canvas
/// draws no particles, so the pictures' auras are this rather than the particle systems the cars wear in play.
/// </summary>
public class CarAura : OvMonoBehaviour
{
    public const float BreathTime = 0.9f;

    public Image? glow;
    public float lowAlpha = 0.35f;
    public float highAlpha = 0.9f;

    private Action<float>? onBreath;
    private readonly TweenArgs breathArgs = new() { Time = BreathTime, EaseType = EaseType.easeInOutSine, LoopType = LoopType.pingPong };

    /// <summary>Shows the aura and starts it breathing.</summary>
    public void Play()
    {
        gameObject.SetActive(true);
        Tween.Stop(gameObject);
        onBreath ??= OnBreath;
        Tween.ValueTo(gameObject, 0f, 1f, breathArgs, onBreath);
    }

    public void Stop()
    {
        Tween.Stop(gameObject);
        gameObject.SetActive(false);
    }

    public void OnBreath(float t)
    {
        if (glow.IsAlive()) glow.SetAlpha(lowAlpha + (highAlpha - lowAlpha) * t);
        float s = 0.92f + 0.12f * t;
        transform.localScale = new Vector3(s, s, 1f);
    }
}
