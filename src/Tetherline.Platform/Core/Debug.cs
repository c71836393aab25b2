/*
 * Forwards to the log of Engine.Current, looked up on each call, so messages go to whichever
 * engine is current then.
 */
namespace Tetherline.Platform.Core;

/// <summary>Static view of the current engine's log.</summary>
public static class Debug
{
    public static void Log(string text) => Engine.Current.Log.Info(text);
    public static void LogWarning(string text) => Engine.Current.Log.Warning(text);
    public static void LogError(string text) => Engine.Current.Log.Error(text);
    public static void LogException(Exception e) => Engine.Current.Log.Exception(e);
}
