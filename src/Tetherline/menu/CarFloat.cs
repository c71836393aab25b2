using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.UI;

namespace Tetherline.Menu;

/// <summary>
/// The gentle float of a car picture: up from its rest spot to the settings' height and back, on the settings'
/// curve, one period every <see cref="GameSettings.CarMarketAnimationTime"/> seconds, started at a phase so
/// neighbouring cars do not bob together. The menu car and the market's tiles float by it.
/// </summary>
public static class CarFloat
{
    /// <summary>Where in the period a float started at <paramref name="phasing"/> (its fraction counts) begins.</summary>
    public static float StartTime(float phasing, float period) => period * Math.Clamp(phasing - MathF.Floor(phasing), 0f, 1f);

    /// <summary>
    /// Moves <paramref name="picture"/> every frame, for ever; while <paramref name="floats"/> says no it rests at
    /// <paramref name="rest"/>. Needs a period above 0.
    /// </summary>
    public static IEnumerator Float(RectTransform picture, Vector2 rest, GameSettings settings, float timer, Func<bool>? floats = null)
    {
        float period = settings.CarMarketAnimationTime;
        var high = rest + new Vector2(0f, settings.MaxCarAnimationHeight);
        while (true)
        {
            timer += TimeManager.DeltaTime;
            timer -= MathF.Floor(timer / period) * period;
            if (floats is null || floats())
            {
                float k = Math.Clamp(settings.CarMarketAnimation.Evaluate(timer / period), 0f, 1f);
                picture.anchoredPosition = rest + (high - rest) * k;
            }
            else picture.anchoredPosition = rest;
            yield return null;
        }
    }
}
