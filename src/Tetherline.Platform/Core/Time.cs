/*
 * Forwards each property to the clock of Engine.Current, looked up at every access, so the values
 * follow whichever engine is current. Setting timeScale or fixedDeltaTime changes that clock for
 * its other readers too.
 */
namespace Tetherline.Platform.Core;

/// <summary>Static view of the current engine's clock.</summary>
public static class Time
{
    private static Clock C => Engine.Current.Clock;

    public static float deltaTime => C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float fixedDeltaTime { get => C.fixedDeltaTime; set => C.fixedDeltaTime = value; }
    public static float timeScale { get => C.timeScale; set => C.timeScale = value; }
    public static float time => C.time;
    public static float unscaledTime => C.unscaledTime;
    public static float fixedTime => C.fixedTime;
    public static float realtimeSinceStartup => C.realtimeSinceStartup;
    public static int frameCount => C.frameCount;
}
