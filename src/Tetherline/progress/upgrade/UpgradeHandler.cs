/*
 * Runs the upgrade panel around a selected index, a balance and an advert offer. Awake builds the
 * tabs from the manager's items and selects the stored one; afterwards a tap, an accepted balance
 * change or ChangeUpgradeButton leads to UpdateTabDetailPanel, which redraws the details of the
 * selected item. Events from the tabs and the details arrive here and are passed on to the owner.
 * Items are read from UpgradeManager.Instance, which must therefore be in place before Awake for
 * tabs to appear.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Orvane.Upgrade;

/// <summary>
/// The tabbed upgrade panel: one tab per item of the upgrade manager, the selected one's details, and the
/// buy button. It only reports: its owner feeds <see cref="OwnedAmount"/>, applies <see cref="OnUpgrade"/>
/// (spends and raises the level) and answers <see cref="OnWatchRewarded"/>.
/// </summary>
public class UpgradeHandler : OvMonoBehaviour
{
    public const string lastTabKey = "LastTabIndexKey";
    public const string TutorialKey = "UpgradeTutorialKey";
    /// <summary>Balance changes smaller than this leave the panel as it is.</summary>
    public const double MinimumAmountChange = 0.1;

    public TabDetail? tabDetail;
    public Prefab? tabObject;
    public Transform? tabParent;
    public double ownedAmount;
    public int tabIndexWithFreeUpgradeBtn = -1;
    public int lastSelectedIndex;
    public List<TabItem> tabList = new();
    public bool isTutorial;

    public event Action<int, bool>? OnUpgrade;
    public event Action<int>? OnTabChange;
    public event Action? OnWatchRewarded;

    private Action<TabItem>? onTabTapped;
    private Action<TabDetail, bool>? onUpgradeItem;
    private Action? onWatchAd;

    /// <summary>How often the details were refreshed (the owner may poll it; tests do).</summary>
    public int Refreshes { get; private set; }

    public double OwnedAmount
    {
        get => ownedAmount;
        set
        {
            // Compares with the last accepted value, so small steps add up: from 10, 10.05 is
            // dropped, but a following 10.12 is taken.
            if (Math.Abs(value - ownedAmount) < MinimumAmountChange) return;
            ownedAmount = value;
            // While the panel is hidden the amount is just stored; OnEnable redraws the details
            // from it later.
            if (gameObject.activeInHierarchy) CurrencyUpdated();
        }
    }

    public int TabCount => tabList.Count;

    private List<UpgradeUserDetail> Items => UpgradeManager.Instance?.UpgradeInfo ?? Empty;
    private static readonly List<UpgradeUserDetail> Empty = new();

    protected override void Awake()
    {
        var items = Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.Init();
            var tab = tabObject?.Instantiate<TabItem>(tabParent ?? transform);
            if (tab is null) continue;
            tab.transform.localScale = Vector3.One;
            tab.onTabChange += onTabTapped ??= OnTabChangeEvent;
            // The item's position, by which Selected later looks the item up; it is not the
            // setup's Id.
            tab.Index = i;
            tab.CompleteSetup(item.Setup);
            tabList.Add(tab);
        }
        lastSelectedIndex = PlayerPrefs.GetInt(lastTabKey, 0);
        ChangeTabManually(lastSelectedIndex);
        // Comes after the tab choice, because the highlight skips the active tab.
        CurrencyUpdated();
    }

    protected override void Start()
    {
        if (!tabDetail.IsAlive()) return;
        // Subscribed here, not in OnEnable, where a second enabling would add the handlers again
        // and one tap would be reported twice.
        tabDetail.OnUpgrade += onUpgradeItem ??= OnUpgradeItem;
        tabDetail.OnWatchRewardedAd += onWatchAd ??= RaiseWatchRewarded;
    }

    protected override void OnEnable() => ChangeTabManually(PlayerPrefs.GetInt(lastTabKey, 0));

    public void CurrencyUpdated()
    {
        UpdateTabDetailPanel();
        var items = Items;
        for (int i = 0; i < tabList.Count && i < items.Count; i++)
            tabList[i].UpdateHighlight(CanBuy(items[i]));
    }

    private bool CanBuy(UpgradeUserDetail item) => item.GetCurrentPrice() <= ownedAmount && !item.IsCompleted();

    /// <summary>
    /// Unlike a tap, this stores no preference, raises no OnTabChange and skips the animation.
    /// </summary>
    public void ChangeTabManually(int index)
    {
        lastSelectedIndex = index;
        for (int i = 0; i < tabList.Count; i++) tabList[i].TabChanged(index, false);
        UpdateTabDetailPanel();
    }

    public void OnTabChangeEvent(TabItem tab)
    {
        lastSelectedIndex = tab.Index;
        PlayerPrefs.SetInt(lastTabKey, lastSelectedIndex);
        var items = Items;
        for (int i = 0; i < tabList.Count; i++)
        {
            tabList[i].TabChanged(lastSelectedIndex, true);
            if (i < items.Count) tabList[i].UpdateHighlight(CanBuy(items[i]));
        }
        // Set before the redraw below, since UpdateUI picks the button from WatchAd. The default
        // index of -1 matches no tab.
        if (tabDetail.IsAlive()) tabDetail.WatchAd = lastSelectedIndex == tabIndexWithFreeUpgradeBtn;
        UpdateTabDetailPanel();
        OnTabChange?.Invoke(lastSelectedIndex);
    }

    public void OnUpgradeItem(TabDetail detail, bool isFree)
    {
        PlayerPrefs.SetInt(TutorialKey, 1);
        var item = Selected;
        if (item is not null) OnUpgrade?.Invoke(item.Setup.Id, isFree);
    }

    public void UpdateTabDetailPanel()
    {
        Refreshes++;
        var item = Selected;
        if (tabDetail.IsAlive() && item is not null) tabDetail.UpdateUI(ownedAmount, item);
    }

    public void ChangeUpgradeButton(bool watchAd, int tabIndex)
    {
        tabIndexWithFreeUpgradeBtn = tabIndex;
        // With tabIndex 2 while tab 0 is selected, the details keep the paid button; tapping tab 2
        // later turns the offer on from the stored index.
        if (tabDetail.IsAlive()) tabDetail.WatchAd = watchAd && tabIndex == lastSelectedIndex;
        UpdateTabDetailPanel();
    }

    public void HideTabWithId(int id)
    {
        var tab = FindTab(id);
        // The hidden tab stays in tabList, so the positions of the others do not shift.
        if (tab.IsAlive()) tab.Deactivate();
    }

    public void ShowWithId(int id)
    {
        var tab = FindTab(id);
        if (tab.IsAlive()) tab.Activate();
    }

    private TabItem? FindTab(int id)
    {
        for (int i = 0; i < tabList.Count; i++)
            if (tabList[i].GetId() == id) return tabList[i];
        return null;
    }

    private UpgradeUserDetail? Selected
    {
        get
        {
            var items = Items;
            // An index outside the list, such as a stored 5 with 3 items, gives null; the details
            // then keep their content and no upgrade is raised.
            return lastSelectedIndex >= 0 && lastSelectedIndex < items.Count ? items[lastSelectedIndex] : null;
        }
    }

    private void RaiseWatchRewarded() => OnWatchRewarded?.Invoke();
}
