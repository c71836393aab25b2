/*
 * Turns the argument list into one options object that GameApp reads when it sets up the window
 * and the run. Parse works in two steps: a loop takes the options one by one and checks each value
 * alone, then a row of tests refuses combinations that do not fit together. The first fault ends
 * parsing with a null result and one message. Properties have private setters and are written only
 * by Parse, and the nullable ones tell "not given" apart from a real value such as 0.
 */
using System.Globalization;

namespace Tetherline.App;

/// <summary>What the game was asked to do on its command line.</summary>
public sealed class CommandLineOptions
{
    /// <summary>
    /// The defaults quoted here (540x960, frame 60, 3600 frames) are plain text, not taken from the
    /// members below, so a changed default has to be changed in both places.
    /// </summary>
    public const string Usage =
        "usage: Tetherline [options]\n" +
        "  --data-dir DIR        where progress and settings are kept (default: $XDG_DATA_HOME/tetherline)\n" +
        "  --seed N              seed every random pick, so a run can be repeated\n" +
        "  --size WxH            window size in pixels (default 540x960)\n" +
        "  --fullscreen          start in borderless fullscreen (F11 or Alt+Enter toggles)\n" +
        "  --headless            run without a window on a fixed 1/60 s step\n" +
        "  --frames N            with --headless: stop after N frames (default 3600)\n" +
        "  --screenshot PATH     save the rendered frame as a PNG, then exit\n" +
        "  --at-frame N          with --screenshot: which frame to save (default 60)\n" +
        "  --autoplay            the computer drives the player's car and presses start and retry (no tutorial)\n" +
        "  --mode race|single    play this mode, as if the start screen's switch were set so (race counts as unlocked)\n" +
        "  --lang zh|en          speak Chinese or English this run (default: the settings, else the system's language)\n" +
        "  --fps N               in a window: at most N frames a second (0: unlimited; default: the display's rate\n" +
        "                        when vsync does not hold it there)\n" +
        "  --stats               print one line of frame figures at exit (F3 shows them in the window)\n" +
        "  --debug               the developer's keys: L, K, J throw the Perfect, Great, Good banners, T the restart hint\n" +
        "  --replay FILE         play a recorded game back (in the window, or with --headless) and check it: prints 'replay ok' or where it diverged\n" +
        "  --speed 1|2           with --replay: normal or double speed\n" +
        "  --ghost FILE          race the recorded game in FILE as a ghost, on its road\n" +
        "  --leaderboard URL     use this online board this run (https, or http on the loopback address)\n" +
        "  --help                show this text";

    /// <summary>
    /// At the fixed step of 1/60 s, 3600 frames are 60 seconds of game time.
    /// </summary>
    public const int DefaultHeadlessFrames = 3600;

