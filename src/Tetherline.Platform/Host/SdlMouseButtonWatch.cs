using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Host;

/// <summary>
/// Left mouse button presses and releases as SDL sees them, with where they happened. MonoGame only keeps
/// the button's state, so a click shorter than a frame never shows in it; an event watch on the SDL library
/// MonoGame ships sees every event as MonoGame's own loop takes it from the queue, and never takes one itself.
/// </summary>
internal static unsafe class SdlMouseButtonWatch
{
    public readonly record struct ButtonEvent(bool Down, Point Position);

    private const uint MouseMotion = 0x400;     // SDL_MOUSEMOTION
    private const uint MouseButtonDown = 0x401; // SDL_MOUSEBUTTONDOWN
    private const uint MouseButtonUp = 0x402;   // SDL_MOUSEBUTTONUP
    private const byte LeftButton = 1;          // SDL_BUTTON_LEFT
    private const int Capacity = 64;

    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2" };
    private static readonly ButtonEvent[] ring = new ButtonEvent[Capacity];
    // SDL may call a watch from the thread that pushed the event, so the ring is guarded.
    private static readonly object gate = new();
    private static int head, count;
    // The pointer's last place as motion events tell it: MonoGame's state can keep the place of the press
    // while the button is held (seen on X11), which would make every drag a press that never moves.
    private static Point motion;
    private static bool moved;
    private static bool installed;

    /// <summary>True once the watch is in place; false when SDL could not be reached (the button state alone is used then).</summary>
    public static bool Install()
    {
        if (installed) return true;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "SDL_AddEventWatch", out var fn)) continue;
            var addWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)fn;
            addWatch(&OnEvent, 0);
            installed = true;
            return true;
        }
        return false;
    }

    /// <summary>Moves the events seen since the last call into <paramref name="target"/>, oldest first; returns how many.</summary>
    public static int Drain(ButtonEvent[] target)
    {
        lock (gate)
        {
            int n = Math.Min(count, target.Length);
            for (int i = 0; i < n; i++) target[i] = ring[(head + i) % Capacity];
            head = (head + n) % Capacity;
            count -= n;
            return n;
        }
    }

    /// <summary>Where the pointer moved to since the last call, if it moved (window pixels, top-left origin).</summary>
    public static bool TakeMotion(out Point position)
    {
        lock (gate)
        {
            position = motion;
            bool any = moved;
            moved = false;
            return any;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(nint userData, byte* e)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        uint type = *(uint*)e;
        if (type == MouseMotion)
        {
            // SDL_MouseMotionEvent: type, timestamp, windowID, which, state (4 bytes each), x, y.
            lock (gate)
            {
                motion = new Point(*(int*)(e + 20), *(int*)(e + 24));
                moved = true;
            }
            return 1;
        }
        if ((type != MouseButtonDown && type != MouseButtonUp) || e[16] != LeftButton) return 1;
        var position = new Point(*(int*)(e + 20), *(int*)(e + 24));
        lock (gate)
        {
            // A full ring keeps the oldest events: a press is not overtaken by its own release.
            if (count < Capacity)
            {
                ring[(head + count) % Capacity] = new ButtonEvent(type == MouseButtonDown, position);
                count++;
            }
        }
        return 1;
    }
}
