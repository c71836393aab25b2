using System.Collections;
using System.Globalization;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;

/// <summary>
/// The market's row of car tiles and the random unlock. Left and right (keys, d-pad) move the focus tile
/// by tile and scroll it into view; Enter presses the focused tile's control.
/// </summary>
public class MarketHandler : OvMonoBehaviour
{
    public const float ScrollTime = 0.5f;
    /// <summary>Tiles the row shows at once; the scroll position centres the chosen tile among them where the ends allow.</summary>
    public const int VisibleTiles = 4;

    public RectTransform? contentTransform;
    public List<MarketCarItem> marketButtons = new();
    public Prefab? marketButtonTemplate;
    public KaltoBonusButton? kaltoBonusButton;
    public UnlockRandomButton? unlockRandomButton;
    public Text? randomUnlockPriceText;
    public GenericScroller? scroller;
    /// <summary>The popup the row belongs to; the keys move the row only while it is the top one.</summary>
    public Orvane.Popup.PopupBase? owner;
    /// <summary>The tile that left and right move from.</summary>
    public int focusIndex;
    /// <summary>Width of one tile, content units.</summary>
    public float tileWidth = 270f;

    private readonly List<MarketCarItem> eligible = new();
    private bool wasOnTop = true;
    private Action<float>? onScrollUpdate;
    private Action<int>? onTileTapped;
    private readonly TweenArgs scrollArgs = new() { Name = "MarketScroll", Time = ScrollTime, EaseType = EaseType.easeOutSine };

    protected override void OnEnable() => UpdateUI();

    private static GameSettings Settings => Tetherline.Shared.GameContent.Current.Settings;

    private static double Balance => Port<IMenuRound>.Instance?.GetCurrency() ?? CarUserDataManager.Instance?.Currency ?? 0;

    public void InitializeUI()
    {
        if (randomUnlockPriceText.IsAlive()) randomUnlockPriceText.text = Settings.RandomUnlockPrice.ToString(CultureInfo.InvariantCulture);
        BuildTiles();
        if (!AnyEligible() && unlockRandomButton.IsAlive()) unlockRandomButton.gameObject.SetActive(false);
        if (scroller.IsAlive()) scroller.Measure();
        StartCoroutine(HandleScroll(false, -1));
    }

    private void BuildTiles()
    {
        var cars = CarUserDataManager.Instance?.carDetails;
        if (cars is null || marketButtonTemplate is null || contentTransform is null) return;
        onTileTapped ??= OnTileTapped;
        for (int i = 0; i < cars.Count; i++)
        {
            var tile = marketButtonTemplate.Instantiate<MarketCarItem>(contentTransform.transform);
            tile.transform.localScale = Microsoft.Xna.Framework.Vector3.One;
            RectTransform.Of(tile.gameObject).anchoredPosition = new Microsoft.Xna.Framework.Vector2((i + 0.5f) * tileWidth, 0f);
            tile.Index = i;
            tile.Handler = this;
            tile.KaltoBonus = kaltoBonusButton;
            tile.OnTapEvent += onTileTapped;
            marketButtons.Add(tile);
            tile.Setup(cars[i], i * 0.1f);
        }
        contentTransform.sizeDelta = new Microsoft.Xna.Framework.Vector2(cars.Count * tileWidth, contentTransform.sizeDelta.Y);
    }

    private void OnTileTapped(int index) => MoveFocus(index);

    public void UpdateUI()
    {
        if (unlockRandomButton.IsAlive()) unlockRandomButton.SetAffordState(Balance >= Settings.RandomUnlockPrice);
        if (marketButtons.Count == 0 || !gameObject.activeInHierarchy) return;
        if (!AnyEligible() && unlockRandomButton.IsAlive()) unlockRandomButton.gameObject.SetActive(false);
        for (int i = 0; i < marketButtons.Count; i++) marketButtons[i].UpdateButton();
    }

    private bool AnyEligible()
    {
        for (int i = 0; i < marketButtons.Count; i++) if (marketButtons[i].IsEligibleForRandom) return true;
        return false;
    }

    /// <summary>The row position that keeps tile <paramref name="index"/> of <paramref name="count"/> in view (0 is the left end).</summary>
    public static float ScrollPositionFor(int index, int count)
    {
        float last = count - 2.5f;
        if (last == 1.5f) return 0f;
        return Math.Clamp((index - 1.5f) / (last - 1.5f), 0f, 1f);
    }

    public IEnumerator HandleScroll(bool withAnim, int scrollTo)
    {
        int id = scrollTo >= 0 ? scrollTo : CarUserDataManager.Instance?.SelectedCarId ?? CarCatalogue.StarterCarId;
        int index = IndexOfId(id);
        if (index >= 0) Focus(index);
        yield return new WaitForEndOfFrame();
        float target = ScrollPositionFor(index, marketButtons.Count);
        ScrollTo(target, withAnim);
    }

