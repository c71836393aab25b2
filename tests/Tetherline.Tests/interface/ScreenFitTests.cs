using Microsoft.Xna.Framework;
using Orvane.Rating;
using Tetherline.Interface;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;
using Xunit.Abstractions;

namespace Tetherline.Tests.Interface;

/// <summary>
/// The real screens at the window sizes players use, in both languages, measured with the game font:
/// every visible text lies inside the window, fits its box, and is at least 12 px high at 1280×720 and 10 px
/// at 960×540 (the shortest landscape window, where a screen's scale is least).
/// </summary>
public class ScreenFitTests
{
    private readonly ITestOutputHelper output;
    public ScreenFitTests(ITestOutputHelper output) { this.output = output; }

    public static readonly TheoryData<string> Screens = new()
    {
        "start", "tutorial", "racing", "gameover", "gameoverbest", "continue", "race", "racefailed", "missions", "rating", "settings", "consent",
        "daily", "sponsor", "market", "pause", "credits", "statistics", "dailyroad", "badcode",
        // Further screens and panels a player reaches: solo play, the start screen in race mode (the lobby), just as
        // races unlock (the caption), on the daily road and after declining consent (its banner), the quit question,
        // settings from the pause menu, a sponsor break from a market tile, the link and save notices, statistics
        // with games in them, the loading window, and the daily calendar's last day giving a car.
        "play", "lobby", "raceunlocked", "dailyroadon", "quit", "pausesettings", "declined", "sponsormarket",
        "link", "savenotice", "statsplayed", "loading", "dailycar",
    };

    internal static readonly (int W, int H)[] Sizes =
        { (540, 960), (720, 1280), (960, 540), (1280, 720), (1280, 800), (1920, 1080), (2560, 1080), (1080, 2340) };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_is_inside_the_window_and_its_box_at_every_size_in_both_languages(string screen)
    {
        var faults = new List<string>();
        // One scene serves all languages and sizes, so each measurement also covers the move from
        // the previous size and wording.
        using var h = Show(screen);
        foreach (var language in new[] { Language.Chinese, Language.English })
        {
            Texts.Current.Switch(language);
            foreach (var (w, hgt) in Sizes)
            {
                // Resized live: the screen is already up when the window changes.
                h.Engine.Screen.SetSize(w, hgt);
                // Lets the layout follow the new size and words before anything is measured.
                h.Step();
                var texts = VisibleTexts(h);
                // Without this a screen that failed to open, and so shows nothing, would pass with
                // no faults.
                Assert.True(texts.Count > 0, $"{screen}: no text on screen");
                foreach (var text in texts)
                {
                    Check(text, w, hgt, $"{screen} {language} {w}x{hgt}", faults);
                    if (!FromTheTable(text)) faults.Add($"{screen}: '{text.text}' ({Path(text)}) is not worded from the text table");
                }
                // Buttons and lists must lie in the window with their whole rectangle, whereas a
                // text is judged by its drawn words.
                foreach (var button in Visible<Button>(h)) Inside(button.GetComponent<RectTransform>()!, w, hgt, $"{screen} {w}x{hgt} button", faults);
                foreach (var list in Visible<ScrollRect>(h)) Inside(list.GetComponent<RectTransform>()!, w, hgt, $"{screen} {w}x{hgt} list", faults);
                if (w == 1280 && hgt == 720) output.WriteLine($"{screen} {language}: {texts.Count} texts, e.g. {string.Join(" | ", texts.Take(6).Select(t => t.text))}");
            }
        }
        // Up to 40 faults go to the test output and 12 into the failure message; the count in the
        // message is the full one.
        foreach (var f in faults.Take(40)) output.WriteLine(f);
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: " + string.Join("\n", faults.Take(12)));
    }

