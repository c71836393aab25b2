using Tetherline.Platform.Rendering;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Menu;

/// <summary>
/// The pieces of one car picture in the interface: a shadow, the plain, neon and rainbow pictures (a car shows
/// the one of its type) and the auras of the types that have one.
/// </summary>
public sealed record CarPicture(Image Shadow, Image Car, Image NeonCar, Image NeonStrips, Image RainbowCar,
    CarAura LightningAura, CarAura PinkAura, CarAura RetroAura, CarAura NeonAura)
{
    /// <summary>Every picture and the shadow show the car's sprite; the strips, its neon top.</summary>
    public void SetSprites(string? image)
    {
        var sprites = Engine.Current.Render.Sprites;
        var picture = sprites.Find(image);
        SetSprite(Car, picture);
        SetSprite(Shadow, picture);
        SetSprite(NeonCar, picture);
        SetSprite(RainbowCar, picture);
        SetSprite(NeonStrips, sprites.Find(CarArt.For(image)?.NeonTop));
    }

    /// <summary>Shows the picture of the car's type and plays its aura, if it has one.</summary>
    public void ShowType(CarTypes type)
    {
        StopAura(LightningAura);
        StopAura(PinkAura);
        StopAura(RetroAura);
        StopAura(NeonAura);
        Show(Car, type != CarTypes.RainbowCar && type != CarTypes.NeonCar);
        Show(RainbowCar, type == CarTypes.RainbowCar);
        Show(NeonCar, type == CarTypes.NeonCar);
        var aura = AuraFor(type);
        if (aura.IsAlive()) aura.Play();
    }

    /// <summary>The picture a car of this type shows, the one that floats.</summary>
    public Image Moving(CarTypes? type) => type switch
    {
        CarTypes.RainbowCar => RainbowCar,
        CarTypes.NeonCar => NeonCar,
        _ => Car,
    };

    private CarAura? AuraFor(CarTypes type) => type switch
    {
        CarTypes.LightningCar => LightningAura,
        CarTypes.PinkCar => PinkAura,
        CarTypes.RetroCar => RetroAura,
        CarTypes.NeonCar => NeonAura,
        _ => null,
    };

    private static void SetSprite(Image image, Sprite? sprite)
    {
        if (image) image.sprite = sprite;
    }

    private static void StopAura(CarAura aura)
    {
        if (aura.IsAlive()) aura.Stop();
    }

    private static void Show(Image part, bool on)
    {
        if (part.IsAlive()) part.gameObject.SetActive(on);
    }
}
