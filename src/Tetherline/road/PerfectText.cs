using Tetherline.Interface;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>
/// The "perfect xN" pop-up shown at each perfect turn of the player, on a dark plate (when it has one) so
/// it reads over any road colour, the bright fever road too.
/// </summary>
public class PerfectText : OvMonoBehaviour
{
    public const string Format = "road.streak";
    private const float PopTime = 0.25f;
    private const float FadeTime = 0.75f;

    public float ScaleSize = 1f;
    /// <summary>The plate's own opacity at full show.</summary>
    public float PlateAlpha = 0.8f;
    private Text? _text;

    public Text? text => _text ??= GetComponent<Text>() ?? GetComponentInChildren<Text>();

    public void ShowRoutine()
    {
        // The streak is raised after the pop-up, so this turn is the + 1.
        var player = Port<IRoadRace>.Instance?.PlayerCar;
        int streak = (player.IsAlive() ? player.PerfectStreak : 0) + 1;
        if (text.IsAlive()) text.text = StreakLabel(streak);
        Tween.Stop(gameObject);
        transform.localScale = Vector3.Zero;
        OnFadeUpdate(0f);
        popArgs.Scale = Vector3.One * ScaleSize;
        Tween.ScaleTo(gameObject, popArgs);
    }

    public void OnScaleComplete() => Tween.ValueTo(gameObject, 0f, 1f, FadeArgs, onFadeUpdate);

    // Tween tables are copied when a tween starts, so these serve every pop-up.
    private static readonly TweenArgs FadeArgs = new() { Time = FadeTime, EaseType = EaseType.easeInCirc };
    private readonly TweenArgs popArgs;
    private readonly Action<float> onFadeUpdate;
    /// <summary>Streaks up to this long have their labels made with the pop-up; a longer one is made when first reached.</summary>
    public const int PrebuiltStreaks = 200;

    /// <summary>The label of each streak length, so a streak in play never formats one.</summary>
    private readonly List<string?> streakLabels = new(PrebuiltStreaks + 1);
    private TextTable? labelsTable;
    private int labelsVersion;

    public PerfectText()
    {
        popArgs = new TweenArgs { Time = PopTime, EaseType = EaseType.easeOutBack, OnComplete = OnScaleComplete };
        onFadeUpdate = OnFadeUpdate;
        PrebuildLabels();
    }

    private void PrebuildLabels()
    {
        labelsTable = Texts.Current;
        labelsVersion = labelsTable.Version;
        streakLabels.Clear();
        for (int i = 0; i <= PrebuiltStreaks; i++) streakLabels.Add(Texts.Format(Format, i));
    }

    private string StreakLabel(int streak)
    {
        // A language switch is made on a menu, never mid-streak, so the labels are made again then.
        if (labelsTable != Texts.Current || labelsVersion != labelsTable.Version) PrebuildLabels();
        if (streak < 0) return Texts.Format(Format, streak);
        while (streakLabels.Count <= streak) streakLabels.Add(null);
        return streakLabels[streak] ??= Texts.Format(Format, streak);
    }

    public void OnFadeUpdate(float value)
    {
        float shown = Math.Clamp(1f - value, 0f, 1f);
        if (text.IsAlive()) text.color = text.color.ChangeAlpha(shown);
        if (image.IsAlive()) image.color = image.color.ChangeAlpha(shown * PlateAlpha);
    }
}
