/*
 * Measures drawing in a real window, doing one step of work per Draw callback. A small state
 * machine takes each mode through Game, SameSprites and SameTriangles. The game phase sums what
 * its frames drew, and the two loops afterwards turn those sums into their sprite counts, so the
 * phases cannot be reordered. Once the last loop ends, the result is stored on the mode and the
 * next one begins. After the last mode, or on an exception, the window closes and the caller
 * checks Failure before reading results.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tetherline.App;
using Tetherline.Platform.Core;

namespace Tetherline.Bench.Draw;

/// <summary>
/// One window, frames as fast as they come: for each mode, the game's frames (ticked headless-style on a
/// 1/60 s step, only the draw timed), then the sprite loop with as many sprites, then with as many
/// triangles (the road is meshes: under a software renderer every vertex costs the drawing thread). Exits
/// when all are done.
/// </summary>
internal sealed class DrawBenchGame : Microsoft.Xna.Framework.Game
{
    private const int Width = 540, Height = 960;
    /// <summary>Frames ticked without drawing first, so the measured ones are steady play.</summary>
    private const int TickOnlyFrames = 1000;

    private readonly DrawMode[] modes;
    private readonly int warmup, frames;
    private readonly GraphicsDeviceManager graphics;
    private SpriteLoop? loop;
    private Engine? engine;
    /// <summary>
    /// The frame counter restarts in every phase and counts warm-up frames as well as measured
    /// ones.
    /// </summary>
    private int mode, frame;
    private enum Phase { Game, SameSprites, SameTriangles }
    private Phase phase;
    private FrameStats? gameStats, spriteStats, triangleStats;
    /// <summary>
    /// Sums over the measured game frames, kept until both comparison loops have finished and
    /// cleared when the next mode starts.
    /// </summary>
    private long drawCalls, sprites, triangles;

    public DrawBenchGame(DrawMode[] modes, int warmup, int frames)
    {
        this.modes = modes;
        this.warmup = warmup;
        this.frames = frames;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.Reach,
        };
        // With a fixed step, MonoGame would hold the loop to its target rate even with vsync off.
        IsFixedTimeStep = false;
        Window.Title = "Tetherline draw bench";
    }

    public string? Failure { get; private set; }

    protected override void LoadContent() => loop = new SpriteLoop(GraphicsDevice);

    /// <summary>
    /// Exceptions are kept as text and end the run, so the caller can report them and return an
    /// error code.
    /// </summary>
    protected override void Draw(GameTime gameTime)
    {
        try { Step(); }
        catch (Exception e)
        {
            Failure = e.ToString();
            Exit();
        }
    }

    private void Step()
    {
        if (mode >= modes.Length) { Exit(); return; }
        if (phase == Phase.Game) GameFrame();
        else BaselineFrame();
    }

    private void GameFrame()
    {
        if (engine is null) Start(modes[mode]);
        engine!.MakeCurrent();
        engine.Tick(BenchRunner.Frame);
        // Runs once per mode, right before the first measured draw. It draws as well as ticks, so
        // that the drawing code gets recompiled too.
        if (frame == warmup) BenchRunner.SettleCompiler(() => { engine.Tick(BenchRunner.Frame); engine.Render.Draw(GraphicsDevice); });
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        engine.Render.Draw(GraphicsDevice);
        long end = Stopwatch.GetTimestamp();
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        // With a warm-up of 300, frames 0 to 299 are dropped here and frame 300 is the first one
        // recorded.
        if (frame++ < warmup) return;
        gameStats!.Add(end - start);
        gameStats.AllocatedBytes += spent;
        drawCalls += engine.Render.LastFrame.DrawCalls + engine.UI.DrawCalls;
        sprites += engine.Render.LastFrame.Renderers + engine.UI.GraphicsDrawn;
        triangles += engine.Render.LastFrame.Triangles;
        if (gameStats.Frames < frames) return;
        // Verify needs the live engine, so it comes before Dispose. Clearing the field then makes
        // the next game phase build a new engine and keeps Dispose from meeting this one again.
        modes[mode].Scenario.Verify(engine);
        engine.Dispose();
        engine = null;
        phase = Phase.SameSprites;
        frame = 0;
        spriteStats = new FrameStats(frames);
        triangleStats = new FrameStats(frames);
    }

    private void BaselineFrame()
    {
        // Average sprites per game frame. A sprite is two triangles, hence the halving: 3,000,000
        // triangles over 1,500 frames give 1,000 sprites.
        int count = (int)Math.Round((phase == Phase.SameSprites ? sprites : triangles / 2) / (double)frames);
        var stats = phase == Phase.SameSprites ? spriteStats! : triangleStats!;
        bool small = phase == Phase.SameTriangles;
        if (frame == warmup) BenchRunner.SettleCompiler(() => loop!.Draw(GraphicsDevice, count, small));
        long start = Stopwatch.GetTimestamp();
        loop!.Draw(GraphicsDevice, count, small);
        long end = Stopwatch.GetTimestamp();
        if (frame++ < warmup) return;
        stats.Add(end - start);
        if (stats.Frames < frames) return;
        frame = 0;
        // The first loop only hands over to the second; the result needs the timings of both.
        if (phase == Phase.SameSprites) { phase = Phase.SameTriangles; return; }
        modes[mode].Result = new DrawResult(gameStats!, spriteStats!, triangleStats!,
            (int)Math.Round(drawCalls / (double)frames), (int)Math.Round(sprites / (double)frames), (int)Math.Round(triangles / (double)frames));
        mode++;
        phase = Phase.Game;
    }

    /// <summary>
    /// Builds the mode's engine at the window's back buffer size and plays it forward undrawn.
    /// Statistics and sums are reset here and not at the end of the game phase, because the
    /// comparison loops still read them.
    /// </summary>
    private void Start(DrawMode m)
    {
        engine = new Engine(new EngineOptions { Seed = m.Seed, EchoLog = false, SilentAudio = true, Layers = GameLayers.Tables, FontPath = ContentPaths.Font });
        engine.MakeCurrent();
        engine.Screen.SetSize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        GameApp.LoadFonts(engine);
        m.Scenario.Build(engine);
        engine.Render.AttachDevice(GraphicsDevice);
        for (int i = 0; i < TickOnlyFrames; i++) engine.Tick(BenchRunner.Frame);
        gameStats = new FrameStats(frames);
        drawCalls = sprites = triangles = 0;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The engine is still set here only if the run stopped during a game phase.
            loop?.Dispose();
            engine?.Dispose();
        }
        base.Dispose(disposing);
    }
}
