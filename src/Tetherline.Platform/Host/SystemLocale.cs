using System.Runtime.InteropServices;

namespace Tetherline.Platform.Host;

/// <summary>
/// The user's language as the system names it ("zh_CN.UTF-8", "en-GB"), or null when it says nothing.
/// The build runs with invariant globalisation, so the culture APIs cannot tell: on Unix the locale
/// variables decide, on Windows the user's default locale, on macOS the first preferred language.
/// </summary>
public static class SystemLocale
{
    /// <summary>LC_ALL, then LC_MESSAGES, then LANG: the first that is set and not empty, as the C library chooses messages.</summary>
    public static string? FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = variable(name);
            if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
        }
        return null;
    }

    public static string? Current()
    {
        var fromEnvironment = FromEnvironment(Environment.GetEnvironmentVariable);
        try
        {
            if (OperatingSystem.IsWindows()) return WindowsUserLocale() ?? fromEnvironment;
            if (OperatingSystem.IsMacOS()) return fromEnvironment ?? MacPreferredLanguage();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            // A system without the call: the environment is all we know.
        }
        return fromEnvironment;
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern int GetUserDefaultLocaleName([Out] char[] name, int size);

    private static string? WindowsUserLocale()
    {
        var buffer = new char[85];
        int length = GetUserDefaultLocaleName(buffer, buffer.Length);
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    [DllImport(CoreFoundation), DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)] private static extern IntPtr CFLocaleCopyPreferredLanguages();
    [DllImport(CoreFoundation), DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)] private static extern long CFArrayGetCount(IntPtr array);
    [DllImport(CoreFoundation), DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)] private static extern IntPtr CFArrayGetValueAtIndex(IntPtr array, long index);
    [DllImport(CoreFoundation), DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)] private static extern bool CFStringGetCString(IntPtr text, byte[] buffer, long size, uint encoding);
    [DllImport(CoreFoundation), DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)] private static extern void CFRelease(IntPtr item);

    private static string? MacPreferredLanguage()
    {
        const uint Utf8 = 0x08000100;
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == IntPtr.Zero) return null;
        try
        {
            if (CFArrayGetCount(languages) == 0) return null;
            var buffer = new byte[128];
            if (!CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), buffer, buffer.Length, Utf8)) return null;
            int end = Array.IndexOf(buffer, (byte)0);
            return System.Text.Encoding.UTF8.GetString(buffer, 0, end < 0 ? buffer.Length : end);
        }
        finally { CFRelease(languages); }
    }
}
