/*
 * Polls and drives the pad at PlayerIndex.One, and the first exception from either call turns this
 * instance off for good.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Tetherline.Platform.Services;

/// <summary>The first game pad through MonoGame. A pad that cannot be reached counts as not connected.</summary>
public sealed class GamePadRumbleDevice : IRumbleDevice
{
    private readonly Action<string> report;
    /// <summary>
    /// Once set it is never cleared: IsConnected then answers false and SetVibration returns
    /// without calling GamePad.
    /// </summary>
    private bool broken;

    public GamePadRumbleDevice(Action<string> report) { this.report = report; }

    public bool IsConnected
    {
        get
        {
            if (broken) return false;
            try { return GamePad.GetState(PlayerIndex.One).IsConnected; }
            catch (Exception e) { return Broke(e); }
        }
    }

    public void SetVibration(float low, float high)
    {
        if (broken) return;
        try { GamePad.SetVibration(PlayerIndex.One, low, high); }
        catch (Exception e) { Broke(e); }
    }

    private bool Broke(Exception e)
    {
        // Set before reporting, so later calls stop early and don't repeat the message; the false
        // result serves as IsConnected's answer.
        broken = true;
        report($"Haptics: the game pad cannot be used ({e.GetType().Name}: {e.Message}); no rumble this run.");
        return false;
    }
}
