using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using static PopupWidgets;

/// <summary>Builds a floating car picture for the interface: shadow, the plain, neon and rainbow pictures and the type auras.</summary>
public static class CarPicturePrefab
{
    public static readonly Color LightningColor = new(120, 210, 255);
    public static readonly Color PinkColor = new(255, 90, 200);
    public static readonly Color RetroColor = new(255, 150, 40);
    public static readonly Color NeonColor = new(80, 235, 255);

    /// <summary>The pieces of one car picture.</summary>
    public sealed record Parts(Image Shadow, Image Car, Image NeonCar, Image NeonStrips, Image RainbowCar,
        CarAura LightningAura, CarAura PinkAura, CarAura RetroAura, CarAura NeonAura);

    /// <summary>A floating picture in a box of <paramref name="size"/> (cars are half as wide as long) at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static MenuCarAnimationHandler Build(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var root = Box(name, parent, anchor, position, size);
        var handler = root.gameObject.AddComponent<MenuCarAnimationHandler>();
        var p = BuildParts(root.transform, size);
        handler.carShadow = p.Shadow;
        handler.carImage = p.Car;
        handler.neonCarImage = p.NeonCar;
        handler.neonStrips = p.NeonStrips;
        handler.rainbowCarImage = p.RainbowCar;
        handler.lightningAura = p.LightningAura;
        handler.pinkAura = p.PinkAura;
        handler.retroAura = p.RetroAura;
        handler.neonAura = p.NeonAura;
        return handler;
    }

    /// <summary>The auras, the shadow and the three pictures, each filling the box <paramref name="t"/> of <paramref name="size"/>.</summary>
    public static Parts BuildParts(Transform t, Vector2 size)
    {
        var auraSize = new Vector2(size.X * 1.7f, size.Y * 1.4f);
        var lightning = Aura(t, "LightningAura", LightningColor, auraSize);
        var pink = Aura(t, "PinkAura", PinkColor, auraSize);
        var retro = Aura(t, "RetroAura", RetroColor, auraSize);
        var neonAura = Aura(t, "NeonAura", NeonColor, auraSize);
        var shadow = Picture(Box("Shadow", t, Center, new Vector2(size.X * 0.07f, -size.Y * 0.05f), size), null, new Color(0, 0, 0, 70));
        var car = Picture(Fill("Car", t), null, Color.White);
        var neon = Picture(Fill("NeonCar", t), null, Color.White);
        var strips = Picture(Fill("Strips", neon.transform), null, Color.White);
        var rainbow = Picture(Fill("RainbowCar", t), null, Color.White);
        rainbow.gameObject.AddComponent<RainbowTint>().target = rainbow;
        foreach (var image in new[] { shadow, car, neon, strips, rainbow }) image.preserveAspect = true;
        return new Parts(shadow, car, neon, strips, rainbow, lightning, pink, retro, neonAura);
    }

    public static CarAura Aura(Transform parent, string name, Color color, Vector2 size)
    {
        var rt = Box(name, parent, Center, Vector2.Zero, size);
        var aura = rt.gameObject.AddComponent<CarAura>();
        aura.glow = Picture(rt, "fx/glow_dot", color);
        aura.glow.preserveAspect = false;
        rt.gameObject.SetActive(false);
        return aura;
    }
}
