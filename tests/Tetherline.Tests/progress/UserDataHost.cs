using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Progress;

/// <summary>
/// A preference folder that outlives engines: each <see cref="Start"/> is one run of the game, a fresh
/// headless engine on the same folder with the progress store created as the permanent scene does.
/// </summary>
public sealed class UserDataHost : IDisposable
{
    private Engine? run;

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "tetherline-progress-" + Guid.NewGuid().ToString("N"));

    public Engine Engine => run ?? throw new InvalidOperationException("Start a run first.");
    public string PrefsFile => Path.Combine(Folder, PreferenceStore.FileName);

    public CarUserDataManager Start(double defaultCurrency = 0, float defaultHighscore = 0f, Action<PreferenceStore>? before = null)
    {
        run?.Dispose();
        var store = PreferenceStore.Open(Folder, _ => { });
        before?.Invoke(store);
        run = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font, Preferences = store });
        run.MakeCurrent();
        GameContent.Load(run, GameData.DefaultFolder, null);
        var activation = Engine.Activation;
        activation.BeginBatch();
        CarUserDataManager manager;
        try
        {
            manager = new GameObject("UserData").AddComponent<CarUserDataManager>();
            manager.DefaultCurrency = defaultCurrency;
            manager.DefaultHighscore = defaultHighscore;
        }
        finally { activation.EndBatch(); }
        return manager;
    }

    /// <summary>Ends the current run the way closing the game does.</summary>
    public void Stop()
    {
        run?.Dispose();
        run = null;
    }

    public void Dispose()
    {
        Stop();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