    /// <summary>
    /// The smallest words of every screen, per window shape, in both languages: printed as a table, held to
    /// 12 px at 1280x720 and 10 px at 960x540 (short landscape windows are where texts shrink), with the
    /// screens that have words under those named.
    /// </summary>
    [Fact]
    public void The_smallest_text_per_window_shape_is_reported()
    {
        var smallest = new Dictionary<(int, int), (int Px, string Where)>();
        // Each screen's smallest words per window shape, both languages.
        var perScreen = new Dictionary<(string, int, int), int>();
        // The same for the words of a window in front (a popup, a modal screen), without what shows behind it.
        var inFront = new Dictionary<(string, int, int), int>();
        // Texts under 10 px at 960x540, per screen.
        var under10 = new SortedDictionary<string, int>();
        foreach (var screen in Screens)
        {
            using var h = Show(screen);
            foreach (var language in new[] { Language.Chinese, Language.English })
            {
                Texts.Current.Switch(language);
                foreach (var (w, hgt) in Sizes)
                {
                    h.Engine.Screen.SetSize(w, hgt);
                    h.Step();
                    foreach (var text in VisibleTexts(h))
                    {
                        if (w == 960 && text.Layout.Runs.Any(r => r.PixelSize < 10)) under10[screen] = under10.GetValueOrDefault(screen) + 1;
                        bool front = text.GetComponentInParent<FocusScope>() is { modal: true };
                        foreach (var run in text.Layout.Runs)
                        {
                            perScreen[(screen, w, hgt)] = Math.Min(perScreen.GetValueOrDefault((screen, w, hgt), int.MaxValue), run.PixelSize);
                            if (front) inFront[(screen, w, hgt)] = Math.Min(inFront.GetValueOrDefault((screen, w, hgt), int.MaxValue), run.PixelSize);
                        }
                        foreach (var run in text.Layout.Runs)
                            if (!smallest.TryGetValue((w, hgt), out var s) || run.PixelSize < s.Px)
                                smallest[(w, hgt)] = (run.PixelSize, $"{screen} {language} '{(text.text.Length > 24 ? text.text[..24] + "…" : text.text)}'");
                    }
                }
            }
        }
        foreach (var (w, hgt) in Sizes)
            output.WriteLine($"{w}x{hgt}: smallest text {smallest[(w, hgt)].Px} px ({smallest[(w, hgt)].Where})");
        output.WriteLine("smallest px per screen: " + string.Join(" ", Sizes.Select(s => $"{s.W}x{s.H}")));
        foreach (var screen in Screens)
        {
            output.WriteLine($"  {screen,-13}" + string.Join(" ", Sizes.Select(s => $"{perScreen.GetValueOrDefault((screen, s.W, s.H)),7}")));
            if (inFront.ContainsKey((screen, 540, 960)))
                output.WriteLine($"    in front   " + string.Join(" ", Sizes.Select(s => $"{inFront.GetValueOrDefault((screen, s.W, s.H)),7}")));
        }
        output.WriteLine("texts under 10 px at 960x540 (both languages): " + (under10.Count == 0 ? "none" : string.Join(", ", under10.Select(p => $"{p.Key} {p.Value}"))));
        Assert.True(smallest[(1280, 720)].Px >= 12, $"1280x720: {smallest[(1280, 720)]}");
        Assert.True(under10.Count == 0 && smallest[(960, 540)].Px >= 10, $"960x540: {smallest[(960, 540)]}");
    }

    /// <summary>
    /// Whatever is on screen now, in both languages at every window shape: every visible text inside the window,
    /// in its box and readable (<see cref="Check"/>), and, at the overlap test's shapes, no words over words or
    /// under other interface. For screens reached outside the game scene's harness (the board's, a playback's).
    /// </summary>
    internal static List<string> MeasureEverywhere(Tetherline.Platform.Core.Engine engine, Action<int> step, string screen)
    {
        var faults = new List<string>();
        foreach (var language in new[] { Language.Chinese, Language.English })
        {
            Texts.Current.Switch(language);
            foreach (var (w, h) in Sizes)
            {
                engine.Screen.SetSize(w, h);
                step(2);
                var texts = new List<Text>();
                engine.Scenes.FindObjectsOfType(texts);
                texts.RemoveAll(t => !t.gameObject.activeInHierarchy || t.text.Length == 0 || t.color.A == 0 || !ShownThroughGroups(t) || IsWorldOrHidden(t));
                if (texts.Count == 0) faults.Add($"{screen} {language} {w}x{h}: no text on screen");
                foreach (var text in texts) Check(text, w, h, $"{screen} {language} {w}x{h}", faults);
                if (OverlapTests.Sizes.Contains((w, h)))
                    foreach (var fault in OverlapTests.Faults(engine, w, h)) faults.Add($"{screen} {language} {w}x{h}: {fault}");
            }
        }
        return faults.Distinct().ToList();
    }

