namespace Tetherline.Platform.Host;

/// <summary>
/// Waits until the frame's drawing is done (OpenGL's glFinish, looked up through SDL), so that a rest before
/// the frame is shown takes up how long the drawing took. A software renderer draws only when the frame is
/// flushed or shown; without this the show after the rest would carry the drawing's ups and downs.
/// </summary>
internal static unsafe class GlFinish
{
    private static delegate* unmanaged[Cdecl]<void> finish;
    private static bool looked;

    /// <summary>Finishes the drawing; false when OpenGL's function could not be found (the drawing then ends when the frame is shown).</summary>
    public static bool Run()
    {
        if (!looked)
        {
            looked = true;
            if (SdlExports.TryGet("SDL_GL_GetProcAddress", out var getProcAddress))
            {
                fixed (byte* name = "glFinish\0"u8)
                    finish = (delegate* unmanaged[Cdecl]<void>)((delegate* unmanaged[Cdecl]<byte*, IntPtr>)getProcAddress)(name);
            }
        }
        if (finish == null) return false;
        finish();
        return true;
    }
}
