/*
 * Loads the car catalogue from the game's default data folder and checks its content: enough
 * variety, what a new player owns, and lookup by id and key.
 */
namespace Tetherline.Tests.Cars.Catalogue;

public class ShippedCatalogueTests
{
    /// <summary>
    /// Loaded once and shared by the tests of this class, so a Bind in one test stays in force for
    /// the others.
    /// </summary>
    private static readonly CarCatalogue Catalogue = CarCatalogueReader.Load(GameData.DefaultFolder);

    [Fact]
    public void The_catalogue_covers_every_car_type_and_unlock_kind()
    {
        Assert.True(Catalogue.Count >= 12, $"only {Catalogue.Count} cars");
        foreach (var type in Enum.GetValues<CarTypes>())
            Assert.Contains(Catalogue.Cars, c => c.Type == type);
        foreach (var unlock in Enum.GetValues<CarUnlockType>())
            Assert.Contains(Catalogue.Cars, c => c.UnlockType == unlock);
    }

    [Fact]
    public void A_new_player_owns_the_starter_car_and_nothing_bought()
    {
        Catalogue.Bind(new MemoryPrefs(), new UnlockFacts());

        Assert.True(Catalogue.FindById(4)!.IsUnlocked);
        foreach (var car in Catalogue.Cars)
            if (car.UnlockType != CarUnlockType.Default) Assert.False(car.IsUnlocked, car.ToString());
    }

    [Fact]
    public void Keys_and_ids_find_their_cars()
    {
        foreach (var car in Catalogue.Cars)
        {
            // A lookup gives back one car, so two cars sharing an id or a key would fail here.
            Assert.Same(car, Catalogue.FindById(car.Id));
            Assert.Same(car, Catalogue.FindByKey(car.Key));
        }
        Assert.Null(Catalogue.FindById(-1));
    }
}
