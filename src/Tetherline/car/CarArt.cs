using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

/// <summary>Sprite look-ups for the car's templates; headless runs without art get no sprites, not errors.</summary>
public static class CarArt
{
    /// <summary>The sprite of that name, or null when the art is not loaded or has no such sprite.</summary>
    public static Sprite? SpriteOrNull(string? name)
    {
        if (string.IsNullOrEmpty(name) || !Engine.HasCurrent) return null;
        return Engine.Current.Render.Sprites.TryGet(name, out var sprite) ? sprite : null;
    }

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
