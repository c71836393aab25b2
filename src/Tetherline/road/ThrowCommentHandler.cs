using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>Slides a Perfect/Great/Good banner across the screen: in, a slow drift, out, and back to rest.</summary>
public class ThrowCommentHandler : MonoSingleton<ThrowCommentHandler>
{
    public const float RestX = -640f;
    public const float AppearX = -100f;
    public const float DriftX = 100f;
    public const float LeaveX = 640f;

    public Text? perfectText;
    public Text? greatText;
    public Text? goodText;
    public EaseType appearEase = EaseType.easeOutBack;
    public EaseType showEase = EaseType.linear;
    public EaseType hideEase = EaseType.easeInBack;

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    // Device test keys: each throws its banner with no text.
    public const Keys PerfectKey = Keys.L;
    public const Keys GreatKey = Keys.K;
    public const Keys GoodKey = Keys.J;

    protected override void Update()
    {
        var keys = engine.Input.Keys;
        if (keys.WasPressed(PerfectKey)) CommentThrow(ThrowComment.Perfect, "");
        if (keys.WasPressed(GreatKey)) CommentThrow(ThrowComment.Great, "");
        if (keys.WasPressed(GoodKey)) CommentThrow(ThrowComment.Good, "");
    }

    public void CommentThrow(ThrowComment comment, string text)
    {
        switch (comment)
        {
            case ThrowComment.Perfect:
                perfectText?.gameObject.SetActive(true);
                CommentAnimation();
                break;
            case ThrowComment.Great:
                greatText?.gameObject.SetActive(true);
                CommentAnimation();
                break;
            case ThrowComment.Good:
                goodText?.gameObject.SetActive(true);
                CommentAnimation();
                if (!string.IsNullOrEmpty(text) && goodText) goodText!.text = text;
                break;
        }
    }

    public void CommentAnimation()
    {
        Tween.MoveTo(gameObject, new TweenArgs { Name = "Appear", X = AppearX, Time = 0.25f, EaseType = appearEase, IsLocal = true, OnComplete = OnAppearComplete });
        Tween.ScaleTo(gameObject, new TweenArgs { Name = "AppearS", Y = 1f, Time = 0.25f, EaseType = appearEase });
    }

    public void OnAppearComplete() =>
        Tween.MoveTo(gameObject, new TweenArgs { Name = "Show", X = DriftX, Time = 2f, EaseType = showEase, IsLocal = true, OnComplete = OnShowComplete });

    public void OnShowComplete()
    {
        Tween.MoveTo(gameObject, new TweenArgs { Name = "Hide", X = LeaveX, Time = 0.25f, EaseType = hideEase, IsLocal = true, OnComplete = OnHideComplete });
        Tween.ScaleTo(gameObject, new TweenArgs { Name = "HideS", Y = 0f, Time = 0.25f, EaseType = hideEase });
    }

    public void OnHideComplete()
    {
        perfectText?.gameObject.SetActive(false);
        greatText?.gameObject.SetActive(false);
        goodText?.gameObject.SetActive(false);
        var p = transform.localPosition;
        transform.localPosition = new Vector3(RestX, p.Y, p.Z);
    }
}
