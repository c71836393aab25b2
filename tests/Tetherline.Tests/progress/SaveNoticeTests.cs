/*
 * Runs the save notice on an engine whose preference store is in trouble in one of two ways:
 * writes that fail on demand, or a folder another store already has open. The notice is read only
 * after a tick, which gives it a frame to react to the store. Each test gets its own temporary
 * folder, deleted through Dispose.
 */
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;
using Tetherline.Tests.Platform.Storage;

namespace Tetherline.Tests.Progress;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FailingFiles files = new();

    public void Dispose() => folder.Dispose();

    private static void Step(Engine engine, float seconds)
    {
        // Advances in frames of a sixtieth of a second, so timers run as they would in play.
        for (float t = 0; t < seconds; t += 1f / 60f) engine.Tick(1f / 60f);
    }

    [Fact]
    public void A_full_disk_shows_a_notice_and_saving_again_replaces_it_with_the_good_news()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font, Preferences = PreferenceStore.Open(folder.Path, _ => { }, files) });
        engine.MakeCurrent();
        var notice = SaveNotice.Build();
        engine.Tick(1f / 60f);
        Assert.False(notice.shown!.activeSelf);

        files.FailWrites = true;
        engine.Preferences.SetInt("Gems", 1);
        engine.Preferences.Flush();
        engine.Tick(1f / 60f);
        Assert.True(notice.shown.activeSelf);
        Assert.Equal(Texts.Get(SaveNotice.FailingText), notice.label!.text);

        files.FailWrites = false;
        engine.Preferences.SetInt("Gems", 2);
        engine.Preferences.Flush();
        engine.Tick(1f / 60f);
        Assert.Equal(Texts.Get(SaveNotice.SavingAgainText), notice.label.text);
        // The extra 0.1 second carries the clock past the moment the notice should hide.
        Step(engine, SaveNotice.RecoveredSeconds + 0.1f);
        Assert.False(notice.shown.activeSelf);
    }

    [Fact]
    public void A_run_that_cannot_save_says_so_even_though_it_knew_before_the_notice_existed()
    {
        // Holds the folder open for the whole test, so the engine's store, opened second, cannot
        // save.
        using var first = PreferenceStore.Open(folder.Path, _ => { });
        using var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font, Preferences = PreferenceStore.Open(folder.Path, _ => { }) });
        engine.MakeCurrent();
        // This tick comes before the notice is built, so the trouble is already there when it
        // first looks.
        engine.Tick(1f / 60f);

        var notice = SaveNotice.Build();
        engine.Tick(1f / 60f);

        Assert.True(notice.shown!.activeSelf);
        Assert.Equal(Texts.Get(SaveNotice.OffText), notice.label!.text);
        Step(engine, SaveNotice.TroubleSeconds + 0.1f);
        Assert.False(notice.shown.activeSelf);
    }
}
