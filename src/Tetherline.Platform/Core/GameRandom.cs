/*
 * Forwards to the random source of the calling thread's current engine, looked up on each use, so
 * it throws when no engine is current.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Core;

/// <summary>Static view of the current engine's random source.</summary>
public static class GameRandom
{
    private static RandomSource R => Engine.Current.Random;

    public static float value => R.Value;
    public static int Range(int min, int max) => R.Range(min, max);
    public static float Range(float min, float max) => R.Range(min, max);
    public static Vector2 insideUnitCircle => R.InsideUnitCircle;
}
