using System.Reflection;
using Orvane;
using Tetherline.App;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Scenes;

namespace Tetherline.Tests.Scenes;

public class SceneWiringTests
{
    // Sprites are left out: headless runs load no art, so every sprite reads as unset here.
    private static bool IsReference(Type t) =>
        typeof(EngineObject).IsAssignableFrom(t) || t == typeof(Prefab) || t == typeof(Material) || t == typeof(AudioClip);

    /// <summary>
    /// Every engine-object reference a game behaviour of the loaded scenes holds that is unset and not
    /// marked <see cref="UnwiredAttribute"/>, as "Type.field". Pooled things (cars, road pieces, rows and
    /// what they carry) are left out: they are wired when taken from the pool.
    /// </summary>
    internal static List<string> UnsetReferences(Engine engine)
    {
        var behaviours = new HashSet<MonoBehaviour>(ReferenceEqualityComparer.Instance);
        var found = new List<MonoBehaviour>();
        var roots = new List<GameObject>();
        for (int s = 0; s < engine.Scenes.sceneCount; s++)
        {
            roots.Clear();
            engine.Scenes.GetSceneAt(s).GetRootGameObjects(roots);
            foreach (var root in roots) root.GetComponentsInChildren(found, includeInactive: true);
        }
        engine.Scenes.FindObjectsOfType(found); // the objects kept across loads
        behaviours.UnionWith(found);

        var game = typeof(GameManager).Assembly;
        var unset = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var b in behaviours)
        {
            var type = b.GetType();
            if (type.Assembly != game || IsPooled(b.transform)) continue;
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!IsReference(f.FieldType) || f.IsDefined(typeof(UnwiredAttribute))) continue;
                var v = f.GetValue(b);
                if (v is null || (v is EngineObject e && e.IsDestroyed)) unset.Add($"{f.DeclaringType!.Name}.{f.Name}");
            }
        }
        return unset.ToList();
    }

    private static bool IsPooled(Transform? t)
    {
        for (; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<PoolableObject>() is not null || t.gameObject.GetComponent<ObjectPooler>() is not null) return true;
        return false;
    }

    [Fact]
    public void Every_reference_of_every_manager_and_screen_is_set_once_the_game_scene_is_built()
    {
        using var game = new GameSceneHarness();
        Assert.Empty(UnsetReferences(game.Engine));

        // The check sees a wire that was left out.
        game.Game.CurrencyPanel = null;
        game.StartMenu.menuButton!.missionsPopupTemplate = null;
        Assert.Equal(new[] { "GameManager.CurrencyPanel", "MenuButtons.missionsPopupTemplate" }, UnsetReferences(game.Engine));
    }

    [Theory]
    [InlineData("Services", "Background")]
    [InlineData("Road", "Road")]
    [InlineData("Car", "CarTemplates")]
    [InlineData("Progress", "LevelChanger")]
    [InlineData("Rewards", "LoadingPopupTemplate")]
    public void A_scene_built_without_one_of_its_parts_fails_while_it_is_built_naming_what_is_missing(string leftOut, string missing)
    {
        using var t = new TestEngine();
        GameContent.Load(t.Engine, GameData.DefaultFolder, null);
        SceneCatalogue.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.Register("Partial", scene => GameScene.Build(scene, GameScene.Parts.Where(p => p.Name != leftOut)));
        var error = Assert.Throws<InvalidOperationException>(() => t.Engine.Scenes.LoadSceneNow("Partial"));
        Assert.StartsWith($"GameScene: '{missing}'", error.Message);
    }
}
