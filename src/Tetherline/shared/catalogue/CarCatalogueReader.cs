/*
 * Turns cars.json into a checked CarCatalogue, stopping at the first fault with a
 * DataAssetException that names the file and field. Load opens the document and hands its root to
 * Read, which builds the cars one by one in file order and keeps that order in the catalogue.
 * Three dictionaries map each key, id and image to the index of the car that used it first, so a
 * duplicate can be reported against its earlier entry. The finished cars still need
 * CarCatalogue.Bind before their stored progress can be read.
 */
namespace Tetherline.Shared.Catalogue;

/// <summary>Builds the <see cref="CarCatalogue"/> from cars.json: { "Cars": [ { Image, PerfectImage, UnlockType, Key, ValueToUnlock, Id, Type } ] }.</summary>
public static class CarCatalogueReader
{
    public const string FileName = "cars.json";

    public static CarCatalogue Load(string dataFolder) => Read(AssetDocument.Load(Path.Combine(dataFolder, FileName)));

    public static CarCatalogue Read(AssetObject root)
    {
        var array = root.Array("Cars", 1);
        // "Cars" is the root's one known field, so any other top-level field is rejected here,
        // before a car is read.
        root.EndObject();
        var cars = new List<CarSetup>(array.Count);
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        var ids = new Dictionary<int, int>();
        var images = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < array.Count; i++)
        {
            var o = array.Object(i);
            // Read ahead of the other fields because the lowest ValueToUnlock allowed depends on
            // it.
            var unlock = o.Enum<CarUnlockType>(nameof(CarSetup.UnlockType));
            var car = new CarSetup
            {
                Image = o.String(nameof(CarSetup.Image)),
                PerfectImage = o.String(nameof(CarSetup.PerfectImage)),
                UnlockType = unlock,
                Key = Key(o),
                // Adverts, gems and daily cars need a positive count, or the car would be free by accident.
                ValueToUnlock = o.Int(nameof(CarSetup.ValueToUnlock), NeedsValue(unlock) ? 1 : 0),
                Id = o.Int(nameof(CarSetup.Id), 0),
                Type = o.Enum<CarTypes>(nameof(CarSetup.Type)),
            };
            o.EndObject();
            // Two entries with one key would share their stored unlock flag and progress.
            if (keys.TryGetValue(car.Key, out int other))
                throw o.Fail(nameof(CarSetup.Key), $"\"{car.Key}\" is already used by Cars[{other}]");
            // FindById returns the first match, so a later car with the same id could not be
            // reached through it.
            if (ids.TryGetValue(car.Id, out other))
                throw o.Fail(nameof(CarSetup.Id), $"{car.Id} is already used by Cars[{other}]");
            // The car factory tells the field's cars apart by their body sprite.
            if (images.TryGetValue(car.Image, out other))
                throw o.Fail(nameof(CarSetup.Image), $"\"{car.Image}\" is already used by Cars[{other}]");
            keys.Add(car.Key, i);
            ids.Add(car.Id, i);
            images.Add(car.Image, i);
            cars.Add(car);
        }
        var catalogue = new CarCatalogue(cars);
        var starter = catalogue.FindById(CarCatalogue.StarterCarId);
        // A Default car reports itself unlocked without asking the preference store, so the
        // starter is usable before anything has been saved.
        if (starter is null || starter.UnlockType != CarUnlockType.Default)
            throw root.Fail("Cars", $"the starter car (Id {CarCatalogue.StarterCarId}, selected for a new player) must exist with UnlockType Default");
        return catalogue;
    }

    /// <summary>
    /// With a DailyReward value of 0, the test "claimed cars &gt;= 0" would hold before any claim.
    /// </summary>
    private static bool NeedsValue(CarUnlockType unlock) =>
        unlock is CarUnlockType.VideoWatch or CarUnlockType.WithKaltos or CarUnlockType.DailyReward;

    private static string Key(AssetObject o)
    {
        string key = o.String(nameof(CarSetup.Key));
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_' || c == '-' || c == '.'))
                throw o.Fail(nameof(CarSetup.Key), $"\"{key}\" may hold only letters, digits, '_', '-' and '.' (it names preference keys)");
        }
        return key;
    }
}
