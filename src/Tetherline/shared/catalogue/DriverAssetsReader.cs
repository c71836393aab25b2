namespace Tetherline.Shared.Catalogue;

/// <summary>
/// Builds <see cref="DriverAssets"/> from drivers.json: { "Drivers": [ { Type, and for a computer driver IsSmart
/// with WaitTime and PressTime (rhythm) or MinWaitFling, MaxWaitFling and FlingCooldown (guide follower) } ] },
/// one entry per <see cref="DriverTypes"/> value. A guide follower holds a random 0..1 share of its reaction
/// delay after a fling guide, the delay running from MaxWaitFling at difficulty 0 to MinWaitFling at 1, and
/// ignores fling guides for FlingCooldown seconds after letting go.
/// </summary>
public static class DriverAssetsReader
{
    public const string FileName = "drivers.json";
    /// <summary>Longer than this and a computer car would sit through a whole turn before reacting.</summary>
    public const float MaxDelay = 5f;

    public static DriverAssets Load(string dataFolder) => Read(AssetDocument.Load(Path.Combine(dataFolder, FileName)));

    public static DriverAssets Read(AssetObject root)
    {
        var array = root.Array("Drivers", 1);
        root.EndObject();
        var drivers = new DriverSpec?[DriverAssets.DriverTypeCount];
        var firstIndex = new int[drivers.Length];
        for (int i = 0; i < array.Count; i++)
        {
            var o = array.Object(i);
            var type = o.Enum<DriverTypes>("Type");
            if (drivers[(int)type] is not null)
                throw o.Fail("Type", $"{type} is already the type of Drivers[{firstIndex[(int)type]}]");
            firstIndex[(int)type] = i;
            drivers[(int)type] = type == DriverTypes.Player ? new DriverSpec(type) : ReadComputer(o, type);
            o.EndObject();
        }
        var complete = new DriverSpec[drivers.Length];
        for (int t = 0; t < drivers.Length; t++)
            complete[t] = drivers[t] ?? throw root.Fail("Drivers", $"has no driver of type {(DriverTypes)t}; every type needs one");
        return new DriverAssets(complete);
    }

    private static DriverSpec ReadComputer(AssetObject o, DriverTypes type)
    {
        bool isSmart = o.Bool(nameof(DriverSpec.IsSmart));
        if (!isSmart)
        {
            float wait = o.Float(nameof(DriverSpec.WaitTime), 0f, MaxDelay);
            float press = o.Float(nameof(DriverSpec.PressTime), 0f, MaxDelay);
            // A cycle of no length never holds and never lets go.
            if (wait + press <= 0f) throw o.Fail(nameof(DriverSpec.PressTime), "WaitTime and PressTime are both 0");
            return new DriverSpec(type, false, WaitTime: wait, PressTime: press);
        }
        float minWait = o.Float(nameof(DriverSpec.MinWaitFling), 0f, MaxDelay);
        float maxWait = o.Float(nameof(DriverSpec.MaxWaitFling), 0f, MaxDelay);
        if (maxWait < minWait) throw o.Fail(nameof(DriverSpec.MaxWaitFling), $"{maxWait} is below MinWaitFling {minWait}");
        float cooldown = o.Float(nameof(DriverSpec.FlingCooldown), 0f, MaxDelay);
        return new DriverSpec(type, true, MinWaitFling: minWait, MaxWaitFling: maxWait, FlingCooldown: cooldown);
    }
}
