namespace Tetherline.Shared.Catalogue;

/// <summary>The cars in catalogue order, with look-ups by id and key. Keys and ids are unique (checked on load).</summary>
public sealed class CarCatalogue
{
    /// <summary>The car a new player has selected; it must be unlocked by default.</summary>
    public const int StarterCarId = 4;

    private readonly List<CarSetup> cars;

    public CarCatalogue(List<CarSetup> cars) { this.cars = cars; }

    public IReadOnlyList<CarSetup> Cars => cars;
    public int Count => cars.Count;
    public CarSetup this[int index] => cars[index];

    /// <summary>Connects every car to the preference store and the unlock facts.</summary>
    public void Bind(IPrefs prefs, ICarUnlockFacts facts)
    {
        for (int i = 0; i < cars.Count; i++) cars[i].Bind(prefs, facts);
    }

    public CarSetup? FindById(int id)
    {
        for (int i = 0; i < cars.Count; i++) if (cars[i].Id == id) return cars[i];
        return null;
    }

    public CarSetup? FindByKey(string key)
    {
        for (int i = 0; i < cars.Count; i++) if (cars[i].Key == key) return cars[i];
        return null;
    }
}
