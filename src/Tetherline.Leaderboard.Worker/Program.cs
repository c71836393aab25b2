using System.Buffers.Binary;
using System.Text.Json;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Worker;

/// <summary>
/// The board's playback process. Says once what it plays and what it may touch, then for each replay on
/// standard input (a 4-byte little-endian length, then the file) plays it back and answers one JSON line on
/// standard output. A length of 0 or the end of input ends it. The game's own console lines go to standard
/// error, so nothing the game prints can be mistaken for an answer.
/// </summary>
public static class Program
{
    public static int Main()
    {
        using var input = Console.OpenStandardInput();
        using var output = Console.OpenStandardOutput();
        Console.SetOut(Console.Error);
        var answers = new Utf8JsonWriter(output);
        Answer(output, answers, w =>
        {
            w.WriteBoolean("ready", true);
            w.WriteString("version", GameVersion.Current);
            w.WritePropertyName("sandbox");
            SandboxReport.Write(w);
        });
        var playback = new ReplayPlayback();
        var header = new byte[4];
        while (true)
        {
            if (!ReadExactly(input, header)) return 0;
            int length = BinaryPrimitives.ReadInt32LittleEndian(header);
            if (length == 0) return 0;
            // The server bounds what it sends; a length past a replay's bound means the pipe is not ours.
            if (length < 0 || length > ReplayFile.MaxBytes) return 2;
            var file = new byte[length];
            if (!ReadExactly(input, file)) return 2;
            var verdict = playback.Play(file);
            Answer(output, answers, verdict.WriteTo);
            // A game that failed inside may have left its engine half done: a fresh process takes the next replay.
            if (verdict.Error == PlaybackVerdict.GameFailed) return 70;
        }
    }

    private static void Answer(Stream output, Utf8JsonWriter w, Action<Utf8JsonWriter> fields)
    {
        w.Reset(output);
        w.WriteStartObject();
        fields(w);
        w.WriteEndObject();
        w.Flush();
        output.WriteByte((byte)'\n');
        output.Flush();
    }

    private static bool ReadExactly(Stream input, byte[] into)
    {
        int at = 0;
        while (at < into.Length)
        {
            int n = input.Read(into, at, into.Length - at);
            if (n == 0) return false;
            at += n;
        }
        return true;
    }
}
