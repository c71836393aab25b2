using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

/// <summary>A gem pickup on a road piece: driving through it adds gems straight to the balance.</summary>
public class KaltoItem : PoolableObject
{
    public const string CarTag = "Car";
    public const string CollectTrigger = "Collect";
    public const int BaseAmount = 2;
    public const int FeverMultiplier = 2;

    public WorldText? collectedAmount;
    /// <summary>The gem's picture, which the collect look shrinks away.</summary>
    public Transform? icon;

    /// <summary>True from the collecting contact until the pickup goes back to the pool, so a pickup pays once.</summary>
    public bool isCollected;
    /// <summary>The icon's resting scale, taken from the template.</summary>
    public float iconScale = 1f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCollected || !other.gameObject.CompareTag(CarTag)) return;
        KaltoHapticManager.Haptic(HapticTypes.LightImpact, false);
        KaltoCollected();
    }

    public void KaltoCollected()
    {
        isCollected = true;
        var racing = Port<IRewardsPlay>.Instance;
        int amount = BaseAmount * (racing is not null && racing.IsFeverMode ? FeverMultiplier : 1);
        if (collectedAmount.IsAlive()) collectedAmount.text = AmountLabel(amount);
        if (animator.IsAlive()) animator.SetTrigger(CollectTrigger);
        MissionsManager.Instance?.EventReport(MissionsType.KaltosCollected, amount);
        SoundManager.PlaySound(AudioTypes.KaltoCollect);
        Port<IRewardsRound>.Instance?.IncreaseCurrency(amount);
    }

    public override void Init()
    {
        isCollected = false;
        if (animator.IsAlive()) animator.ResetTrigger(CollectTrigger);
        if (icon.IsAlive()) icon.localScale = new Vector3(iconScale);
        if (collectedAmount.IsAlive()) collectedAmount.text = "";
    }

    public override void CleanUp() { }

    private static readonly string[] AmountLabels = { "+" + BaseAmount.ToString(CultureInfo.InvariantCulture), "+" + (BaseAmount * FeverMultiplier).ToString(CultureInfo.InvariantCulture) };

    private static string AmountLabel(int amount) =>
        amount == BaseAmount ? AmountLabels[0]
        : amount == BaseAmount * FeverMultiplier ? AmountLabels[1]
        : "+" + amount.ToString(CultureInfo.InvariantCulture);
}
