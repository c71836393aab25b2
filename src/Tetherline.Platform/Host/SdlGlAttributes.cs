namespace Tetherline.Platform.Host;

/// <summary>
/// Sets SDL's multisample attributes before the window exists. MonoGame derives them from
/// PreferMultiSampling as the largest count there is (32), which Mesa refuses; the count must be explicit.
/// </summary>
internal static unsafe class SdlGlAttributes
{
    private const int MultiSampleBuffers = 13; // SDL_GL_MULTISAMPLEBUFFERS
    private const int MultiSampleSamples = 14; // SDL_GL_MULTISAMPLESAMPLES

    private static delegate* unmanaged[Cdecl]<int, int, int> setAttribute;
    private static bool looked;

    /// <summary>Asks for <paramref name="samples"/> (0: none). False when SDL could not be reached or refused.</summary>
    public static bool SetMultiSample(int samples)
    {
        if (!Load()) return false;
        int a = setAttribute(MultiSampleBuffers, samples > 0 ? 1 : 0);
        int b = setAttribute(MultiSampleSamples, samples > 0 ? samples : 0);
        return a == 0 && b == 0;
    }

    private static bool Load()
    {
        if (looked) return setAttribute != null;
        looked = true;
        if (!SdlExports.TryGet("SDL_GL_SetAttribute", out var fn)) return false;
        setAttribute = (delegate* unmanaged[Cdecl]<int, int, int>)fn;
        return true;
    }
}
