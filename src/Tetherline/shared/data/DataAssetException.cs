namespace Tetherline.Shared.Data;

/// <summary>
/// A data asset is missing or damaged. The game cannot start without its assets, so start-up stops with
/// <see cref="Exception.Message"/> and <see cref="ExitCode"/>.
/// </summary>
public sealed class DataAssetException : Exception
{
    public const int ExitCode = 3;

    public DataAssetException(string file, string field, string problem, Exception? inner = null)
        : base(Compose(file, field, problem), inner)
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    /// <summary>File name of the asset, e.g. "cars.json".</summary>
    public string File { get; }
    /// <summary>Path of the field at fault, e.g. "Cars[3].Key"; empty when the whole file is at fault.</summary>
    public string Field { get; }
    public string Problem { get; }

    private static string Compose(string file, string field, string problem) =>
        field.Length == 0 ? $"{file}: {problem}" : $"{file}: {field}: {problem}";
}
