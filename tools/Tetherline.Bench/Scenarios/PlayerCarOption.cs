namespace Tetherline.Bench.Scenarios;

/// <summary>The player's car for the game scenarios (--player-car ID): any catalogue car, special ones included.</summary>
internal static class PlayerCarOption
{
    public static int? Id;

    /// <summary>Stores the choice as the player's selected car, before the game scene reads it.</summary>
    public static void Apply(Tetherline.Platform.Core.Engine engine)
    {
        if (Id is int id) engine.Preferences.SetInt(CarUserDataManager.LastSelectedCarIndexKey, id);
    }

    /// <summary>Fails the run when the scene did not give the player the chosen car.</summary>
    public static void Check()
    {
        if (Id is not int id) return;
        var car = CarFactory.Instance?.PlayerCar;
        if (car?.CarDetails?.Id != id) throw new InvalidOperationException($"the player drove car {car?.CarDetails?.Id}, not the chosen {id}");
    }
}
