/*
 * Checks when a changed preference reaches the disk: in the background during play, and before the
 * call returns when the engine pauses, loses focus, quits or is disposed. Two of the tests give
 * the store a gated file layer, so that a save can be stopped midway while the test goes on. They
 * keep one order: set Holding, make a change, wait for the held save, clear Holding, then release.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

public sealed class PreferenceWriterTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogLines log = new();
    private readonly GatedFiles files = new();

    public void Dispose() => folder.Dispose();

    private string FileText => File.ReadAllText(folder.File(PreferenceStore.FileName));

    [Fact]
    public void A_change_is_saved_at_once_off_the_calling_thread_and_changes_made_during_a_save_go_into_one_more()
    {
        using var store = PreferenceStore.Open(folder.Path, log.Add, files);
        files.Holding = true;

        store.SetInt("Gems", 1);
        files.WaitForHeldSave();
        // The first save is under way; these arrive during it and only the last of them counts.
        for (int gems = 2; gems <= 50; gems++) store.SetInt("Gems", gems);
        // Cleared before the release, so that the follow-up save, which Flush waits for, is not
        // held in its turn.
        files.Holding = false;
        files.Release();
        Assert.True(store.Flush());

        Assert.Contains("\"i\": 50", FileText);
        // The backup keeps the save before the last one, here the held save with 1.
        Assert.Contains("\"i\": 1", File.ReadAllText(folder.File(PreferenceStore.BackupFileName)));
        // The opening save, the held one, and one more for the 49 changes made while it was held.
        Assert.Equal(3, files.SavingThreads.Count);
        // The opening save is skipped: only saves caused by a change must stay off the calling
        // thread.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, files.SavingThreads.Skip(1));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Without_a_flush_a_change_still_reaches_the_disk_soon()
    {
        using var store = PreferenceStore.Open(folder.Path, log.Add);
        store.SetString("Name", "车手");
        // Up to five seconds, without flushing.
        for (int waited = 0; store.SavedVersion < store.Version && waited < 5000; waited++) Thread.Sleep(1);
        // Characters outside ASCII are written as JSON escapes: 车 is U+8F66 and 手 is U+624B.
        Assert.Contains("\\u8F66\\u624B", FileText);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus loss")]
    [InlineData("quit")]
    [InlineData("dispose")]
    public void The_engine_waits_for_the_disk_when_the_game_may_be_closed(string moment)
    {
        var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false, Preferences = PreferenceStore.Open(folder.Path, log.Add, files) });
        var store = engine.Preferences;
        files.Holding = true;
        store.SetInt("Gems", 7);
        files.WaitForHeldSave();
        files.Holding = false;
        // Let the held save go only after the engine has started waiting.
        var release = new Thread(() => { Thread.Sleep(50); files.Release(); });
        release.Start();

        switch (moment)
        {
            case "pause": engine.SetPaused(true); break;
            case "focus loss": engine.NotifyFocus(false); break;
            case "quit": engine.Quit(); break;
            default: engine.Dispose(); break;
        }

        // There is no Flush here, so equal versions show that the engine call itself waited for
        // the save.
        Assert.Equal(store.Version, store.SavedVersion);
        Assert.Contains("\"i\": 7", FileText);
        release.Join();
        // In the dispose case this is the second call, so Dispose must bear being repeated.
        engine.Dispose();
    }
}
