/*
 * Exercises the life of a popup under PopupManager: copying it from a sleeping template, showing
 * it at once or animated, and closing it now or after a delay. The constructor builds the canvas,
 * the manager and an inactive holder for templates. Most tests start from Open, while those that
 * need a handler in place before Show, or an instant show, repeat its steps themselves. Animations
 * and delays advance only through engine.Step.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Tests;

namespace Tetherline.Tests.Rewards.Popup;

public class PopupManagerTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly PopupManager manager;
    private readonly Transform holder;

    public PopupManagerTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        manager = RectTransform.Of(new GameObject("Popups", canvas.transform)).gameObject.AddComponent<PopupManager>();
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        holder = templates.transform;
    }

    public void Dispose() => engine.Dispose();

    private ProbePopup Open(bool fullScreen = false, bool withBackdrop = true)
    {
        var template = PopupTemplate.Make<ProbePopup>(ProbePopup.Prefab(fullScreen, withBackdrop), holder);
        var popup = PopupBase.Instantiate(template);
        manager.Show(popup, 0f, false);
        return popup;
    }

    [Fact]
    public void Show_without_delay_has_placed_and_started_the_popup_when_it_returns()
    {
        var popup = Open();
        // No frame has been stepped, so both calls must have happened inside Show, with PreInit
        // first.
        Assert.Equal(new[] { "PreInit", "Show 0.25" }, popup.Calls);
        Assert.True(popup.gameObject.activeInHierarchy);
        Assert.Same(manager.transform, popup.transform.parent);
        Assert.Equal(1, manager.ActivePopupCount);
        Assert.True(manager.HasActivePopup());
        Assert.True(Tween.Count(popup.popupContent) > 0);
    }

    [Theory]
    [InlineData(false, PopupBase.WindowStartScale)]
    [InlineData(true, PopupBase.FullScreenStartScale)]
    public void The_window_scales_from_its_start_to_exactly_one(bool fullScreen, float start)
    {
        var popup = Open(fullScreen);
        var content = popup.popupContent!.transform;
        Assert.Equal(start, content.localScale.X, 4);
        float peak = 0f;
        // The peak is sampled at each step because the overshoot is over by the time the window
        // settles at 1.
        for (int i = 0; i < 30; i++) { engine.Step(); peak = Math.Max(peak, content.localScale.X); }
        Assert.Equal(Vector3.One, content.localScale);
        if (!fullScreen) Assert.True(peak > 1.01f, "a window overshoots on its way in");
        else Assert.True(peak <= 1.2001f);
    }

    [Fact]
    public void The_backdrop_fades_to_its_template_alpha_in_a_fifth_of_a_second()
    {
        var popup = Open();
        // Fully transparent at first, since the fade has not been stepped yet.
        Assert.Equal(0, popup.background!.color.A);
        engine.Step(6);
        Assert.InRange(popup.background.color.A, 1, 150);
        engine.Step(8);
        // 60 % of 255 is 153, with one step either way allowed for rounding.
        Assert.InRange(popup.background.color.A, 152, 154); // 60 %, not 100 %
    }

    [Fact]
    public void An_instant_show_is_whole_at_once_with_a_full_backdrop()
    {
        var popup = PopupBase.Instantiate(PopupTemplate.Make<ProbePopup>(ProbePopup.Prefab(), holder));
        int shown = 0;
        // Subscribed before Show, because an instant show completes before the call returns.
        popup.OnShowComplete += _ => shown++;
        manager.Show(popup, 0f, true);
        Assert.Equal(1, shown);
        // An instant show gives 255 here, where the animated fade ends at 153.
        Assert.Equal(255, popup.background!.color.A);
        Assert.Equal(Vector3.One, popup.popupContent!.transform.localScale);
    }

    [Fact]
    public void Closing_unlists_before_destroying_and_the_callers_handler_runs_first()
    {
        var template = PopupTemplate.Make<ProbePopup>(ProbePopup.Prefab(), holder);
        var popup = PopupBase.Instantiate(template);
        var seen = new List<string>();
        // Handlers run in the order they were added. This one precedes the manager's own, which is
        // added during Show, so it still sees one popup listed. The handler added after Show sees
        // none.
        popup.OnClose += p => seen.Add("caller sees " + manager.ActivePopupCount + (p ? " alive" : " gone"));
        manager.Show(popup, 0f, false);
        popup.OnClose += _ => seen.Add("after manager " + manager.ActivePopupCount);

        popup.Close(0f);
        Assert.Equal(new[] { "caller sees 1 alive", "after manager 0" }, seen);
        // A destroyed object converts to false although the reference itself is not null.
        Assert.False(popup);
        Assert.Equal(0, manager.ActivePopupCount);
    }

    [Fact]
    public void A_delayed_close_stays_listed_then_goes_through_the_virtual_close()
    {
        var popup = Open();
        popup.Close(0.5f);
        // Twenty-five steps stop short of the half second, and the eight further ones below pass
        // it.
        engine.Step(25);
        Assert.True(popup);
        Assert.Equal(1, manager.ActivePopupCount);
        engine.Step(8);
        Assert.False(popup);
        // The delayed path must reach the overridden close exactly once, or a popup's own clean-up
        // would be skipped or repeated.
        Assert.Equal(1, popup.Closes);
        Assert.Equal(0, manager.ActivePopupCount);
    }

    [Fact]
    public void Closing_hands_active_pooled_children_back_to_the_pool()
    {
        var pooler = new GameObject("Pool").AddComponent<ObjectPooler>();
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = MissionRowBuilder.Create(), AmountToPool = 2 });
        // The item list is filled before this step, which gives the pool the chance to build its
        // rows before one is requested.
        engine.Step();
        var popup = Open();
        var row = pooler.GetPooledObject<MissionButton>("")!;
        // As a child of the popup the row would be destroyed with it, so closing has to move it
        // back under the pool and switch it off first.
        row.transform.SetParent(popup.popupContent!.transform, true);

        popup.Close(0f);
        Assert.True(row);
        Assert.False(row.gameObject.activeSelf);
        Assert.Same(pooler.transform, row.transform.parent);
    }

    [Fact]
    public void Every_opening_builds_a_fresh_copy_and_the_template_stays_asleep()
    {
        var template = PopupTemplate.Make<ProbePopup>(ProbePopup.Prefab(), holder);
        var first = PopupBase.Instantiate(template);
        var second = PopupBase.Instantiate(template);
        Assert.NotSame(first, second);
        // Copying must not wake the template, which stays inactive through its holder.
        Assert.False(template.gameObject.activeInHierarchy);
    }
}
