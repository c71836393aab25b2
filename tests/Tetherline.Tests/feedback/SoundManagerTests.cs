/*
 * Plays sounds through SoundManager's static calls and watches the pooled players and the engine's
 * voices. The constructor sets up what those calls need: an engine, a pool of sound players and a
 * manager with short clips. Stepping the engine lets clips and fades run out, after which players
 * return to the pool. The sound switch is tested at the end, against the stored preference and the
 * master volume.
 */
using Orvane;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Scenes.Parts;
using Xunit;

namespace Tetherline.Tests.Feedback;

public class SoundManagerTests : IDisposable
{
    private readonly TestEngine test = new();
    private readonly ObjectPooler pooler;
    private readonly SoundManager sound;

    public SoundManagerTests()
    {
        pooler = new GameObject("Pool").AddComponent<ObjectPooler>();
        // The pool starts with a single player and may grow, so overlapping sounds force it to
        // expand.
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = ServicesParts.SoundPlayerPrefab, AmountToPool = 1, ShouldExpand = true });
        sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        // The list index is the sound type's value, so slot 18 is filled with null to keep 19 in
        // its place.
        for (int i = 0; i < 20; i++) sound.clips.Add(i == 18 ? null : Clip("clip" + i, 0.1f));
        sound.tireScreechingClips.Add(Clip("screech", 0.3f));
        // One step lets the new components start before a test uses them.
        test.Step();
    }

    /// <summary>
    /// Silent mono samples at 8000 a second: 0.1 seconds makes 800 samples. The length is what
    /// matters, as it decides when a player is done.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    private int ActivePlayers()
    {
        int n = 0;
        foreach (var p in pooler.PooledObjects) if (p.gameObject.activeSelf) n++;
        return n;
    }

    [Fact]
    public void Two_sounds_in_one_frame_overlap_and_their_players_are_reused_afterwards()
    {
        SoundManager.PlaySound(AudioTypes.Explosion);
        SoundManager.PlaySound(AudioTypes.Explosion);
        Assert.Equal(2, ActivePlayers());
        Assert.Equal(2, test.Engine.Audio.ActiveVoiceCount);

        // Twelve steps are about 0.2 seconds, well past the 0.1 second clips.
        test.Step(12);
        Assert.Equal(0, ActivePlayers());

        SoundManager.PlaySound(AudioTypes.Tick);
        SoundManager.PlaySound(AudioTypes.Tock);
        // Still two players after four sounds, so the last two took over the finished ones.
        Assert.Equal(2, pooler.PooledObjects.Count);
        Assert.Equal(2, ActivePlayers());
    }

    [Fact]
    public void The_unused_sound_type_plays_nothing()
    {
        SoundManager.PlaySound((AudioTypes)18);
        Assert.Equal(0, ActivePlayers());
    }

    [Fact]
    public void The_screech_loops_while_it_fades_in_and_ends_after_its_fade_out()
    {
        // Stopping before a screech has begun must be harmless and must not fetch a player.
        SoundManager.StopTireScreech(0.1f);
        Assert.Equal(0, ActivePlayers());

        SoundManager.PlayTireScreech(0.2f);
        var screech = sound.tireScreeching!;
        // Half a second outlasts both the 0.2 second fade-in and the 0.3 second clip, so a player
        // still active must be looping.
        test.Step(30);
        Assert.True(screech.isActive);
        Assert.True(screech.Loop);
        Assert.Equal(1f, screech.volume, 3);

        SoundManager.StopTireScreech(0.1f);
        test.Step(10);
        Assert.False(screech.isActive);
        Assert.Equal(0, ActivePlayers());
    }

    [Fact]
    public void A_replaced_crackle_stops_looping_and_plays_itself_out()
    {
        SoundManager.PlayLightningShock(0.2f);
        var first = sound.lightningShock!;
        SoundManager.PlayLightningShock(0.2f);
        Assert.NotSame(first, sound.lightningShock);
        // With looping off, the old player ends with its clip and goes back to the pool; left
        // looping, it would hold its player for good.
        Assert.False(first.Loop);
        test.Step(12);
        Assert.False(first.isActive);
        Assert.True(sound.lightningShock!.isActive);
    }

    /// <summary>
    /// A missing preference counts as sound on, like a stored 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void The_stored_sound_switch_sets_the_master_volume(int? stored, float volume)
    {
        if (stored is int value) test.Engine.Preferences.SetInt(SoundSetting.Key, value);
        SoundSetting.Apply(test.Engine);
        Assert.Equal(volume, test.Engine.Audio.MasterVolume);

        // Flips the switch: from volume 1 it disables sound, storing 0, and from volume 0 it
        // enables it, storing 1.
        SoundSetting.SetSoundDisabled(test.Engine, volume > 0f);
        Assert.Equal(1f - volume, test.Engine.Audio.MasterVolume);
        Assert.Equal(volume > 0f ? 0 : 1, test.Engine.Preferences.GetInt(SoundSetting.Key));
    }

    /// <summary>
    /// xUnit calls this after each test, so no engine outlives the test that made it.
    /// </summary>
    public void Dispose() => test.Dispose();
}