    // A round paused, and a window of its pause menu opened over it.
    private static void OverPause(GameSceneHarness h, Action<PauseMenu> open, int steps = 30)
    {
        h.StartGame();
        var pause = h.Engine.Scenes.FindObjectOfType<PauseMenu>()!;
        pause.Open();
        h.Step(10);
        open(pause);
        h.Step(steps);
    }

    internal static GameSceneHarness Show(string screen)
    {
        bool race = screen is "race" or "racing" or "lobby" or "racefailed";
        var h = new GameSceneHarness(tutorialSeen: screen != "tutorial", raceOpen: race,
            beforeLoad: e =>
            {
                if (race) e.Preferences.SetInt(RacingManager.MultiplayerConfigKey, 1);
                if (screen == "dailyroadon") e.Preferences.SetInt(Tetherline.Records.DailyRoad.ModeKey, 1);
                if (screen == "dailycar")
                {
                    // The calendar's last day, due: its claim gives a car.
                    e.Preferences.SetInt(DailyRewardsManager.ClaimedDayKey, DailyRewardCalendar.Days - 1);
                    e.Preferences.SetString("DailyRewardTimestamp", e.WallClock.UtcNow.AddDays(-2).ToFileTimeUtc().ToString(System.Globalization.CultureInfo.InvariantCulture));
                }
                if (screen == "declined") { e.Preferences.SetInt("AdsConsent", 0); e.Preferences.SetInt("AnalyticsConsent", 0); }
            },
            // Sponsor breaks on where a screen offers one: the sponsor card, and the end screens' bonus-gem button.
            sponsor: screen is "sponsor" or "sponsormarket" or "gameoverbest" or "racefailed" ? new Tetherline.Platform.Services.SponsorBreakSettings() : null);
        switch (screen)
        {
            case "start":
                h.Step(120); // the right column has slid in
                break;
            case "tutorial":
                h.StartGame();
                h.StepUntil(() => h.Game.tutorial!.GetComponent<CanvasGroup>()!.alpha > 0.9f, 1800);
                break;
            case "racing":
                h.StartGame();
                for (int i = 0; i < 300; i++) h.Drive();
                break;
            case "gameover":
                h.StartGame();
                h.LetGo();
                h.StepUntil(() => h.Game.IsGameOver, 1800);
                h.Step(240);
                break;
            case "gameoverbest":
                // An early game's new best, the badge up, the road code under the card and the watch buttons.
                var replays = KeepReplays(h);
                OfferBonus(h);
                h.StartGame();
                h.Game.Score = 3;
                h.StepUntil(() => h.Game.IsGameOver, 1800);
                h.Step(240);
                Saved(h, replays);
                break;
            case "continue":
                // With replays kept, so the road code shows under the card, as in a real run.
                KeepReplays(h);
                h.StartGame();
                h.Game.Score = 40;
                h.StepUntil(() => h.Game.continuePanel!.gameObject.activeInHierarchy, 1800);
                h.Step(60);
                break;
            case "badcode":
                h.Step(120);
                h.Engine.Scenes.FindObjectOfType<Tetherline.Replay.RoadCodeEntry>()!.Submit("ABC-DEF-GHJ");
                h.Step(10);
                break;
            case "race":
                var raceReplays = KeepReplays(h);
                h.StartGame();
                // Ended on the first straight, the car braking to a stop as after the finish line, which ends the race.
                h.Step(30);
                Assert.False(h.Game.IsFinished);
                h.Player.StopCar();
                h.StepUntil(() => h.Game.IsFinished, 600);
                h.Step(600);
                Saved(h, raceReplays);
                break;
            case "racefailed":
                // Crashed at the first turn: the rope let go, the car runs into the wall.
                var crashReplays = KeepReplays(h);
                OfferBonus(h);
                h.StartGame();
                h.LetGo();
                h.StepUntil(() => h.Game.endRacePanel!.raceFailedPanel!.gameObject.activeInHierarchy, 1800);
                h.Step(240);
                Saved(h, crashReplays);
                break;
            case "missions":
                h.Step(120);
                h.StartMenu.menuButton!.OnMissonsButtonTap();
                h.Step(60);
                break;
            case "settings":
                h.Engine.Scenes.FindObjectOfType<SettingsPanel>()!.OnMoreButtonTap();
                h.Step(60);
                break;
            case "consent":
                ConsentSdk.ShowConsentWindow();
                h.Step(60);
                break;
            case "daily":
                DailyRewardsManager.Instance!.ShowDailyRewards();
                h.Step(60);
                break;
            case "sponsor":
                h.StepUntil(AdsManager.IsRewardedLoaded, 600);
                new Tetherline.Platform.Core.GameObject("Bonus").AddComponent<KaltoBonusButton>().OnTap();
                h.StepUntil(() => h.Sponsor.IsShowing, 60);
                h.Step(30);
                break;
            case "market":
                h.StartMenu.menuButton!.OnCarMarketButtonTap();
                h.Step(60);
                break;
            case "pause":
                h.StartGame();
                h.Engine.Scenes.FindObjectOfType<PauseMenu>()!.Open();
                h.Step(30);
                break;
            case "credits":
                OverPause(h, pause => pause.CreditsPressed());
                break;
            case "statistics":
                Tetherline.Records.Build.RecordsButtonsBuilder.OpenStatistics();
                h.Step(60);
                break;
            case "dailyroad":
                Tetherline.Records.Build.RecordsButtonsBuilder.OpenDailyRoad();
                h.Step(60);
                break;
            case "play":
                h.StartGame();
                for (int i = 0; i < 600; i++) h.Drive();
                Assert.True(h.Game.Score > 0 && !h.Game.IsGameOver, "a round under way");
                break;
            case "raceunlocked":
                h.Step(120);
                h.StartMenu.menuButton!.UnlockMultiplayerMode();
                h.Step(10);
                break;
            case "lobby":
            case "dailyroadon":
            case "declined":
                h.Step(120);
                break;
            case "quit":
                OverPause(h, pause => pause.quitQuestion!.Ask());
                break;
            case "pausesettings":
                OverPause(h, pause => pause.SettingsPressed(), steps: 60);
                break;
            case "sponsormarket":
                h.StartMenu.menuButton!.OnCarMarketButtonTap();
                h.Step(2);
                h.StepUntil(AdsManager.IsRewardedLoaded, 600);
                var tile = ((PopupMarket)Orvane.Popup.PopupManager.Instance!.activePopups[^1]).marketHandler!.marketButtons
                    .FindLast(t => t.itemDetail is { UnlockType: CarUnlockType.VideoWatch, IsUnlocked: false })!;
                tile.VideoButtonPressed();
                h.StepUntil(() => h.Sponsor.IsShowing, 60);
                h.Step(30);
                break;
            case "dailycar":
                if (h.Engine.Scenes.FindObjectOfType<DailyRewardsPopup>() is null) DailyRewardsManager.Instance!.ShowDailyRewards();
                h.Step(60);
                h.Engine.Scenes.FindObjectOfType<DailyRewardsPopup>()!.OKButtonPressed();
                h.Step(50);
                Assert.True(h.Engine.Scenes.FindObjectOfType<DailyRewardsPopup>()!.carUnlockedPanel!.activeInHierarchy, "the car won");
                break;
            case "loading":
                h.Step(120);
                h.Factory.ShowLoadingPopup();
                h.Step(60);
                break;
            case "link":
                h.Step(120);
                h.Engine.Scenes.FindObjectOfType<Tetherline.Rewards.LinkNotice>()!.Show(opened: false);
                h.Step(10);
                break;
            case "savenotice":
                h.Step(120);
                var save = h.Engine.Scenes.FindObjectOfType<Tetherline.Progress.SaveNotice>()!;
                save.label!.Say(Tetherline.Progress.SaveNotice.FailingText);
                save.shown!.SetActive(true);
                h.Step(10);
                break;
            case "statsplayed":
                for (int game = 0; game < 3; game++)
                {
                    h.StartGame();
                    h.Game.Score = 4 + 7 * game;
                    h.StepUntil(() => h.Game.IsGameOver, 1800);
                    h.Step(60);
                    GameManager.GoHome();
                    h.Step(10);
                }
                Tetherline.Records.Build.RecordsButtonsBuilder.OpenStatistics();
                h.Step(60);
                break;
            case "rating":
                ReviewManager.CreatePopup(h.Game.rateUsPopupTemplate, "https://example.org/review");
                h.Step(60);
                break;
        }
        return h;
    }

