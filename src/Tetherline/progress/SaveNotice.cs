using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Progress;

/// <summary>
/// A small line at the foot of the screen, over every other screen, telling the player when progress
/// stops being saved (a full disk, a second copy of the game on the same folder) and when it is saved
/// again. Lives in the permanent scene, so it outlasts every game.
/// </summary>
public sealed class SaveNotice : MonoBehaviour
{
    public const string FailingText = "save.failing";
    public const string OffText = "save.off";
    public const string SavingAgainText = "save.again";
    /// <summary>How long trouble stays on the screen, and the news that it is over.</summary>
    public const float TroubleSeconds = 10f, RecoveredSeconds = 4f;

    public Text? label;
    /// <summary>The notice's own canvas, switched off while there is nothing to say so the interface skips it.</summary>
    public GameObject? shown;
    private float hideAt;

    public static SaveNotice Build()
    {
        var notice = new GameObject("Save Notice").AddComponent<SaveNotice>();
        var canvasGo = new GameObject("Save Notice Canvas", notice.transform);
        canvasGo.AddComponent<Canvas>().sortingOrder = 1000;
        canvasGo.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080, 1920);
        var strip = Ui.Box(RectTransform.Of(canvasGo).transform, "Backdrop", Ui.Bottom, new Vector2(0f, 90f), new Vector2(1000f, 90f));
        Ui.Image(strip, null, new Color(0, 0, 0, 170));
        notice.label = Ui.Label(Ui.Fill(strip.transform, "Text", 10f), "", 44, Color.White).ShrinkToFit();
        notice.shown = canvasGo;
        canvasGo.SetActive(false);
        return notice;
    }

    protected override void OnEnable() => Engine.Current.Preferences.HealthChanged += Show;

    protected override void Start()
    {
        // Trouble found when the store opened was announced before this notice existed.
        var health = Engine.Current.Preferences.Health;
        if (health != SaveHealth.Saving) Show(health);
    }

    protected override void OnDisable() => Engine.Current.Preferences.HealthChanged -= Show;

    private void Show(SaveHealth health)
    {
        if (!label.IsAlive() || !shown.IsAlive()) return;
        label.Say(health switch { SaveHealth.Failing => FailingText, SaveHealth.Off => OffText, _ => SavingAgainText });
        shown.SetActive(true);
        hideAt = Time.unscaledTime + (health == SaveHealth.Saving ? RecoveredSeconds : TroubleSeconds);
    }

    protected override void Update()
    {
        if (shown.IsAlive() && shown.activeSelf && Time.unscaledTime >= hideAt) shown.SetActive(false);
    }
}
