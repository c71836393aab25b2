namespace Tetherline.Road;

/// <summary>What the road reads of play as it runs: the player's car, how long the race is, and the fever dial (0..1).</summary>
public interface IRoadRace
{
    Car? PlayerCar { get; }
    int LengthOfRace { get; }
    float FeverDial { get; }
}
