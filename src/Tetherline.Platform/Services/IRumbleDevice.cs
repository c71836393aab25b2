namespace Tetherline.Platform.Services;

/// <summary>Something that can rumble: a game pad's two motors.</summary>
public interface IRumbleDevice
{
    bool IsConnected { get; }

    /// <summary>Motor strengths, 0 to 1 (low-frequency, high-frequency).</summary>
    void SetVibration(float low, float high);
}
