using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Rendering;

/// <summary>
/// The car's rope: thrown to a pin, follows it while held, vanishes on release. Its own sprite renderer
/// draws the line from this object's position (the anchor) up its +y axis; the drawn height is the length.
/// </summary>
public class Rope : OvMonoBehaviour
{
    public static readonly Color PlayerRopeColor = new(1f, 0.94509804f, 0.34901962f, 1f);
    public static readonly Color OtherRopeColor = new(0.49803922f, 0.49803922f, 0.49803922f, 0.49803922f);
    public const float PlayerShadowAlpha = 0.40392157f;
    public const float OtherShadowAlpha = 0.1f;
    public const string RopeSizeAnimationName = "RopeSizeAnimation";
    public const float ThrowTime = 0.08f;
    public const float ShadowDrop = 0.09f;
    public const float Width = 0.14f;

    public bool isPlayer;
    public float animatedHeight;
    public Pin? pinToConnect;
    public SpriteRenderer? ropeShadow;
    /// <summary>The hook drawn where the rope meets the pin; hidden while the rope is in.</summary>
    public SpriteRenderer? ropeEnd;

    private float height;
    private Action<float>? updateHeight;
    private Action? onPinAttached;
    private TweenArgs? throwArgs;

    public bool IsPlayer
    {
        get => isPlayer;
        set
        {
            isPlayer = value;
            if (spriteRenderer.IsAlive()) spriteRenderer.color = LineColor(value);
            if (ropeShadow.IsAlive()) ropeShadow.SetAlpha(value ? PlayerShadowAlpha : OtherShadowAlpha);
        }
    }

    /// <summary>The line's colour for the player's rope or a rival's; a rope with a look of its own answers its own.</summary>
    protected virtual Color LineColor(bool player) => player ? PlayerRopeColor : OtherRopeColor;

    /// <summary>The drawn length of the rope.</summary>
    public float Height => height;

    public void CalculateForPin(Pin pinToConnect, bool isFirst)
    {
        this.pinToConnect = pinToConnect;
        var from = transform.position.xy();
        var to = pinToConnect.transform.position.xy();
        float length = Vector2.Distance(from, to);
        if (isFirst)
        {
            AnimateToPin(length);
            PlayRopeFling();
        }
        else UpdateHeight(length);
        transform.rotation = Helper.AngleBetweenVector2(from, to) - 90f;
    }

    public void AnimateToPin(float height)
    {
        animatedHeight = height;
        Tween.Stop(gameObject, RopeSizeAnimationName);
        updateHeight ??= UpdateHeight;
        onPinAttached ??= OnPinAttached;
        // The runner copies the table, so one per rope serves every throw.
        throwArgs ??= new TweenArgs { Name = RopeSizeAnimationName, Time = ThrowTime, EaseType = EaseType.easeOutSine, OnComplete = onPinAttached };
        Tween.ValueTo(gameObject, this.height, height, throwArgs, updateHeight);
    }

    public void UpdateHeight(float height)
    {
        this.height = height;
        OnHeightChanged(height);
        if (spriteRenderer.IsAlive()) spriteRenderer.size = new Vector2(Width, height);
        if (ropeShadow.IsAlive()) ropeShadow.size = new Vector2(Width, height);
        if (ropeEnd.IsAlive())
        {
            ropeEnd.enabled = height > 0f;
            ropeEnd.transform.localPosition = new Vector3(0f, height, 0f);
        }
    }

    protected virtual void OnHeightChanged(float height) { }

    public virtual void PlayRopeFling()
    {
        if (isPlayer) SoundManager.PlaySound(AudioTypes.RopeFling);
    }

    public virtual void Hide() => AnimateToCar();

    public void AnimateToCar()
    {
        Tween.Stop(gameObject, RopeSizeAnimationName);
        UpdateHeight(0f);
    }

    public virtual void OnPinAttached()
    {
        if (pinToConnect.IsAlive()) pinToConnect.RopeConnected();
    }

    public virtual void ChangeSortingLayer(string sortingLayer)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer.sortingLayerName = sortingLayer;
        if (ropeShadow.IsAlive()) ropeShadow.sortingLayerName = sortingLayer;
        if (ropeEnd.IsAlive()) ropeEnd.sortingLayerName = sortingLayer;
    }

    protected override void LateUpdate()
    {
        if (!ropeShadow.IsAlive()) return;
        var p = transform.position;
        ropeShadow.transform.position = new Vector3(p.X, p.Y - ShadowDrop, p.Z);
    }
}
