/*
 * Shows one praise word on a shared banner and moves it through a chain of tweens. CommentThrow
 * activates the word and calls CommentAnimation; after that each move's completion callback starts
 * the next step, from OnAppearComplete through OnShowComplete to OnHideComplete, which switches
 * the words off and returns the banner to its resting x. The banner's own object stays active
 * throughout, so Update goes on reading the developer keys.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvane;
using Tetherline.App;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>Slides a Perfect/Great/Good banner across the screen: in, a slow drift, out, and back to rest.</summary>
public class ThrowCommentHandler : MonoSingleton<ThrowCommentHandler>
{
    /// <summary>
    /// The four stops are local x values in the order the banner meets them. It covers 540 units in
    /// 0.25 seconds, drifts 200 units in 2 seconds, then covers 540 more in 0.25, about 2.5 seconds
    /// in all.
    /// </summary>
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

    // Developer keys (--debug): each throws its banner with no text.
    public const Keys PerfectKey = Keys.L;
    public const Keys GreatKey = Keys.K;
    public const Keys GoodKey = Keys.J;

    protected override void Update()
    {
        if (!GameContent.DevelopmentKeysOn) return;
        var keys = engine.Input.Keys;
        if (keys.WasPressed(PerfectKey)) CommentThrow(ThrowComment.Perfect, "");
        if (keys.WasPressed(GreatKey)) CommentThrow(ThrowComment.Great, "");
        if (keys.WasPressed(GoodKey)) CommentThrow(ThrowComment.Good, "");
    }

    /// <summary>
    /// The text argument is used only for Good; Perfect and Great keep the wording they were built
    /// with. A value outside the three cases does nothing.
    /// </summary>
    public void CommentThrow(ThrowComment comment, string text)
    {
        switch (comment)
        {
            case ThrowComment.Perfect:
                if (perfectText.IsAlive()) perfectText.gameObject.SetActive(true);
                CommentAnimation();
                break;
            case ThrowComment.Great:
                if (greatText.IsAlive()) greatText.gameObject.SetActive(true);
                CommentAnimation();
                break;
            case ThrowComment.Good:
                if (goodText.IsAlive()) goodText.gameObject.SetActive(true);
                CommentAnimation();
                // Null or empty text leaves the current wording in place, which is what the
                // developer key relies on.
                if (!string.IsNullOrEmpty(text) && goodText.IsAlive()) goodText.text = text;
                break;
        }
    }

    // Tween tables are copied when a tween starts, so one set serves every comment; the eases are set per use.
    private readonly TweenArgs appearMove, appearScale, showMove, hideMove, hideScale;

    /// <summary>
    /// The tables are filled here because their callbacks are instance methods, which a field
    /// initializer cannot refer to. Only the moves carry a callback; the scale tweens run beside
    /// them for the same 0.25 seconds, so each step advances the chain once.
    /// </summary>
    public ThrowCommentHandler()
    {
        appearMove = new TweenArgs { Name = "Appear", X = AppearX, Time = 0.25f, IsLocal = true, OnComplete = OnAppearComplete };
        appearScale = new TweenArgs { Name = "AppearS", Y = 1f, Time = 0.25f };
        showMove = new TweenArgs { Name = "Show", X = DriftX, Time = 2f, IsLocal = true, OnComplete = OnShowComplete };
        hideMove = new TweenArgs { Name = "Hide", X = LeaveX, Time = 0.25f, IsLocal = true, OnComplete = OnHideComplete };
        hideScale = new TweenArgs { Name = "HideS", Y = 0f, Time = 0.25f };
    }

    public void CommentAnimation()
    {
        // The ease fields are public and can change after construction, so they are read again on
        // each throw.
        appearMove.EaseType = appearEase;
        appearScale.EaseType = appearEase;
        Tween.MoveTo(gameObject, appearMove);
        Tween.ScaleTo(gameObject, appearScale);
    }

    public void OnAppearComplete()
    {
        showMove.EaseType = showEase;
        Tween.MoveTo(gameObject, showMove);
    }

    public void OnShowComplete()
    {
        hideMove.EaseType = hideEase;
        hideScale.EaseType = hideEase;
        Tween.MoveTo(gameObject, hideMove);
        Tween.ScaleTo(gameObject, hideScale);
    }

    public void OnHideComplete()
    {
        if (perfectText.IsAlive()) perfectText.gameObject.SetActive(false);
        if (greatText.IsAlive()) greatText.gameObject.SetActive(false);
        if (goodText.IsAlive()) goodText.gameObject.SetActive(false);
        // Only x is reset: the moves change nothing else, and the hide scale has already folded
        // the banner to zero height for the next throw.
        var p = transform.localPosition;
        transform.localPosition = new Vector3(RestX, p.Y, p.Z);
    }
}
