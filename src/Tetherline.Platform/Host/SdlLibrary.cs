using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Host;

/// <summary>The SDL2 library MonoGame loaded, for the few calls MonoGame does not pass on.</summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2" };
    private static IntPtr handle;
    private static bool looked;

    /// <summary>The address of an SDL function; false when SDL or the function could not be found.</summary>
    public static bool TryGetExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        if (!looked)
        {
            looked = true;
            foreach (var n in Names)
                if (NativeLibrary.TryLoad(n, typeof(Game).Assembly, null, out handle)) break;
        }
        return handle != IntPtr.Zero && NativeLibrary.TryGetExport(handle, name, out address);
    }
}
