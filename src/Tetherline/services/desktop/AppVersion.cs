/*
 * Reads the version from the assembly's attributes once, when the type is first used, and keeps
 * it.
 */
using System.Reflection;

namespace Tetherline.Services.Desktop;

/// <summary>The game's version string, as the build stamps it ("1.0.0").</summary>
public static class AppVersion
{
    public static string Current { get; } = Read();

    private static string Read()
    {
        var assembly = typeof(AppVersion).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Drops build metadata: "1.2.0+abc" gives "1.2.0".
            int plus = informational.IndexOf('+');
            return plus < 0 ? informational : informational[..plus];
        }
        return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
