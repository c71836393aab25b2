using Tetherline.Platform.Core;

namespace Tetherline.Platform.Services;

/// <summary>
/// The desktop's stand-in for a rewarded-advert network: a local sponsor break. A request fills after a
/// short delay with a set chance; a showing runs a countdown of the break's length, earns the reward when it
/// completes, and ends when the viewer closes it. Everything runs on the engine's unscaled clock, so a game
/// paused under the break does not stop it, and a window without focus (no frames) does. Fill is drawn from
/// a random stream of its own, so a seed's road never depends on how adverts filled. Every notice is raised
/// from <see cref="Update"/>, on the frame thread. Off until switched on: nothing initialises or fills.
/// </summary>
public sealed class SponsorBreak
{
    /// <summary>A request that did not fill.</summary>
    public const int NoFillError = 204;
    /// <summary>A showing asked for with nothing loaded.</summary>
    public const int NothingLoadedError = -5001;
    public const string RewardLabel = "sponsor";
    public const int RewardAmount = 1;
    public const string NetworkName = "LocalSponsor";

    private enum LoadState { None, Loading, Ready }
    private enum ShowState { None, Starting, Running, Rewarded, Closing }

    private readonly Clock clock;
    private readonly Func<bool>? unwatched;
    private readonly RandomSource fill;
    private ISponsorBreakListener? listener;
    private bool initPending;
    private LoadState load;
    private string loadUnit = "";
    private float loadLeft;
    private bool announceAgain;
    private ShowState show;
    private string showUnit = "";
    private int displayError;
    private int injectedDisplayError;
    private float length;

    /// <param name="unwatched">When given, the break stands still while it says so (the window has no focus), even if frames run.</param>
    public SponsorBreak(Clock clock, int seed, Func<bool>? unwatched = null)
    {
        this.clock = clock;
        this.unwatched = unwatched;
        // Its own stream: how often breaks fill never moves the game's random picks.
        fill = new RandomSource(seed ^ 0x5B0A5E);
    }

    public bool Enabled { get; set; }
    public SponsorBreakSettings Settings { get; set; } = SponsorBreakSettings.Default;
    public bool IsInitialized { get; private set; }
    /// <summary>Requests received since start, including those a request on its way answers.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>A break is on screen (from its displayed notice until its hidden notice).</summary>
    public bool IsShowing => show is ShowState.Running or ShowState.Rewarded;
    public bool IsRewardEarned => show == ShowState.Rewarded;
    /// <summary>Seconds of the current break watched.</summary>
    public float Elapsed { get; private set; }
    public float Length => length;
    /// <summary>The share of the countdown still to run, 1 at the start and 0 when the reward is earned.</summary>
    public float Remaining => length > 0f ? Math.Clamp(1f - Elapsed / length, 0f, 1f) : 0f;
    /// <summary>The viewer may close now: the close button has shown, or the reward is earned.</summary>
    public bool CanClose => show == ShowState.Rewarded || (show == ShowState.Running && Elapsed >= Math.Min(Settings.CloseAfterSeconds, length));

    public void SetListener(ISponsorBreakListener? value) => listener = value;

    /// <summary>Starts the network; its initialised notice follows on the next update when it is on.</summary>
    public void Initialize()
    {
        if (Enabled && !IsInitialized) initPending = true;
    }

    public bool IsReady(string unit) => load == LoadState.Ready && loadUnit == unit;

    /// <summary>Asks for a break. A request already on its way answers for both; a loaded one is announced again.</summary>
    public void Load(string unit)
    {
        if (!Enabled || !IsInitialized) return;
        LoadRequests++;
        if (load == LoadState.Ready && loadUnit == unit) { announceAgain = true; return; }
        if (load == LoadState.Loading) return;
        load = LoadState.Loading;
        loadUnit = unit;
        loadLeft = Settings.LoadSeconds;
    }

    /// <summary>Shows the loaded break; with nothing loaded (or a failure injected) the display fails.</summary>
    public void Show(string unit)
    {
        if (show != ShowState.None) return;
        showUnit = unit;
        show = ShowState.Starting;
        displayError = injectedDisplayError != 0 ? injectedDisplayError : IsReady(unit) ? 0 : NothingLoadedError;
        injectedDisplayError = 0;
        if (displayError == 0) load = LoadState.None;
    }

    /// <summary>The viewer closes the break: with its reward once earned, without it before.</summary>
    public void Close()
    {
        if (CanClose) show = ShowState.Closing;
    }

    /// <summary>The viewer followed the break's own link.</summary>
    public bool Click()
    {
        if (!IsShowing) return false;
        listener?.OnClicked(showUnit);
        return true;
    }

    /// <summary>For tests: the next showing fails to display with <paramref name="errorCode"/>.</summary>
    public void FailNextDisplay(int errorCode) => injectedDisplayError = errorCode;

    public void Update()
    {
        float dt = unwatched is not null && unwatched() ? 0f : clock.unscaledDeltaTime;
        if (initPending)
        {
            initPending = false;
            IsInitialized = true;
            listener?.OnInitialized();
        }
        UpdateLoad(dt);
        UpdateShow(dt);
    }

    private void UpdateLoad(float dt)
    {
        if (load == LoadState.Ready && announceAgain)
        {
            announceAgain = false;
            listener?.OnLoaded(loadUnit);
        }
        if (load != LoadState.Loading) return;
        loadLeft -= dt;
        if (loadLeft > 0f) return;
        bool filled = fill.NextDouble() < Settings.FillRate;
        load = filled ? LoadState.Ready : LoadState.None;
        if (filled) listener?.OnLoaded(loadUnit);
        else listener?.OnLoadFailed(loadUnit, NoFillError);
    }

    private void UpdateShow(float dt)
    {
        switch (show)
        {
            case ShowState.Starting:
                if (displayError != 0)
                {
                    show = ShowState.None;
                    listener?.OnDisplayFailed(showUnit, displayError);
                    return;
                }
                show = ShowState.Running;
                Elapsed = 0f;
                length = Settings.BreakSeconds;
                listener?.OnDisplayed(showUnit);
                // Nothing is paid for a break the game shows itself.
                listener?.OnRevenuePaid(showUnit, NetworkName, 0);
                return;
            case ShowState.Running:
                Elapsed = MathF.Min(Elapsed + dt, length);
                if (Elapsed < length) return;
                show = ShowState.Rewarded;
                listener?.OnRewardReceived(showUnit, RewardLabel, RewardAmount);
                return;
            case ShowState.Closing:
                show = ShowState.None;
                Elapsed = 0f;
                listener?.OnHidden(showUnit);
                return;
        }
    }
}
