using Tetherline.App;

namespace Tetherline.Cars;

/// <summary>Art look-ups for the car's templates; headless runs without art get no art, not errors.</summary>
public static class CarArt
{
    /// <summary>The art entry of the car whose body sprite is <paramref name="image"/>, or null.</summary>
    public static ArtCar? For(string? image)
    {
        if (string.IsNullOrEmpty(image) || !GameContent.IsLoaded) return null;
        return GameContent.Current.Art?.CarFor(image);
    }

    /// <summary>The first art car of a style ("NormalCar", "NeonCar", ...), for sizing a template.</summary>
    public static ArtCar? FirstOfStyle(CarTypes type)
    {
        if (!GameContent.IsLoaded || GameContent.Current.Art is not { } art) return null;
        string style = type.ToString();
        foreach (var car in art.Cars)
            if (car.Style == style) return car;
        return null;
    }
}
