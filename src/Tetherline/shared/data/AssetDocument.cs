using System.Text.Json;

namespace Tetherline.Shared.Data;

/// <summary>Reads one JSON asset file and hands out its root object; turns file and syntax faults into <see cref="DataAssetException"/>.</summary>
public static class AssetDocument
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    public static AssetObject Load(string path)
    {
        string file = Path.GetFileName(path);
        string text;
        try
        {
            // Refuses a FIFO or device under the name, and text that is not UTF-8, instead of hanging or guessing.
            text = System.Text.Encoding.UTF8.GetString(Tetherline.Platform.Storage.InputFile.ReadUtf8(path));
        }
        catch (FileNotFoundException e) { throw new DataAssetException(file, "", $"file not found at {path}", e); }
        catch (DirectoryNotFoundException e) { throw new DataAssetException(file, "", $"file not found at {path}", e); }
        catch (IOException e) { throw new DataAssetException(file, "", $"cannot be read: {e.Message}", e); }
        catch (UnauthorizedAccessException e) { throw new DataAssetException(file, "", $"cannot be read: {e.Message}", e); }
        catch (InvalidDataException e) { throw new DataAssetException(file, "", $"cannot be read: {e.Message}", e); }
        return Parse(file, text);
    }

    public static AssetObject Parse(string file, string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            // The reader counts lines and bytes from 0.
            long line = (e.LineNumber ?? 0) + 1;
            long position = (e.BytePositionInLine ?? 0) + 1;
            throw new DataAssetException(file, "", $"malformed JSON at line {line}, position {position}", e);
        }
        using (document)
        {
            if (Tetherline.Platform.Storage.JsonStrings.FirstUnreadable(document.RootElement) is { } where)
                throw new DataAssetException(file, where == "the top level" ? "" : where, Tetherline.Platform.Storage.JsonStrings.Fault);
            return AssetObject.Root(file, document.RootElement.Clone());
        }
    }
}
