namespace Tetherline.Tests.Platform.Storage;

/// <summary>Collects what the store logs (from the writer's thread too).</summary>
public sealed class LogLines
{
    private readonly List<string> lines = new();

    public List<string> Lines { get { lock (lines) return new List<string>(lines); } }
    public void Add(string line) { lock (lines) lines.Add(line); }
    public void Clear() { lock (lines) lines.Clear(); }
    public int Count(string fragment) => Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));
}
