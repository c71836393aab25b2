using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Scenes.Parts;

namespace Tetherline.Scenes;

/// <summary>"Permanent": the application-wide managers, loaded once beside the loader scene.</summary>
public static class PermanentScene
{
    public const string Name = "Permanent";

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = GameContent.Current;
        ServicesParts.BuildPermanent(content);
        ProgressParts.BuildPermanent(content);
        SaveNotice.Build();
    }
}
