using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Menu.Build;

/// <summary>Builds a floating car picture for the interface: shadow, the plain, neon and rainbow pictures and the type auras.</summary>
public static class CarPictureBuilder
{
    public static readonly Color LightningColor = new(120, 210, 255);
    public static readonly Color PinkColor = new(255, 90, 200);
    public static readonly Color RetroColor = new(255, 150, 40);
    public static readonly Color NeonColor = new(80, 235, 255);

    /// <summary>A floating picture in a box of <paramref name="size"/> (cars are half as wide as long) at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static MenuCarAnimationHandler Build(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var root = Ui.Box(parent, name, anchor, position, size);
        var handler = root.gameObject.AddComponent<MenuCarAnimationHandler>();
        handler.picture = BuildParts(root.transform, size);
        return handler;
    }

    /// <summary>The auras, the shadow and the three pictures, each filling the box <paramref name="t"/> of <paramref name="size"/>.</summary>
    public static CarPicture BuildParts(Transform t, Vector2 size)
    {
        var auraSize = new Vector2(size.X * 1.7f, size.Y * 1.4f);
        var lightning = Aura(t, "LightningAura", LightningColor, auraSize);
        var pink = Aura(t, "PinkAura", PinkColor, auraSize);
        var retro = Aura(t, "RetroAura", RetroColor, auraSize);
        var neonAura = Aura(t, "NeonAura", NeonColor, auraSize);
        var shadow = Picture(Ui.Box(t, "Shadow", Ui.Center, new Vector2(size.X * 0.07f, -size.Y * 0.05f), size), new Color(0, 0, 0, 70));
        var car = Picture(Ui.Fill(t, "Car"), Color.White);
        var neon = Picture(Ui.Fill(t, "NeonCar"), Color.White);
        var strips = Picture(Ui.Fill(neon.transform, "Strips"), Color.White);
        var rainbow = Picture(Ui.Fill(t, "RainbowCar"), Color.White);
        rainbow.gameObject.AddComponent<RainbowTint>().target = rainbow;
        return new CarPicture(shadow, car, neon, strips, rainbow, lightning, pink, retro, neonAura);
    }

    // The car's sprite comes with the car it shows.
    private static Image Picture(RectTransform rt, Color color)
    {
        var image = Ui.Image(rt, null, color);
        image.preserveAspect = true;
        return image;
    }

    public static CarAura Aura(Transform parent, string name, Color color, Vector2 size)
    {
        var rt = Ui.Box(parent, name, Ui.Center, Vector2.Zero, size);
        var aura = rt.gameObject.AddComponent<CarAura>();
        aura.glow = Ui.Image(rt, "fx/glow_dot", color);
        aura.glow.preserveAspect = false;
        rt.gameObject.SetActive(false);
        return aura;
    }
}