    public string? DataDir { get; private set; }
    /// <summary>
    /// Zero and negative numbers are real seeds; only null means that none was asked for.
    /// </summary>
    public int? Seed { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    /// <summary>
    /// Set only by --size. GameApp then ignores the remembered window place and the stored
    /// fullscreen setting, even when the given size equals the default.
    /// </summary>
    public bool SizeGiven { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int ScreenshotFrame { get; private set; } = 60;
    public bool ShowHelp { get; private set; }
    public bool Autoplay { get; private set; }
    public bool Debug { get; private set; }
    public bool PrintStats { get; private set; }
    /// <summary>The frame limit asked for with --fps (0: none); null lets the window choose.</summary>
    public int? FrameRate { get; private set; }
    /// <summary>The mode asked for with --mode; null keeps the stored switch.</summary>
    public GameMode? Mode { get; private set; }
    /// <summary>The language asked for with --lang; null keeps the player's choice.</summary>
    public Tetherline.Shared.Language? Language { get; private set; }
    /// <summary>
    /// Parse only makes sure that this path and the ghost's are not blank; it does not open the
    /// files.
    /// </summary>
    public string? ReplayPath { get; private set; }
    public string? GhostPath { get; private set; }
    /// <summary>The online board's address for this run (--leaderboard); null keeps the settings' one.</summary>
    public string? Leaderboard { get; private set; }
    /// <summary>Game steps per sixtieth of a second of real time: 2 plays a replay at double speed.</summary>
    public int Speed { get; private set; } = 1;

    /// <summary>Parses the arguments; on a fault returns null and says why in <paramref name="error"/>.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new CommandLineOptions();
        // ScreenshotFrame starts at 60, so its value cannot show whether --at-frame was given; the
        // check after the loop needs this flag.
        bool atFrameGiven = false;
        error = null;
        // An option given twice is simply set twice, so the last one counts, provided that each
        // value is valid.
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the next argument as the current option's value and moves the loop's own index
            // past it, so it must be called at most once per option.
            string? Value()
            {
                // A following "--" word is left in place as the next option: in "--fps --stats"
                // the value is null and --fps reports the fault. A single dash passes, which lets
                // "--seed -5" work.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                // Only sets a flag and parsing goes on, so a wrong option after --help still gives
                // an error.
                case "--help": case "-h": o.ShowHelp = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--headless": o.Headless = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--debug": o.Debug = true; break;
                case "--stats": o.PrintStats = true; break;
                case "--fps":
                    if (!TryInt(Value(), 0, 1000, out var fps)) { error = "--fps needs a whole number from 0 (unlimited) to 1000"; return null; }
                    o.FrameRate = fps;
                    break;
                case "--data-dir":
                    o.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(o.DataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--mode":
                    // Matched by exact case; a missing value is null and falls to the default
                    // branch with the unknown words.
                    switch (Value())
                    {
                        case "race": o.Mode = GameMode.Race; break;
                        case "single": o.Mode = GameMode.Single; break;
                        default: error = "--mode needs race or single"; return null;
                    }
                    break;
                case "--lang":
                    if (!Tetherline.Shared.LanguageCodes.TryParse(Value(), out var language)) { error = "--lang needs zh or en"; return null; }
                    o.Language = language;
                    break;
                case "--replay":
                    o.ReplayPath = Value();
                    if (string.IsNullOrWhiteSpace(o.ReplayPath)) { error = "--replay needs a replay file"; return null; }
                    break;
                case "--ghost":
                    o.GhostPath = Value();
                    if (string.IsNullOrWhiteSpace(o.GhostPath)) { error = "--ghost needs a replay file"; return null; }
                    break;
                case "--leaderboard":
                    o.Leaderboard = Value();
                    // The flag lets plain http through for a board on this machine, as the error
                    // text spells out.
                    if (!BoardAddress.IsAllowed(o.Leaderboard, allowLoopbackHttp: true))
                    { error = "--leaderboard needs an https address, or http on the loopback address (127.0.0.1, ::1, localhost)"; return null; }
                    break;
                case "--speed":
                    if (!TryInt(Value(), 1, 2, out var speed)) { error = "--speed needs 1 or 2"; return null; }
                    o.Speed = speed;
                    break;
                case "--seed":
                    // The bounds are the whole int range, so only text that is not an int is
                    // refused, including numbers too large for one.
                    if (!TryInt(Value(), int.MinValue, int.MaxValue, out var seed)) { error = "--seed needs a whole number"; return null; }
                    o.Seed = seed;
                    break;
                case "--size":
                    if (!TrySize(Value(), out var w, out var h)) { error = "--size needs WIDTHxHEIGHT, each 200 to 8192 pixels"; return null; }
                    o.Width = w; o.Height = h; o.SizeGiven = true;
                    break;
                case "--frames":
                    if (!TryInt(Value(), 1, int.MaxValue, out var frames)) { error = "--frames needs a positive whole number"; return null; }
                    o.Frames = frames;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Value();
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) { error = "--screenshot needs a file path"; return null; }
                    break;
                case "--at-frame":
                    if (!TryInt(Value(), 1, int.MaxValue, out var at)) { error = "--at-frame needs a positive whole number"; return null; }
                    o.ScreenshotFrame = at; atFrameGiven = true;
                    break;
                // Names are case-sensitive and a value must be its own argument, so "--seed=5"
                // ends here, as does a stray word such as "yes" after --fullscreen.
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        // These tests wait until the loop is done so that the order of the options does not
        // matter. The first that fails gives the message.
        if (o.Headless && o.ScreenshotPath is not null) { error = "--screenshot needs a window; it cannot be used with --headless"; return null; }
        if (o.Frames is not null && !o.Headless) { error = "--frames goes with --headless"; return null; }
        // Tests for null, not for a positive number, so "--fps 0" is refused with --headless too.
        if (o.FrameRate is not null && o.Headless) { error = "--fps goes with a window; --headless always runs unlimited"; return null; }
        // A recorded game brings its own mode, which GameApp applies in place of the option, so
        // options that would choose the game or its driver are refused, not silently dropped.
        if (o.ReplayPath is not null && (o.Autoplay || o.GhostPath is not null || o.Seed is not null || o.Mode is not null))
        { error = "--replay plays the file's own game: it goes without --autoplay, --ghost, --seed and --mode"; return null; }
        // Compares the value, not whether the option was given, so "--speed 1" without --replay
        // passes: it equals the default.
        if (o.Speed != 1 && o.ReplayPath is null) { error = "--speed goes with --replay"; return null; }
        if (atFrameGiven && o.ScreenshotPath is null) { error = "--at-frame goes with --screenshot"; return null; }
        return o;
    }

    private static bool TryInt(string? s, int min, int max, out int value)
    {
        // Gives the out value something to hold when s is null and TryParse is never reached. A
        // number outside the range stays in value, so callers must look at the result first.
        value = 0;
        // Both bounds are inclusive. The invariant culture keeps the reading of signs independent
        // of the system's language.
        return s is not null && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
    }

    private static bool TrySize(string? s, out int w, out int h)
    {
        w = h = 0;
        if (s is null) return false;
        // Lower-casing first lets "540X960" work like "540x960". Exactly two parts are required,
        // so "540x960x2" fails, and "100x960" fails on the lower bound of 200.
        var parts = s.ToLowerInvariant().Split('x');
        return parts.Length == 2 && TryInt(parts[0], 200, 8192, out w) && TryInt(parts[1], 200, 8192, out h);
    }
}
