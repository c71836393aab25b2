using System.Collections.Concurrent;
using StbImageSharp;

namespace Tetherline.Platform.Rendering;

/// <summary>An RGBA image in memory (straight alpha, rows top to bottom), decoded without a graphics device.</summary>
public sealed class ImagePixels
{
    public ImagePixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"An image needs a positive size, not {width}x{height}.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"A {width}x{height} image needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Width = width; Height = height; Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static ImagePixels LoadPng(string path)
    {
        // A decode started ahead is used once; a later load of the same file reads it again.
        if (Prefetched.TryRemove(Path.GetFullPath(path), out var ahead)) return ahead.GetAwaiter().GetResult();
        return Decode(path);
    }

    private static readonly ConcurrentDictionary<string, Task<ImagePixels>> Prefetched = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts decoding the files on a few worker threads, each taking the next file in turn (they overlap the
    /// window's creation; the game's start, built beside it, waits for the art); <see cref="LoadPng"/> then
    /// takes each result, or its fault, reported as if it had read the file itself.
    /// </summary>
    public static void Prefetch(IEnumerable<string> paths)
    {
        var queued = new List<(string Path, TaskCompletionSource<ImagePixels> Result)>();
        foreach (var path in paths)
        {
            var full = Path.GetFullPath(path);
            var result = new TaskCompletionSource<ImagePixels>(TaskCreationOptions.RunContinuationsAsynchronously);
            if (Prefetched.TryAdd(full, result.Task)) queued.Add((full, result));
        }
        if (queued.Count == 0) return;
        int next = -1;
        void DecodeInTurn()
        {
            for (int i; (i = Interlocked.Increment(ref next)) < queued.Count;)
            {
                var (path, result) = queued[i];
                try { result.SetResult(Decode(path)); }
                catch (Exception e) { result.SetException(e); }
            }
        }
        for (int w = 0; w < Math.Min(DecodeWorkers, queued.Count); w++) _ = Task.Run(DecodeInTurn);
    }

    // A quarter of the cores, one to three: the frame thread, the start beside the window and the sound bank
    // run at the same time, and on a busy machine more helpers only take turns from them (on 15 shared cores
    // at load 40, one, two and four workers gave the same first frame; alone, four cut the wait for the art
    // from ~48 to ~18 ms).
    private static int DecodeWorkers => Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    private static ImagePixels Decode(string path)
    {
        try
        {
            // The guarded read: a FIFO or a device under an art file's name must not hold up the start.
            var image = ImageResult.FromMemory(Storage.InputFile.ReadAll(path), ColorComponents.RedGreenBlueAlpha);
            return new ImagePixels(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            throw new InvalidDataException($"Cannot load image '{path}': {e.Message}", e);
        }
    }

    /// <summary>
    /// Multiplies colour by alpha in place, as the premultiplied blend expects, and returns the buffer: a
    /// second copy of a whole atlas page would double the start-up's largest allocation. The image is no
    /// longer straight alpha afterwards, so only an owner about to let it go calls this.
    /// </summary>
    public byte[] TakePremultiplied()
    {
        var p = Rgba;
        // An atlas page (16 MB) takes about 15 ms on one core: large images go in bands on a few.
        const int BandBytes = 1 << 20;
        int bands = (p.Length + BandBytes - 1) / BandBytes;
        if (bands <= 1) Premultiply(p, 0, p.Length);
        else Parallel.For(0, bands, new ParallelOptions { MaxDegreeOfParallelism = DecodeWorkers }, b => Premultiply(p, b * BandBytes, Math.Min(p.Length, (b + 1) * BandBytes)));
        return p;
    }

    private static void Premultiply(byte[] p, int from, int to)
    {
        for (int i = from; i < to; i += 4)
        {
            int a = p[i + 3];
            if (a == 255) continue;
            p[i] = (byte)((p[i] * a + 127) / 255);
            p[i + 1] = (byte)((p[i + 1] * a + 127) / 255);
            p[i + 2] = (byte)((p[i + 2] * a + 127) / 255);
        }
    }
}
