using Tetherline.Platform.Core;

namespace Tetherline.Feedback;

/// <summary>Advances the game pad's rumble timings on real time, so pulses end while the game is paused too.</summary>
public sealed class HapticRumbleDriver : MonoBehaviour
{
    protected override void Update() => GameServices.For(engine).Rumble.Update(Time.unscaledDeltaTime);

    protected override void OnDisable() => GameServices.For(engine).Rumble.Cancel();
}