    private void ScrollTo(float target, bool withAnim)
    {
        if (!scroller.IsAlive()) return;
        Tween.Stop(gameObject, scrollArgs.Name!);
        if (withAnim) Tween.ValueTo(gameObject, scroller.HorizontalT, target, scrollArgs, onScrollUpdate ??= OnScrollUpdate);
        else OnScrollUpdate(target);
    }

    private int IndexOfId(int id)
    {
        for (int i = 0; i < marketButtons.Count; i++) if (marketButtons[i].itemDetail?.Id == id) return i;
        return -1;
    }

    public void ScrollToSelected() => StartCoroutine(HandleScroll(true, -1));

    public void OnScrollUpdate(float val)
    {
        if (!scroller.IsAlive()) return;
        scroller.HorizontalT = val;
        scroller.momentum = Microsoft.Xna.Framework.Vector2.Zero;
        scroller.Place();
    }

    /// <summary>Gives tile <paramref name="index"/> the interface focus: its visible control is what Enter presses.</summary>
    private void Focus(int index)
    {
        focusIndex = index;
        var target = marketButtons[index].FocusTarget;
        engine.UI.SetSelectedGameObject(target);
        // The popup's focus goes to this control when the popup comes (back) on top, not to its close button.
        var scope = owner.IsAlive() ? owner.GetComponent<FocusScope>() : null;
        if (scope is not null) scope.defaultButton = target.GetComponent<Selectable>();
    }

    public void MoveFocus(int index)
    {
        if (marketButtons.Count == 0) return;
        index = Math.Clamp(index, 0, marketButtons.Count - 1);
        Focus(index);
        ScrollTo(ScrollPositionFor(index, marketButtons.Count), true);
    }

    protected override void Update()
    {
        bool onTop = owner is null || IsTopPopup(owner);
        // Back from a window opened over the market (the daily calendar): what it gave shows at once.
        if (onTop && !wasOnTop) UpdateUI();
        wasOnTop = onTop;
        if (!onTop) return;
        var nav = engine.Input.Navigation;
        if (nav.WasPressed(NavigationKeys.Left)) MoveFocus(focusIndex - 1);
        else if (nav.WasPressed(NavigationKeys.Right)) MoveFocus(focusIndex + 1);
        else FollowSelection();
    }

    // Tab or Up/Down may put the key focus on another tile: left and right go on from that one. Read on frames
    // without left or right, as the interface has already moved the selection on the frame of the key.
    private void FollowSelection()
    {
        // A press of the pointer (a drag that began on a tile) moves no focus the keys go on from.
        if (!engine.UI.FocusVisible || engine.UI.currentSelectedGameObject is not { } selected) return;
        var at = selected.transform;
        if (focusIndex >= 0 && focusIndex < marketButtons.Count && at.IsChildOf(marketButtons[focusIndex].transform)) return;
        for (int i = 0; i < marketButtons.Count; i++)
        {
            if (i != focusIndex && at.IsChildOf(marketButtons[i].transform)) { focusIndex = i; return; }
        }
    }

    private static bool IsTopPopup(Orvane.Popup.PopupBase popup)
    {
        var popups = Orvane.Popup.PopupManager.Instance;
        return popups.IsAlive() && popups.activePopups.Count > 0 && popups.activePopups[^1] == popup;
    }

    public void UnlockRandomPressed()
    {
        bool canAfford = unlockRandomButton.IsAlive() ? unlockRandomButton.CanAfford() : Balance >= Settings.RandomUnlockPrice;
        if (!canAfford)
        {
            if (kaltoBonusButton.IsAlive()) kaltoBonusButton.Shake();
            SoundManager.PlaySound(AudioTypes.Error);
            return;
        }
        SoundManager.PlaySound(AudioTypes.UnlockCar);
        var pick = PickRandomEligible();
        var game = Port<IMenuRound>.Instance;
        if (pick is not null && game is not null && game.SpendCurrency(Settings.RandomUnlockPrice)) pick.UnlockItem();
        UpdateUI();
        StartCoroutine(HandleScroll(true, -1));
    }

    /// <summary>A tile chosen uniformly among the locked gem-priced ones; null when there is none.</summary>
    public MarketCarItem? PickRandomEligible()
    {
        eligible.Clear();
        for (int i = 0; i < marketButtons.Count; i++) if (marketButtons[i].IsEligibleForRandom) eligible.Add(marketButtons[i]);
        return eligible.Count == 0 ? null : eligible.GetRandom();
    }
}
