using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>Press-and-hold repeater for a button: repeats speed up while held, and a repeat swallows the click.</summary>
public class ButtonHoldController : OvMonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float FirstRepeatFrames = 20f;
    public const float LaterFirstRepeatFrames = 25f;
    public const float RepeatSpeedUpFrames = 10f;
    public const float FastestRepeatFrames = 2f;

    /// <summary>Assigned callback; the argument says whether this is the first tap.</summary>
    public Action<bool>? OnHoldTap;
    public bool isHolding;
    /// <summary>Time held since the last repeat, in 1/60 s steps.</summary>
    public float timeCounter;
    public float timeCheckToUpgrade = FirstRepeatFrames;
    public bool upgradedWithHold;

    private Button? button;

    public Button? Button => button ? button : button = GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData)
    {
        isHolding = true;
        upgradedWithHold = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isHolding = false;
        timeCheckToUpgrade = LaterFirstRepeatFrames;
    }

    public void ButtonTapped()
    {
        if (!upgradedWithHold) OnHoldTap?.Invoke(true);
    }

    public void ProcessOnHoldTap(bool isFirstTap) => OnHoldTap?.Invoke(isFirstTap);

    protected override void Update()
    {
        if (!isHolding || Button is not { interactable: true }) return;
        // Real time: the settings panel it repeats in is open over a paused game.
        timeCounter += Time.unscaledDeltaTime * 60f;
        if (timeCounter < timeCheckToUpgrade) return;
        timeCheckToUpgrade = Math.Max(timeCheckToUpgrade - RepeatSpeedUpFrames, FastestRepeatFrames);
        timeCounter = 0f;
        ProcessOnHoldTap(false);
        upgradedWithHold = true;
    }
}
