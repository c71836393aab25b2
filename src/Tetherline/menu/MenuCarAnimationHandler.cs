using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>A car picture with its aura, floating gently.</summary>
public class MenuCarAnimationHandler : OvMonoBehaviour
{
    public Image? carImage;
    public Image? carShadow;
    public Image? neonCarImage;
    /// <summary>The neon picture's glowing strips, drawn over its body.</summary>
    public Image? neonStrips;
    public Image? rainbowCarImage;
    public CarAura? lightningAura;
    public CarAura? pinkAura;
    public CarAura? retroAura;
    public CarAura? neonAura;
    public Vector2 initialCarPosition;

    private Coroutine? animation;

    public CarSetup? itemDetail { get; private set; }

    protected override void Awake()
    {
        if (carImage) initialCarPosition = RectTransform.Of(carImage!.gameObject).anchoredPosition;
    }

    public void Setup(CarSetup setup, float phasing)
    {
        itemDetail = setup;
        var picture = engine.Render.Sprites.Find(setup.Image);
        if (carImage) carImage!.sprite = picture;
        if (carShadow) carShadow!.sprite = picture;
        if (neonCarImage) neonCarImage!.sprite = picture;
        if (rainbowCarImage) rainbowCarImage!.sprite = picture;
        if (neonStrips) neonStrips!.sprite = engine.Render.Sprites.Find(CarArt.For(setup.Image)?.NeonTop);
        StopCoroutine(animation);
        animation = StartCoroutine(HandleAnimation(phasing));

        SetAura(lightningAura, false);
        SetAura(pinkAura, false);
        SetAura(retroAura, false);
        SetAura(neonAura, false);
        var type = setup.Type;
        if (carImage.IsAlive()) carImage.gameObject.SetActive(type != CarTypes.RainbowCar && type != CarTypes.NeonCar);
        if (rainbowCarImage.IsAlive()) rainbowCarImage.gameObject.SetActive(type == CarTypes.RainbowCar);
        if (neonCarImage.IsAlive()) neonCarImage.gameObject.SetActive(type == CarTypes.NeonCar);
        SetAura(AuraFor(type), true);
    }

    private CarAura? AuraFor(CarTypes type) => type switch
    {
        CarTypes.LightningCar => lightningAura,
        CarTypes.PinkCar => pinkAura,
        CarTypes.RetroCar => retroAura,
        CarTypes.NeonCar => neonAura,
        _ => null,
    };

    private static void SetAura(CarAura? aura, bool on)
    {
        if (aura is null) return;
        if (on) aura.Play();
        else aura.Stop();
    }

    public IEnumerator HandleAnimation(float phasing)
    {
        var settings = GameManager.Instance?.GameSettings;
        if (settings is null) yield break;
        float phase = Math.Clamp(phasing - MathF.Floor(phasing), 0f, 1f);
        float period = settings.CarMarketAnimationTime;
        if (period <= 0f) yield break;
        float timer = period * phase;
        GameObject? moving = itemDetail?.Type switch
        {
            CarTypes.NeonCar => neonCarImage.IsAlive() ? neonCarImage.gameObject : null,
            CarTypes.RainbowCar => rainbowCarImage.IsAlive() ? rainbowCarImage.gameObject : null,
            _ => carImage.IsAlive() ? carImage.gameObject : null,
        };
        if (moving is null) yield break;
        var rt = RectTransform.Of(moving);
        var low = initialCarPosition;
        var high = low + new Vector2(0f, settings.MaxCarAnimationHeight);
        while (true)
        {
            timer += TimeManager.DeltaTime;
            timer -= MathF.Floor(timer / period) * period;
            float k = Math.Clamp(settings.CarMarketAnimation.Evaluate(timer / period), 0f, 1f);
            rt.anchoredPosition = low + (high - low) * k;
            yield return null;
        }
    }
}
