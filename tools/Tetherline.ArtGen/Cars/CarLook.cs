namespace Tetherline.ArtGen.Cars;

/// <summary>The body looks every car ships with.</summary>
public enum CarLook
{
    Normal,
    Perfect,
    Wreck,
}
