/*
 * Turns the upgrade catalogue into a list of UpgradeInfo in file order. Load finds the document in
 * the data folder and passes its root to Read, which takes the entries one by one, checks each
 * against those before it and adds it only when all checks have passed. The first bad entry
 * throws, so a caller gets a whole catalogue or none.
 */
using Orvane.Economy;
using Orvane.Upgrade;

namespace Tetherline.Progress.Upgrade;

/// <summary>
/// Reads upgrades.json: { "Upgrades": [ { Id, Name, Description, TabIcon, ThemeColor, SaveKey, DefaultLevel,
/// MaxLevel, PriceBaseValue, PriceMultiplier, PowerBaseValue, PowerIncreaseValue, IsPowerExponential,
/// PowerMultiplierLevels } ] }; every field is required, ids and save keys are unique.
/// </summary>
public static class UpgradeCatalogueReader
{
    public const string FileName = "upgrades.json";

    public static List<UpgradeInfo> Load(string dataFolder) => Read(AssetDocument.Load(Path.Combine(dataFolder, FileName)));

    public static List<UpgradeInfo> Read(AssetObject root)
    {
        var array = root.Array("Upgrades", 1);
        root.EndObject();
        var list = new List<UpgradeInfo>(array.Count);
        var ids = new HashSet<int>();
        // Compared by exact characters, so two save keys that differ only in case count as
        // different.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < array.Count; i++)
        {
            var o = array.Object(i);
            // The field names in the file are the C# member names, so renaming a member also
            // changes what the file must contain. The highlight settings are not read here and
            // keep the defaults from UpgradeInfo.
            var info = new UpgradeInfo
            {
                Id = o.Int(nameof(UpgradeInfo.Id), 0),
                Name = o.String(nameof(UpgradeInfo.Name)),
                Description = o.String(nameof(UpgradeInfo.Description)),
                TabIcon = o.String(nameof(UpgradeInfo.TabIcon)),
                ThemeColor = o.Color(nameof(UpgradeInfo.ThemeColor)),
                SaveKey = o.String(nameof(UpgradeInfo.SaveKey)),
                DefaultLevel = o.Int(nameof(UpgradeInfo.DefaultLevel), -1),
                MaxLevel = o.Int(nameof(UpgradeInfo.MaxLevel), 1, 1000),
                PriceBaseValue = o.Float(nameof(UpgradeInfo.PriceBaseValue), 0f),
                PriceMultiplier = o.Float(nameof(UpgradeInfo.PriceMultiplier), 1f, 10f),
                PowerBaseValue = o.Float(nameof(UpgradeInfo.PowerBaseValue)),
                PowerIncreaseValue = o.Float(nameof(UpgradeInfo.PowerIncreaseValue)),
                IsPowerExponential = o.Bool(nameof(UpgradeInfo.IsPowerExponential)),
            };
            var levels = o.Array(nameof(UpgradeInfo.PowerMultiplierLevels));
            for (int j = 0; j < levels.Count; j++) info.PowerMultiplierLevels.Add(levels.Int(j, 0));
            if (!ids.Add(info.Id)) throw o.Fail(nameof(UpgradeInfo.Id), $"{info.Id} is already the id of another upgrade");
            if (!keys.Add(info.SaveKey)) throw o.Fail(nameof(UpgradeInfo.SaveKey), $"\"{info.SaveKey}\" is already the key of another upgrade");
            if (!IsFormat(info.Description)) throw o.Fail(nameof(UpgradeInfo.Description), $"\"{info.Description}\" needs exactly the one placeholder {{0}}");
            // Comes after the last read from this entry; a new field has to be read above it.
            o.EndObject();
            list.Add(info);
        }
        return list;
    }

    /// <summary>
    /// Tries the text with one argument, as TabDetail will later format it, so a bad description
    /// fails at loading and not when the panel is drawn. "Power +{0}" passes, "{0} of {1}" throws
    /// for want of a second argument, and "Power" fails because it has no {0}. A placeholder with a
    /// format, such as "{0:N1}", does not count on its own.
    /// </summary>
    private static bool IsFormat(string text)
    {
        try { return string.Format(text, 1) is not null && text.Contains("{0}"); }
        catch (FormatException) { return false; }
    }
}
