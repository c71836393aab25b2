/*
 * Runs ObjectPooler on a live Engine and checks what it spawns, hands out and takes back.
 * MakePooler adds the items and ticks the engine once, which leaves inactive PooledProbe copies
 * under the pooler. Tests then take copies with GetPooledObject, by type or by Kind string, and
 * return them through Deactivate or the static CallAllPooledObjects. Each test gets its own
 * engine, disposed at the end, so pools do not carry over.
 */
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Framework;

public sealed class ObjectPoolerTests : IDisposable
{
    /// <summary>
    /// The full type name is the dictionary key and the argument of the string overload; the
    /// generic overload reaches the same pool.
    /// </summary>
    private static readonly string Kind = typeof(PooledProbe).FullName!;
    private readonly Engine engine = new(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The items go in after AddComponent and before the tick, so the copies exist only once the
    /// tick has run. Asking the pooler for an object before that would find nothing spawned.
    /// </summary>
    private ObjectPooler MakePooler(params ObjectPoolItem[] items)
    {
        var pooler = new GameObject("Pooler").AddComponent<ObjectPooler>();
        pooler.ItemsToPool.AddRange(items);
        engine.Tick(1 / 60f);
        return pooler;
    }

    /// <summary>
    /// By default there is one copy and no growth, so a second request without a return finds the
    /// pool exhausted.
    /// </summary>
    private static ObjectPoolItem Item(string key, int amount = 1, bool expand = false) =>
        new() { ObjectToPool = PooledProbe.Prefab(), AmountToPool = amount, Key = key, ShouldExpand = expand };

    [Fact]
    public void Spawns_parked_copies_under_the_pooler_with_trimmed_keys()
    {
        var pooler = MakePooler(Item("  red ", amount: 2), Item("blue"));

        Assert.Equal(3, pooler.PooledObjects.Count);
        // Both items use the PooledProbe template, so 2 red and 1 blue share one dictionary entry
        // of 3.
        Assert.Equal(3, pooler.PoolDictionary[Kind].Count);
        Assert.All(pooler.PooledObjects, p =>
        {
            Assert.False(p.gameObject.activeSelf);
            Assert.False(p.isActive);
            Assert.Same(pooler.transform, p.transform.parent);
        });
        Assert.Equal(new[] { "red", "red", "blue" }, pooler.PooledObjects.ConvertAll(p => p.Key));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_key_takes_free_instances_of_any_key_in_spawn_order(string? key)
    {
        // A null or blank key filters nothing: red goes out first, blue second, and the third
        // request gives null because neither item may expand.
        var pooler = MakePooler(Item("red"), Item("blue"));

        var first = pooler.GetPooledObject(Kind, key);
        var second = pooler.GetPooledObject(Kind, key);

        Assert.Equal("red", first!.Key);
        Assert.Equal("blue", second!.Key);
        Assert.Null(pooler.GetPooledObject(Kind, key));
    }

    [Fact]
    public void A_key_with_surrounding_spaces_matches_the_trimmed_key()
    {
        var pooler = MakePooler(Item("red"), Item("blue"));

        // Red was spawned first and is free, so getting blue shows that the key is compared, with
        // the request trimmed too.
        var blue = pooler.GetPooledObject<PooledProbe>("  blue\t");

        Assert.NotNull(blue);
        Assert.Equal("blue", blue!.Key);
        Assert.True(blue.isActive);
        Assert.True(blue.gameObject.activeInHierarchy);
        Assert.Equal(1, blue.InitCount);
    }

    [Fact]
    public void An_exhausted_kind_that_may_not_expand_gives_null_and_logs()
    {
        var pooler = MakePooler(Item("red"));
        Assert.NotNull(pooler.GetPooledObject<PooledProbe>("red"));

        var none = pooler.GetPooledObject<PooledProbe>("red");

        Assert.Null(none);
        // The log carries the short type name, not the full one used as the dictionary key.
        Assert.True(engine.Log.Contains("Component: PooledProbe does not exist in PooledObject."));
        Assert.Single(pooler.PooledObjects);
    }

    [Fact]
    public void An_expandable_kind_grows_both_lists_and_hands_out_the_new_copy()
    {
        var pooler = MakePooler(Item("red", expand: true));
        // This takes the only copy, so the next request has to spawn one.
        var first = pooler.GetPooledObject<PooledProbe>();

        var grown = pooler.GetPooledObject<PooledProbe>();

        Assert.NotNull(grown);
        Assert.NotSame(first, grown);
        Assert.True(grown!.isActive);
        Assert.True(grown.gameObject.activeInHierarchy);
        Assert.Equal("red", grown.Key);
        Assert.Equal(2, pooler.PooledObjects.Count);
        // A grown copy must be registered in the dictionary as well as in the flat list counted
        // above.
        Assert.Contains(grown, pooler.PoolDictionary[Kind]);
    }

    [Theory]
    [InlineData("Nope", null)]
    [InlineData(null, "green")]
    public void Unknown_kinds_and_keys_give_null(string? kind, string? key)
    {
        // The item may expand, so a null here means that nothing matched, and the count of one
        // shows that an unknown kind or key spawns nothing.
        var pooler = MakePooler(Item("red", expand: true));

        // A null kind in the data stands for the real one, which leaves the key as the only
        // mismatch.
        Assert.Null(pooler.GetPooledObject(kind ?? Kind, key));
        Assert.Single(pooler.PooledObjects);
    }

    [Fact]
    public void Deactivate_calls_its_callback_once_then_forgets_it_and_parks_the_object()
    {
        var pooler = MakePooler(Item("red"));
        var holder = new GameObject("Holder");
        var probe = pooler.GetPooledObject<PooledProbe>()!;
        // Moved away from the pooler so that the parent check below proves Deactivate brought it
        // back.
        probe.transform.SetParent(holder.transform);
        int calls = 0;
        // The flag must already be false when the callback runs, and the callback receives the
        // instance itself.
        probe.OnDeactivate = p => { calls++; Assert.Same(probe, p); Assert.False(p.isActive); };

        probe.Deactivate();
        // With one copy in the pool this takes the same probe again. A callback that was kept
        // would make calls 2, while CleanUpCount does reach 2.
        pooler.GetPooledObject<PooledProbe>()!.Deactivate();

        Assert.Equal(1, calls);
        Assert.Null(probe.OnDeactivate);
        Assert.Equal(2, probe.CleanUpCount);
        Assert.Same(pooler.transform, probe.transform.parent);
        Assert.False(probe.gameObject.activeSelf);
    }

    [Fact]
    public void CallAllPooledObjects_parks_every_instance_in_use()
    {
        var pooler = MakePooler(Item("red", amount: 3));
        var holder = new GameObject("Holder");
        var used = pooler.GetPooledObject<PooledProbe>()!;
        used.transform.SetParent(holder.transform);

        ObjectPooler.CallAllPooledObjects(true);

        Assert.False(used.isActive);
        Assert.Equal(1, used.CleanUpCount);
        Assert.All(pooler.PooledObjects, p => Assert.Same(pooler.transform, p.transform.parent));
        // The first request took index 0, so index 1 was still parked; its count of 0 shows that
        // the sweep skips cleanup for copies not in use.
        Assert.Equal(0, pooler.PooledObjects[1].GetComponent<PooledProbe>()!.CleanUpCount);
    }

    [Fact]
    public void Text_form_names_the_template_and_key()
    {
        Assert.Equal("ProbeKey: red", Item("red").ToString());
        // Without a template the text is the type's full name, as the default ToString gives.
        Assert.Equal(typeof(ObjectPoolItem).FullName, new ObjectPoolItem().ToString());
    }
}
