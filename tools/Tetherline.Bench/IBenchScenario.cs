using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Tetherline.Bench;

/// <summary>One measured situation: a scene for a headless engine and the same bodies in a bare Aether world.</summary>
internal interface IBenchScenario
{
    string Name { get; }
    string Description { get; }
    /// <summary>Frames run before measuring, unless the command line says otherwise.</summary>
    int DefaultWarmup => 3000;
    /// <summary>Frames measured, unless the command line says otherwise.</summary>
    int DefaultFrames => 5000;
    /// <summary>The store the scenario's engine saves to; the engine disposes it.</summary>
    PreferenceStore OpenPreferences() => PreferenceStore.InMemory();
    /// <summary>Removes whatever <see cref="OpenPreferences"/> left on the disk.</summary>
    void CleanUp() { }
    void Build(Engine engine);
    IBaseline BuildBaseline();
    /// <summary>Throws when the run did not exercise what the scenario is about (so a silent no-op cannot pass).</summary>
    void Verify(Engine engine);
}

/// <summary>The comparison run: whatever stepping the scenario does without the engine around it.</summary>
internal interface IBaseline
{
    void Step(float dt);
}
