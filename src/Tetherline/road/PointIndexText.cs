using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Rendering;

/// <summary>The number painted on a turn; lit when the player passes it.</summary>
public class PointIndexText : OvMonoBehaviour
{
    private const float LitPop = 1.25f;
    private const float LitPopTime = 0.25f;

    public WorldText? text;
    public RoadObject? Road;
    public float initialAlpha;
    private int index;
    // The runner copies the table when a tween starts, so one per number serves every pop.
    private readonly TweenArgs litPopArgs = new() { Time = LitPopTime, EaseType = EaseType.easeInSine };

    protected override void Awake()
    {
        if (text.IsAlive()) initialAlpha = text.color.A / 255f;
    }

    public int Index
    {
        get => index;
        set
        {
            index = value;
            if (text.IsAlive()) text.text = NumberLabels.Of(value);
        }
    }

    public void Reset() => Tween.Stop(gameObject);

    public void SetColor(Color color)
    {
        if (text.IsAlive()) text.color = color;
    }

    public Color GetColor() => text.IsAlive() ? text.color : Color.White;

    public void LightText()
    {
        Tween.Stop(gameObject);
        SetColor(GetColor().ChangeAlpha(1f));
        // The scale noted is the current one, so a second light in quick succession grows from the first pop.
        var s = transform.localScale;
        transform.localScale = s * LitPop;
        litPopArgs.X = s.X;
        litPopArgs.Y = s.Y;
        Tween.ScaleTo(gameObject, litPopArgs);
    }

    public void ChangeSortingLayer(string layer)
    {
        if (text.IsAlive()) text.sortingLayerName = layer;
    }
}
