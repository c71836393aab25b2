using System.Diagnostics;
using System.Reflection;

namespace Tetherline.Platform.Host;

/// <summary>
/// Starts another copy of this program with the given arguments, each handed over as one argument (never
/// through a shell): run as "dotnet Game.dll" it starts "dotnet Game.dll ARGS", as a native launcher "Game ARGS".
/// </summary>
public static class SelfLauncher
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        string program = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        string name = Path.GetFileNameWithoutExtension(program);
        if (name.Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            var entry = Assembly.GetEntryAssembly()?.Location;
            if (!string.IsNullOrEmpty(entry)) start.ArgumentList.Add(entry);
        }
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Starts the copy; false (with one line to <paramref name="report"/>) when it cannot be started.</summary>
    public static bool Start(IEnumerable<string> arguments, Action<string> report)
    {
        using var process = Launch(arguments, report);
        return process is not null;
    }

    /// <summary>Starts the copy and hands back its process, to be told when it ends (the caller disposes it); null when it cannot start.</summary>
    public static Process? Launch(IEnumerable<string> arguments, Action<string> report)
    {
        try
        {
            return Process.Start(StartInfo(arguments));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            report($"cannot start another copy of the game ({e.Message})");
            return null;
        }
    }
}
