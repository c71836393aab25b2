using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Services;

/// <summary>
/// A headless engine whose preference store lives in a fresh temporary data folder. Consent is settled as
/// granted ("AdsConsent" and "AnalyticsConsent" stored as 1) unless <paramref name="consent"/> says otherwise
/// (null: never asked).
/// </summary>
public sealed class DataFolderEngine : IDisposable
{
    public DataFolderEngine(Action<string>? prepare = null, bool? consent = true)
    {
        Folder = Path.Combine(Path.GetTempPath(), "tetherline-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        prepare?.Invoke(Folder);
        Engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font, Preferences = PreferenceStore.Open(Folder, _ => { }) });
        Engine.MakeCurrent();
        if (consent is bool granted) ConsentRecord.Store(Engine.Preferences, granted);
    }

    public string Folder { get; }
    public Engine Engine { get; }
    public GameServices Services => GameServices.For(Engine);

    public void WriteRemoteConfig(string json)
    {
        File.WriteAllText(Path.Combine(Folder, Tetherline.Platform.Services.RemoteConfigFile.FileName), json);
        Services.ReloadRemoteConfig();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(1f / 60f);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
