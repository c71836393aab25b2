using System.Diagnostics;

namespace Tetherline.Platform.Services;

/// <summary>
/// Opens web links with the system's opener. Only absolute https addresses are accepted, and the address is
/// handed over as one argument (never through a shell), so a link cannot smuggle in a command.
/// </summary>
public static class BrowserOpener
{
    public static bool IsOpenable(string? address, out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);

    /// <summary>Starts the opener; false (with one line to <paramref name="report"/>) when the link or the opener fails.</summary>
    public static bool Open(string? address, Action<string> report)
    {
        if (!IsOpenable(address, out var uri))
        {
            report($"Browser: '{address}' is not an https link; not opened.");
            return false;
        }
        var start = StartInfoFor(uri!);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            report($"Browser: cannot open {uri!.AbsoluteUri} ({e.Message}).");
            return false;
        }
    }

    /// <summary>The system opener with the address as its only argument, no shell in between.</summary>
    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    public static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
