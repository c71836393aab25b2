/*
 * Wraps an engine for tests so that its clock advances only when a test calls Step or StepUntil,
 * both of which tick it on the calling thread. The constructor makes the new engine current, so
 * create this before the objects that are to live in it, and dispose it when the test ends.
 */
using Tetherline.App;
using Tetherline.Platform.Core;

namespace Tetherline.Tests;

/// <summary>A headless engine on a manual 1/60 s clock, made current for the calling thread.</summary>
public sealed class TestEngine : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestEngine(int seed = 1, float fixedDelta = 1f / 60f, IWallClock? wallClock = null, Tetherline.Platform.Storage.PreferenceStore? prefs = null)
    {
        Engine = new Engine(new EngineOptions { Seed = seed, EchoLog = false, FixedDeltaTime = fixedDelta, Layers = GameLayers.Tables, FontPath = ContentPaths.Font, WallClock = wallClock, Preferences = prefs });
        Engine.MakeCurrent();
    }

    public Engine Engine { get; }

    public void Step(int frames = 1, float delta = Frame)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(delta);
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 3600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            // The condition is checked before each tick, so the returned number is the count of
            // ticks made: 0 if it already held.
            if (condition()) return i;
            Engine.Tick(Frame);
        }
        throw new Xunit.Sdk.XunitException($"condition not reached within {maxFrames} frames");
    }

    public void Dispose() => Engine.Dispose();
}
