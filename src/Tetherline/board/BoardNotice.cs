using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Board;

/// <summary>
/// A short line near the top of the screen, over every screen, when the online board has news: a game
/// posted (with the board's score), refused, or of another version; a name it will not take; the player
/// forgotten. Lives in the permanent scene, so it outlasts every game; its canvas is off while it is quiet.
/// </summary>
public sealed class BoardNotice : MonoBehaviour
{
    public const float ShowSeconds = 4f;

    public Text? label;
    public GameObject? shown;
    private float hideAt;
    private Action<BoardNews>? onNews;

    public Action<BoardNews> OnNews => onNews ??= Show;

    public static BoardNotice Build()
    {
        var notice = new GameObject("Board Notice").AddComponent<BoardNotice>();
        var canvasGo = new GameObject("Board Notice Canvas", notice.transform);
        canvasGo.AddComponent<Canvas>().sortingOrder = 1000;
        canvasGo.AddComponent<CanvasScaler>().referenceResolution = Ui.ReferenceResolution;
        var strip = Ui.Box(RectTransform.Of(canvasGo).transform, "Backdrop", Ui.Top, new Vector2(0f, -250f), new Vector2(1000f, 100f));
        Ui.Image(strip, "ui/panel", new Color(12, 18, 44, 235));
        notice.label = Ui.Label(Ui.Fill(strip.transform, "Text", 12f), "", 44, Color.White).ShrinkToFit();
        notice.shown = canvasGo;
        canvasGo.SetActive(false);
        EngineObject.DontDestroyOnLoad(notice.gameObject);
        return notice;
    }

    /// <summary>The text key the notice shows for a piece of news; null for news that is not shown.</summary>
    public static string? KeyFor(BoardNewsKind kind) => kind switch
    {
        BoardNewsKind.Posted => "board.posted",
        BoardNewsKind.Refused => "board.refusedNotice",
        BoardNewsKind.OtherVersion => "board.otherVersionNotice",
        BoardNewsKind.NameTaken => "board.nameTaken",
        BoardNewsKind.NameInvalid => "board.nameInvalid",
        BoardNewsKind.Forgotten => "board.forgotten",
        _ => null,
    };

    /// <summary>The text key shown now; null while quiet.</summary>
    public string? Showing { get; private set; }

    public void Show(BoardNews news)
    {
        if (KeyFor(news.Kind) is not { } key || !label.IsAlive() || !shown.IsAlive()) return;
        label.Say(key, news.Score);
        Showing = key;
        shown.SetActive(true);
        hideAt = Time.unscaledTime + ShowSeconds;
    }

    protected override void Update()
    {
        if (!shown.IsAlive() || !shown.activeSelf || Time.unscaledTime < hideAt) return;
        shown.SetActive(false);
        Showing = null;
    }
}
