/*
 * Checks that a list made by ScrollList.Build plays the MenuScroll clip once its content is more
 * than 10 units from where it last ticked. The constructor puts a sound pool, a sound manager and
 * an empty list into one test engine, and xUnit builds the class anew for each case, so no sound
 * carries over. Tests move the content directly or through keyboard focus, step the engine, then
 * count the active pooled players that hold the clip. That count is of sounds still playing, not
 * of ticks so far.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Interface;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using Tetherline.Scenes.Parts;
using Xunit;

namespace Tetherline.Tests.Interface;

/// <summary>A scrolled list ticks: the scroll sound (and the selection haptic) once per step it moves.</summary>
public class ScrollSoundTests : IDisposable
{
    private readonly TestEngine test = new();
    private readonly ObjectPooler pooler;
    private readonly SoundManager sound;
    private readonly ScrollRect scroll;
    private readonly RectTransform content;

    public ScrollSoundTests()
    {
        pooler = new GameObject("Pool").AddComponent<ObjectPooler>();
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = ServicesParts.SoundPlayerPrefab, AmountToPool = 1, ShouldExpand = true });
        sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        // 4000 samples at 8000 Hz last half a second, so a tick is still playing when counted one
        // step after it starts. The list must be long enough for MenuScroll to be a valid index.
        for (int i = 0; i < 20; i++) sound.clips.Add(AudioClip.Create("clip" + i, new float[4000], 1, 8000));
        var canvas = new GameObject("Canvas");
        Ui.ScreenCanvas(canvas);
        var viewport = Ui.Box(canvas.transform, "Viewport", Ui.Center, Vector2.Zero, new Vector2(600f, 400f));
        (scroll, content) = ScrollList.Build(viewport, ScrollMovementType.Unrestricted, 0f, new RectOffset(0, 0, 0, 0), TextAnchor.UpperCenter, clip: false);
        test.Step(2);
    }

    public void Dispose() => test.Dispose();

    private int ScrollTicksPlaying()
    {
        int n = 0;
        foreach (var p in pooler.PooledObjects)
            if (p.gameObject.activeSelf && p is SoundObject s && s.Clip == sound.clips[(int)AudioTypes.MenuScroll]) n++;
        return n;
    }

    private void MoveContentTo(float y)
    {
        content.anchoredPosition = new Vector2(0f, y);
        test.Step();
    }

    [Fact]
    public void Every_list_built_with_the_kit_ticks()
    {
        var ticks = scroll.GetComponent<ScrollHapticController>();
        Assert.NotNull(ticks);
        Assert.Same(scroll, ticks!.scrollRect);
    }

    [Theory]
    // Moves from the last tick, and whether the move ticks: only beyond the sensitivity of 10 units.
    [InlineData(9f, false)]
    [InlineData(10f, false)]
    [InlineData(10.5f, true)]
    [InlineData(-40f, true)]
    public void A_scroll_step_beyond_the_sensitivity_plays_the_scroll_sound(float move, bool ticks)
    {
        MoveContentTo(move);
        Assert.Equal(ticks ? 1 : 0, ScrollTicksPlaying());
    }

    [Fact]
    public void Keyboard_focus_that_scrolls_a_row_into_view_ticks_like_a_drag()
    {
        Button? last = null;
        for (int i = 0; i < 8; i++)
        {
            var row = Ui.Box(content.transform, "Row" + i, Ui.Top, Vector2.Zero, new Vector2(600f, 100f));
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 100f;
            last = Ui.Button(row, null, () => { });
        }
        // Lays the rows out first; the zero count then proves that filling the list is silent, so
        // the later tick comes from the focus change.
        test.Step(2);
        Assert.Equal(0, ScrollTicksPlaying());

        test.Engine.UI.SetSelectedGameObject(last!.gameObject);
        test.Step();

        // The last of eight 100-unit rows under a 400-unit viewport: the list moved 400 units, the least that shows it.
        Assert.Equal(400f, content.anchoredPosition.Y, 2);
        // A 400-unit jump in one step gives one tick, not one for each 10 units passed.
        Assert.Equal(1, ScrollTicksPlaying());
    }

    [Fact]
    public void The_next_tick_counts_from_where_the_last_one_was()
    {
        MoveContentTo(12f);
        Assert.Equal(1, ScrollTicksPlaying());
        // Lets the first sound run out and its player go inactive, or it would be counted again
        // below.
        test.Step(30);
        Assert.Equal(0, ScrollTicksPlaying());
        // 20 is only 8 from the tick at 12, so it is silent, while 23 is 11 away and ticks. Had
        // the silent move reset the reference, 23 would be just 3 away.
        MoveContentTo(20f);
        Assert.Equal(0, ScrollTicksPlaying());
        MoveContentTo(23f);
        Assert.Equal(1, ScrollTicksPlaying());
    }
}