    /// <summary>A run that keeps its replays in a folder, as the game's does: the end screens show the road code and, once saved, the watch buttons.</summary>
    private static Tetherline.Platform.Storage.BackgroundFileWriter KeepReplays(GameSceneHarness h)
    {
        var folder = h.Keep(new Tetherline.Tests.Platform.Storage.TempFolder());
        var writer = h.Keep(new Tetherline.Platform.Storage.BackgroundFileWriter(_ => { }));
        var run = new Tetherline.Platform.Core.GameObject("Run");
        Tetherline.Platform.Core.EngineObject.DontDestroyOnLoad(run);
        run.AddComponent<Tetherline.Replay.ReplaySession>().Configure(new Tetherline.Replay.ReplayLibrary(folder.Path, _ => { }, writer), 1, null, null);
        h.Step();
        GameManager.GoHome();
        h.Step(3);
        return writer;
    }

    /// <summary>Enough games since the last bonus, and a break ready: the end screen offers the bonus gems.</summary>
    private static void OfferBonus(GameSceneHarness h)
    {
        h.Data.PlayCounter = 99;
        h.StepUntil(AdsManager.IsRewardedLoaded, 600);
    }

    private static void Saved(GameSceneHarness h, Tetherline.Platform.Storage.BackgroundFileWriter replays)
    {
        Assert.True(replays.Flush(TimeSpan.FromSeconds(30)), "the game's replay was not saved");
        h.Step(10);
    }

