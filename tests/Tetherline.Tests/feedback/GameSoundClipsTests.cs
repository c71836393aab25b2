/*
 * Walks the shared clip table by sound type and checks that clips are present, distinct and
 * flagged correctly as loops.
 */
using Xunit;

namespace Tetherline.Tests.Feedback;

public class GameSoundClipsTests
{
    [Fact]
    public void Every_sound_type_but_the_unused_one_has_its_own_clip_and_the_loops_loop()
    {
        var clips = GameSoundClips.Shared;
        Assert.Equal(20, clips.ByType.Count);
        // Compares by reference, so it catches one clip object used for two types, not two clips
        // that sound alike.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (int value = 0; value < clips.ByType.Count; value++)
        {
            var clip = clips.ByType[value];
            // Slot 18 must stay in the table as null, because the index is the sound type's value.
            if (value == 18) { Assert.Null(clip); continue; }
            Assert.NotNull(clip);
            Assert.True(seen.Add(clip!), $"sound type {value} shares its clip");
            Assert.Equal(value == (int)AudioTypes.LightningShock, clips.IsLoop(clip));
        }
        Assert.True(clips.TireScreeches.Count >= 2);
        foreach (var screech in clips.TireScreeches) Assert.True(clips.IsLoop(screech));
    }
}
