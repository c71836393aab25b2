namespace Tetherline.Platform.Storage;

public sealed class PreferenceStore
{
    public static PreferenceStore InMemory() => new();
    public void Flush() { }
}
