using Orvane;
using Tetherline.Platform.Core;

/// <summary>Spins its image 600 degrees per second clockwise.</summary>
public class LoadingIndicator : OvMonoBehaviour
{
    public const float DegreesPerSecond = 600f;

    // Real time: a loading screen may sit over a paused game.
    protected override void Update()
    {
        var spinner = image;
        if (spinner.IsAlive()) spinner.transform.Rotate(-DegreesPerSecond * Time.unscaledDeltaTime);
    }
}
