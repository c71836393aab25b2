namespace Tetherline.Tests.Platform.Storage;

/// <summary>Collects what the store logs.</summary>
public sealed class LogLines
{
    public List<string> Lines { get; } = new();
    public void Add(string line) => Lines.Add(line);
    public int Count(string fragment) => Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));
}
