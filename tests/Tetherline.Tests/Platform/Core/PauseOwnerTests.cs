/*
 * Checks that pausing is counted by named reasons: time stands still while at least one is held,
 * and the wanted time scale is kept aside until the last one goes. Losing focus through SetPaused
 * is one such reason, next to those the game holds itself. A reason may also silence sounds, which
 * affects the sources playing at that moment and not those started later.
 */
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

public class PauseOwnerTests
{
    [Fact]
    public void Time_stands_still_while_any_reason_holds_and_the_scale_in_force_comes_back()
    {
        using var t = new TestEngine();
        var pause = t.Engine.Pause;
        Time.timeScale = 0.5f;

        Assert.True(pause.Hold("break"));
        // Holding a reason twice returns false and does not stack, so the single Release below is
        // enough to drop it.
        Assert.False(pause.Hold("break"));
        pause.Hold("focus");
        Assert.Equal(0f, Time.timeScale);
        // Two values differ while paused: Time.timeScale is the 0 in force, and pause.TimeScale is
        // the 0.5 that waits.
        Assert.Equal(0.5f, pause.TimeScale);

        pause.Release("break");
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, Time.timeScale);
        // a scale asked for while paused is the one that comes back
        pause.TimeScale = 0.8f;
        Assert.Equal(0f, Time.timeScale);
        pause.Release("focus");
        Assert.False(pause.IsPaused);
        Assert.Equal(0.8f, Time.timeScale);
        Assert.False(pause.Release("focus"));
    }

    [Fact]
    public void Focus_loss_is_a_reason_of_its_own()
    {
        using var t = new TestEngine();
        var pause = t.Engine.Pause;
        pause.Hold("break");
        t.Engine.SetPaused(true);
        // Dropping the game's reason must not restart time, because SetPaused(true) still holds
        // the focus reason.
        pause.Release("break");
        Assert.True(pause.IsHeldBy(PauseOwner.Focus));
        Assert.Equal(0f, Time.timeScale);
        t.Engine.SetPaused(false);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_silencing_reason_holds_the_sounds_that_were_playing_and_new_ones_play_on()
    {
        using var t = new TestEngine();
        // 44100 samples in one channel at 44100 Hz last one second, and the test steps no frames,
        // so the sound does not run out between the checks.
        var clip = AudioClip.Create("tone", new short[44100], 1, 44100);
        var game = new GameObject("game").AddComponent<AudioSource>();
        game.clip = clip;
        game.Play();
        var pause = t.Engine.Pause;

        pause.Hold("prompt", silenceSounds: false);
        Assert.True(game.isPlaying);
        pause.Hold("break");
        Assert.False(game.isPlaying);
        var card = new GameObject("card").AddComponent<AudioSource>();
        card.clip = clip;
        card.Play();
        Assert.True(card.isPlaying);

        pause.Release("break");
        // The sound resumes although "prompt" still holds the pause, because that reason was taken
        // with silenceSounds off.
        Assert.True(game.isPlaying);
        pause.Release("prompt");
        Assert.True(game.isPlaying);
    }
}
