using Tetherline.Interface;

namespace Tetherline.Shared.Catalogue;

/// <summary>What the game calls each car of the catalogue: the text table's words for its key; a key without them shows as itself.</summary>
public static class CarNames
{
    public static string For(CarSetup car) => Texts.Current.Has(car.Key) ? Texts.Get(car.Key) : car.Key;
}
