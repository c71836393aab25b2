using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Host;

/// <summary>Functions of the SDL library MonoGame ships, for the few things MonoGame does not expose.</summary>
internal static class SdlExports
{
    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2" };

    /// <summary>The address of <paramref name="name"/>; false when SDL or the function cannot be found.</summary>
    public static bool TryGet(string name, out IntPtr function)
    {
        foreach (var library in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(library, typeof(Game).Assembly, null, out var handle)) continue;
            if (NativeLibrary.TryGetExport(handle, name, out function)) return true;
        }
        function = IntPtr.Zero;
        return false;
    }
}
