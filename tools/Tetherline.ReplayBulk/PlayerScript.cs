using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Records;
using Tetherline.Replay;

namespace Tetherline.ReplayBulk;

/// <summary>
/// What a person does around the autoplay pilot, drawn from one seed: during a game a pause from the menu or
/// the window losing focus, a continue taken (a sponsor break) or declined; between games a retry, home
/// then start, a typed road code, the other mode, the daily road on or off, another language, sound or
/// vibration switched. Called before every frame.
/// </summary>
public sealed class PlayerScript
{
    private const string PauseMenu = "pause-menu";

    private readonly Engine engine;
    private readonly GameApp app;
    private readonly Random draw;
    private readonly List<int> roadsSeen;
    private GameManager? current;
    private int playFrames, pauseAt, pauseFor, focusAt, focusFor;
    private int overFor = -1;

    public PlayerScript(Engine engine, GameApp app, Random draw, List<int> roadsSeen)
    {
        this.engine = engine;
        this.app = app;
        this.draw = draw;
        this.roadsSeen = roadsSeen;
        GameManager.GameOver += (_, _) => overFor = 0;
        var pilot = app.Pilot!;
        // Slips after a few turns or after many; sometimes takes the continue when it is offered.
        pilot.MakeDriver = () => new SlippingDriver(draw.Next(10) < 3 ? draw.Next(2, 12) : draw.Next(12, 90));
        pilot.TakeContinue = () =>
        {
            bool take = draw.Next(2) == 0;
            Count(take ? "continue taken (a sponsor break)" : "continue declined");
            return take;
        };
    }

    /// <summary>What the script did, by kind, for the report.</summary>
    public Dictionary<string, int> Done { get; } = new(StringComparer.Ordinal);

    public void BeforeFrame()
    {
        var game = GameManager.Instance;
        if (game != current)
        {
            current = game;
            NewGame();
        }
        if (game && game!.IsStarted && !engine.Pause.IsPaused) playFrames++;
        if (pauseAt > 0 && playFrames == pauseAt)
        {
            pauseAt = 0;
            engine.Pause.Hold(PauseMenu);
            Count("pause");
        }
        if (engine.Pause.IsHeldBy(PauseMenu) && --pauseFor <= 0) engine.Pause.Release(PauseMenu);
        if (focusAt > 0 && playFrames == focusAt)
        {
            focusAt = 0;
            engine.SetPaused(true);
            Count("focus lost");
        }
        if (engine.IsPaused && --focusFor <= 0) engine.SetPaused(false);
        if (overFor >= 0 && ++overFor == 20)
        {
            overFor = -1;
            BetweenGames();
        }
    }

    private void NewGame()
    {
        playFrames = 0;
        pauseAt = draw.Next(3) == 0 ? draw.Next(30, 1500) : 0;
        pauseFor = draw.Next(1, 400);
        focusAt = draw.Next(8) == 0 ? draw.Next(30, 1500) : 0;
        focusFor = draw.Next(1, 200);
        if (app.Replays is { } session) roadsSeen.Add(session.GameSeed);
    }

    // Before the pilot's own retry (a second later), the person may do something else first.
    private void BetweenGames()
    {
        var content = GameContent.Current;
        switch (draw.Next(12))
        {
            case 0:
            case 1:
                Count("home then start");
                GameManager.GoHome();
                break;
            case 2:
                Count("road code");
                app.Replays!.PlayRoadNext(roadsSeen[draw.Next(roadsSeen.Count)], withoutContinue: draw.Next(2) == 0);
                GameManager.RestartGame();
                break;
            case 3:
            case 4:
                Count("mode switch");
                bool race = !RacingManager.ChosenMode();
                content.ModeForRun = race ? GameMode.Race : GameMode.Single;
                content.RaceModeUnlockedForRun = true;
                break;
            case 5:
                Count("daily road switch");
                DailyRoad.IsChosen = !DailyRoad.IsChosen;
                break;
            case 6:
                Count("language");
                var texts = Tetherline.Shared.Texts.Current;
                LanguageChoice.Choose(engine.Preferences, texts, texts.Language == Language.Chinese ? Language.English : Language.Chinese);
                break;
            case 7:
                Count("sound and vibration");
                PlayerSettings.SoundOn = !PlayerSettings.SoundOn;
                PlayerSettings.HapticsOn = draw.Next(2) == 0;
                break;
            default:
                Count("retry");
                break;
        }
    }

    private void Count(string what) => Done[what] = Done.GetValueOrDefault(what) + 1;
}
