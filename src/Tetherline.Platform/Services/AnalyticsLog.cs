using Tetherline.Platform.Core;
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tetherline.Platform.Services;

/// <summary>
/// Where the desktop build's analytics go instead of the network: one JSON object per line appended to a
/// local file, which is rolled over to numbered siblings once it passes <see cref="MaxBytes"/>; only
/// <see cref="KeepFiles"/> old files are kept. Nothing is written while <c>consent</c> says no. Disk trouble
/// is reported once and the events are dropped; nothing throws into the game.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxBytes = 256 * 1024;
    public const int DefaultKeepFiles = 3;

    private readonly string? directory;
    private readonly Func<bool> consent;
    private readonly Action<string> report;
    private readonly Func<DateTime> clock;
    private readonly ArrayBufferWriter<byte> buffer = new(512);
    private bool failed;

    public AnalyticsLog(string? directory, Func<bool> consent, Action<string> report,
        long maxBytes = DefaultMaxBytes, int keepFiles = DefaultKeepFiles, Func<DateTime>? clock = null)
    {
        if (maxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxBytes), maxBytes, "the log needs room for at least one line");
        if (keepFiles < 0) throw new ArgumentOutOfRangeException(nameof(keepFiles), keepFiles, "cannot keep a negative number of old logs");
        this.directory = directory;
        this.consent = consent;
        this.report = report;
        this.clock = clock ?? (() => SystemWallClock.Instance.UtcNow);
        MaxBytes = maxBytes;
        KeepFiles = keepFiles;
    }

    public long MaxBytes { get; }
    public int KeepFiles { get; }
    /// <summary>The current log file; null when there is no data folder (nothing is written).</summary>
    public string? CurrentPath => directory is null ? null : Path.Combine(directory, FileName);

    /// <summary>The file the <paramref name="generation"/>-th roll-over left (1 = the newest old file).</summary>
    public string? RotatedPath(int generation) =>
        directory is null ? null : Path.Combine(directory, $"analytics.{generation.ToString(CultureInfo.InvariantCulture)}.jsonl");

    /// <summary>Appends one event; <paramref name="fields"/> are written as text or numbers in the given order.</summary>
    public bool Write(string service, string eventName, ReadOnlySpan<AnalyticsField> fields = default)
    {
        if (directory is null || failed || !consent()) return false;
        buffer.Clear();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock().ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("service", service);
            json.WriteString("event", eventName);
            foreach (var field in fields) field.WriteTo(json);
            json.WriteEndObject();
        }
        try
        {
            Directory.CreateDirectory(directory);
            var path = CurrentPath!;
            if (File.Exists(path) && new FileInfo(path).Length + buffer.WrittenCount + 1 > MaxBytes) Rotate(path);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(buffer.WrittenSpan);
            file.WriteByte((byte)'\n');
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            report($"Analytics: cannot write the local log in {directory} ({e.Message}); further events are dropped.");
            return false;
        }
    }

    private void Rotate(string path)
    {
        if (KeepFiles == 0)
        {
            File.Delete(path);
            return;
        }
        var oldest = RotatedPath(KeepFiles)!;
        if (File.Exists(oldest)) File.Delete(oldest);
        for (int generation = KeepFiles - 1; generation >= 1; generation--)
        {
            var from = RotatedPath(generation)!;
            if (File.Exists(from)) File.Move(from, RotatedPath(generation + 1)!);
        }
        File.Move(path, RotatedPath(1)!);
    }
}
