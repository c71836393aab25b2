using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Host.Frames;
using Tetherline.Platform.Storage;

namespace Tetherline;

public static class Program
{
    public const int NoDisplayExitCode = 4;

    public static int Main(string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"tetherline: {error}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        StartupPrefetch.Start();

        if (!options.Headless && DisplayCheck.WhyNoDisplay() is { } noDisplay)
        {
            Console.Error.WriteLine($"tetherline: {noDisplay}");
            return NoDisplayExitCode;
        }

        var dataDir = DataDirectory.Resolve(options.DataDir, ContentPaths.DataFolder, ContentPaths.TitledDataFolder);
        var prefs = PreferenceStore.Open(dataDir, line => Console.Error.WriteLine($"tetherline: {line}"));
        using var guard = new CrashGuard(prefs, dataDir, line => Console.Error.WriteLine($"tetherline: {line}"));
        using var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? EngineOptions.FreshSeed(),
            Preferences = prefs,
            SilentAudio = options.Headless,
            Layers = GameLayers.Tables,
            FontPath = ContentPaths.Font,
        });
        var app = new GameApp(options);
        var host = app.HostOptions(engine);
        try
        {
            if (options.Headless)
            {
                var headless = new HeadlessHost(engine, host) { Figures = options.PrintStats ? new FrameFigures() : null };
                int code = headless.Run(options.Frames ?? CommandLineOptions.DefaultHeadlessFrames);
                if (app.Stats is not null) Console.WriteLine(app.Stats.Summary);
                if (headless.Figures is not null) Console.WriteLine(headless.Figures.Summary());
                return code;
            }
            using var window = new DesktopHost(engine, host);
            if (DisplayCheck.WhyWindowUnseen() is { } unseen)
            {
                Console.Error.WriteLine($"tetherline: {unseen}");
                return NoDisplayExitCode;
            }
            int exit = window.RunWindowed();
            if (options.PrintStats) Console.WriteLine(window.Figures.Summary());
            return exit;
        }
        catch (ContentLoadException e)
        {
            Console.Error.WriteLine($"tetherline: cannot start: {e.Message}");
            return 3;
        }
        catch (DataAssetException e)
        {
            Console.Error.WriteLine($"tetherline: cannot start: {e.Message}");
            return DataAssetException.ExitCode;
        }
        catch (Exception e)
        {
            return guard.Crashed(e);
        }
    }
}