    /// <summary>
    /// Texts a player could read now: active, not empty, not fully transparent, and not hidden by a
    /// group, a missing canvas or a zero scale. Rows of scrolled lists are kept, since they must
    /// still fit their boxes.
    /// </summary>
    private static List<Text> VisibleTexts(GameSceneHarness h)
    {
        var all = new List<Text>();
        h.Engine.Scenes.FindObjectsOfType(all);
        all.RemoveAll(t => !t.gameObject.activeInHierarchy || t.text.Length == 0 || t.color.A == 0 || !ShownThroughGroups(t) || IsWorldOrHidden(t));
        return all;
    }

    /// <summary>
    /// Unlike VisibleTexts this drops what sits inside a scrolled list, because a row scrolled past
    /// the edge may rightly lie outside the window. The list itself is kept and measured.
    /// </summary>
    private static List<T> Visible<T>(GameSceneHarness h) where T : Tetherline.Platform.Core.Component
    {
        var all = new List<T>();
        h.Engine.Scenes.FindObjectsOfType(all);
        all.RemoveAll(c => !c.gameObject.activeInHierarchy || c.GetComponentInParent<Canvas>() is null || !ShownThroughGroups(c) || InScrolledList(c));
        return all;
    }

    // A text under a see-through group, or in a scrolled list outside its viewport, is not on screen.
    internal static bool ShownThroughGroups(Tetherline.Platform.Core.Component t)
    {
        for (var tr = t.transform; tr is not null; tr = tr.parent)
        {
            var group = tr.gameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.alpha <= 0.01f) return false;
        }
        return true;
    }

    internal static bool IsWorldOrHidden(Text t)
    {
        if (t.GetComponentInParent<Canvas>() is null) return true;
        for (var tr = t.transform; tr is not null; tr = tr.parent)
            if (tr.localScale.X == 0f || tr.localScale.Y == 0f) return true;
        return false;
    }

    // Rows of a scrolled list are clipped by its viewport: they must fit their boxes, and the viewport the window.
    internal static bool InScrolledList(Tetherline.Platform.Core.Component c) =>
        c.GetComponentInParent<ScrollRect>() is { } scroll && scroll.gameObject != c.gameObject
        || c.GetComponentInParent<RectMask2D>() is { } mask && mask.gameObject != c.gameObject;

    // One per thread: other test classes (the board's, a playback's) measure through these at the same time.
    [ThreadStatic] private static Vector3[]? corners;
    private static Vector3[] Corners => corners ??= new Vector3[4];

    internal static void Check(Text text, int w, int h, string where, List<string> faults)
    {
        string name = $"{where} '{text.text}' ({Path(text)})";
        text.rectTransform.GetWorldCorners(Corners);
        var min = new Vector2(Corners[0].X, Corners[0].Y);
        var max = new Vector2(Corners[2].X, Corners[2].Y);
        var layout = text.Layout;
        // Its own box at the canvas's scale and the zooms above it (a panel sized to a wide window): a button
        // pulsing or a window scaling in does not shape the words.
        var box = text.rectTransform.rect.size * text.GetComponentInParent<Canvas>()!.scaleFactor * text.rectTransform.ZoomFromCanvas();
        // The drawn words, not the box, must be inside the window: a box may be wider than its words.
        var centre = (min + max) / 2f;
        var half = new Vector2(Math.Min(layout.Size.X, box.X), Math.Min(layout.Size.Y, box.Y)) / 2f;
        if (!InScrolledList(text) && (centre.X - half.X < -1f || centre.Y - half.Y < -1f || centre.X + half.X > w + 1f || centre.Y + half.Y > h + 1f))
            faults.Add($"{name} runs off the window: {centre - half}..{centre + half}");
        int largest = 0;
        foreach (var run in layout.Runs) largest = Math.Max(largest, run.PixelSize);
        // The font's line is about 1.45 em tall, mostly air above and below the glyphs: a quarter em may stand out.
        if (layout.Size.X > box.X + 1f || layout.Size.Y > box.Y + 0.25f * largest + 1f)
            faults.Add($"{name} overflows its box: words {layout.Size.X:F0}x{layout.Size.Y:F0} px in {box.X:F0}x{box.Y:F0} px");
        int floor = (w, h) switch { (1280, 720) => 12, (960, 540) => 10, _ => 0 };
        foreach (var run in layout.Runs)
            if (run.PixelSize < floor) { faults.Add($"{name} is {run.PixelSize} px high at {w}x{h}"); break; }
    }

    // Numbers, places, amounts and the drivers' names are the same in every language; every other word is the table's.
    private static bool FromTheTable(Text text)
    {
        if (text.GetComponent<Words>() is not null || text.text == Texts.Get(RacingPanelHandler.PlayerName)) return true;
        // The caption from the table, then the code itself.
        if (text.text.StartsWith(Texts.Get(Tetherline.Replay.GameOverReplayBar.CodeCaption) + "  ", StringComparison.Ordinal)) return true;
        var name = text.text.EndsWith("...", StringComparison.Ordinal) ? text.text[..^3] : text.text; // long names are cut
        if (name.Length > 0 && NameHelper.AllNames.Any(n => n.StartsWith(name, StringComparison.OrdinalIgnoreCase))) return true;
        var letters = new string(text.text.Where(char.IsLetter).ToArray());
        // The font licence is shown as its file says, in English only.
        if (Tetherline.Scenes.Flow.CreditsScreenBuilder.LicenceLines().Contains(text.text)) return true;
        return letters is "" or "st" or "nd" or "rd" or "th" or "xp" or "x";
    }

    /// <summary>
    /// Requires the whole rectangle within the window, give or take a pixel.
    /// </summary>
    private static void Inside(RectTransform rt, int w, int h, string where, List<string> faults)
    {
        rt.GetWorldCorners(Corners);
        if (Corners[0].X < -1f || Corners[0].Y < -1f || Corners[2].X > w + 1f || Corners[2].Y > h + 1f)
            faults.Add($"{where} {Path(rt)} is cut by the window: {Corners[0].X:F0},{Corners[0].Y:F0}..{Corners[2].X:F0},{Corners[2].Y:F0}");
    }

    internal static string Path(Tetherline.Platform.Core.Component t)
    {
        var parts = new List<string>();
        for (var tr = t.transform; tr is not null && parts.Count < 4; tr = tr.parent) parts.Insert(0, tr.gameObject.name);
        return string.Join("/", parts);
    }
}
