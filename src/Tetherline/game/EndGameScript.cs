/*
 * Plays the end of a single-play round as one coroutine, ShowEndRoutine, which GameManager starts
 * after activating this screen. It fills in the texts, shrinks the parts to nothing, fades the
 * screen in, pops the parts up in turn and, when asked, waits for the continue panel's countdown.
 * A taken continue resumes the game and hides the screen; otherwise GameManager.EndGame closes the
 * game and the buttons appear. The screen can run twice in one game, so each run sets its starting
 * state again.
 */
using Tetherline.Interface;
using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>The single-play game-over screen, with the continue offer and the bonus-gem button.</summary>
public class EndGameScript : OvMonoBehaviour
{
    public const string LevelFailedFormat = "gameover.levelFailed";
    public const float FadeTime = 0.2f;
    public const float PopInTime = 0.25f;
    public const float PopInStep = 0.1f;
    public const float BonusButtonScale = 1.2f;
    /// <summary>
    /// Slightly longer than FadeTime, 0.25 against 0.2 seconds, so the fade out is over before the
    /// object is switched off.
    /// </summary>
    private const float ResumeHideDelay = 0.25f;

    public Text? currentScoreText;
    public Text? bestScoreText;
    public Text? levelText;
    public GameObject? bestScoreGroup;
    public GameObject? retryButton;
    /// <summary>Back to the start screen, where the menu is; scales in with retry.</summary>
    public GameObject? homeButton;
    /// <summary>Shown on the card when the round set a new best score.</summary>
    public GameObject? newBestMark;
    public KaltoBonusButton? kaltoBonusButton;
    public ContinuePanel? continuePanel;
    /// <summary>The card behind the score and best score; it is shortened while there is no best score to show.</summary>
    public RectTransform? scoreCard;
    public float scoreCardHeight;
    public float scoreCardHeightWithoutBest;

    private CanvasGroup? _cg;
    private Action<float>? onFadeUpdate;
    private Action? onRewardCollected;

    private CanvasGroup? cg => _cg ??= GetComponent<CanvasGroup>();

    /// <summary>
    /// The caller decides withContinue and marks the continue as used before starting this, so a
    /// second crash in the same game comes here without the offer.
    /// </summary>
    public IEnumerator ShowEndRoutine(int score, int bestScore, bool withContinue, bool isBest = false)
    {
        var store = CarUserDataManager.Instance;
        if (kaltoBonusButton.IsAlive()) kaltoBonusButton.gameObject.SetActive(false);
        if (currentScoreText.IsAlive()) currentScoreText.text = score.ToString(CultureInfo.InvariantCulture);
        if (bestScoreText.IsAlive()) bestScoreText.text = bestScore.ToString(CultureInfo.InvariantCulture);
        if (levelText.IsAlive())
        {
            // The stored level counts from 0, so 0 is shown as 1; a missing store also gives 1.
            levelText.Say(LevelFailedFormat, (store.IsAlive() ? store.CurrentLevel : 0) + 1);
            levelText.gameObject.SetActive(false);
        }

        SetInteractive(true);
        Fade(0f, 1f);

        // Parts that pop in later start at zero scale, or they would already show during the fade.
        SetScale(retryButton, Vector3.Zero);
        SetScale(homeButton, Vector3.Zero);
        if (newBestMark.IsAlive()) newBestMark.SetActive(isBest);
        SetScale(newBestMark, Vector3.Zero);
        SetScale(levelText.IsAlive() ? levelText.gameObject : null, Vector3.Zero);
        SetScale(kaltoBonusButton.IsAlive() ? kaltoBonusButton.gameObject : null, Vector3.Zero);
        SetScale(bestScoreGroup, Vector3.Zero);
        SetScale(currentScoreText.IsAlive() ? currentScoreText.gameObject : null, Vector3.Zero);

        if (kaltoBonusButton.IsAlive())
        {
            onRewardCollected ??= OnRewardCollected;
            // Removing first keeps one subscription when the routine runs again.
            kaltoBonusButton.OnRewardCollected -= onRewardCollected;
            kaltoBonusButton.OnRewardCollected += onRewardCollected;
        }

        yield return new WaitForSeconds(FadeTime);

        float delay = 0f;
        PopIn(levelText.IsAlive() ? levelText.gameObject : null, delay, Vector3.One);
        PopIn(currentScoreText.IsAlive() ? currentScoreText.gameObject : null, delay + PopInStep, Vector3.One);
        // The caption starts at 0 and the score at 0.1, so the best score follows at 0.2. The
        // new-best mark comes at 0.3, or at 0.2 without a best score, and the continue badge
        // starts together with it.
        delay = 2 * PopInStep;

        // A high score equal to the default counts as no best score yet.
        bool withBest = store.IsAlive() && store.HighScore > store.DefaultHighscore;
        FitScoreCard(withBest);
        if (withBest)
        {
            PopIn(bestScoreGroup, delay, Vector3.One);
            delay += PopInStep;
        }
        if (isBest) PopIn(newBestMark, delay, Vector3.One);

        if (withContinue && continuePanel.IsAlive())
        {
            var panel = continuePanel;
            panel.gameObject.SetActive(true);
            // This routine stands still until the countdown returns; only then is willContinue the
            // final answer.
            yield return StartCoroutine(panel.BeginCountdown(delay));
            if (panel.willContinue)
            {
                Fade(1f, 0f);
                // This path leaves without EndGame, so the game is not counted and its result is
                // not told until it really ends.
                GameManager.Instance?.ResumeGame();
                yield return new WaitForSeconds(ResumeHideDelay);
                SetInteractive(false);
                panel.ResetImages();
                panel.gameObject.SetActive(false);
                gameObject.SetActive(false);
                yield break;
            }
            GameManager.Instance?.DeclineContinue();
            yield return StartCoroutine(panel.FadeOut());
            panel.gameObject.SetActive(false);
            // The earlier parts are already up, so the buttons start a sequence of their own.
            delay = 0f;
        }

        GameManager.Instance?.EndGame();

        // The offer must be checked before PlayCounter is zeroed below, because the check reads
        // that counter.
        if (kaltoBonusButton.IsAlive() && willShowVideoReward)
        {
            kaltoBonusButton.gameObject.SetActive(true);
            PopIn(kaltoBonusButton.gameObject, delay, new Vector3(BonusButtonScale));
            // Showing the button is enough to restart the count, whether or not the player takes
            // the offer.
            if (store.IsAlive()) store.PlayCounter = 0;
            delay += PopInStep;
        }

        PopIn(retryButton, delay, Vector3.One);
        PopIn(homeButton, delay + PopInStep, Vector3.One);
    }

    public void RetryButtonPressed() => GameManager.RestartGame();

    public void HomeButtonPressed() => GameManager.GoHome();

    // The top edge stays where it is, so the caption and the score do not move.
    private void FitScoreCard(bool withBest)
    {
        // Without a height set, the card keeps the size it was laid out with.
        if (!scoreCard.IsAlive() || scoreCardHeight <= 0f) return;
        var card = scoreCard;
        float height = withBest ? scoreCardHeight : scoreCardHeightWithoutBest;
        var size = card.sizeDelta;
        var position = card.anchoredPosition;
        // Moves the centre by half the change in height: from 200 to 140 it rises by 30, and the
        // top stays at 30 + 70 = 100. With an unchanged height the shift is 0, so repeated calls
        // do not drift.
        position.Y += (size.Y - height) / 2f;
        card.anchoredPosition = position;
        card.sizeDelta = new Vector2(size.X, height);
    }

    /// <summary>Every few rounds, when an advert is ready, the screen offers bonus gems for watching it.</summary>
    public bool willShowVideoReward
    {
        get
        {
            var store = CarUserDataManager.Instance;
            return store.IsAlive() && store.PlayCounter >= GameAnalyticsManager.GetPlayAmountForBonusButton() && AdsManager.CanShowRewarded();
        }
    }

    public void OnFadeUpdate(float val)
    {
        if (cg.IsAlive()) cg.alpha = val;
    }

    public void OnRewardCollected()
    {
        var store = CarUserDataManager.Instance;
        if (store.IsAlive()) store.PlayCounter = 0;
        if (kaltoBonusButton.IsAlive()) kaltoBonusButton.KaltoBonusScaleOut();
    }

    protected override void OnDisable()
    {
        // The next ShowEndRoutine subscribes again, so hiding the screen after a continue loses
        // nothing.
        if (kaltoBonusButton.IsAlive() && onRewardCollected is not null) kaltoBonusButton.OnRewardCollected -= onRewardCollected;
    }

    private void SetInteractive(bool on)
    {
        if (!cg.IsAlive()) return;
        cg.blocksRaycasts = on;
        cg.interactable = on;
    }

    private void Fade(float from, float to)
    {
        onFadeUpdate ??= OnFadeUpdate;
        // Stops a fade still running, so that two tweens do not both write the alpha.
        Tween.Stop(gameObject, "Fade");
        Tween.ValueTo(gameObject, from, to, new TweenArgs { Name = "Fade", Time = FadeTime, EaseType = EaseType.linear }, onFadeUpdate);
    }

    private static void SetScale(GameObject? go, Vector3 scale)
    {
        if (go.IsAlive()) go.transform.localScale = scale;
    }

    private static void PopIn(GameObject? go, float delay, Vector3 scale)
    {
        if (!go.IsAlive()) return;
        Tween.Stop(go, "PopIn");
        Tween.ScaleTo(go, new TweenArgs { Name = "PopIn", Scale = scale, Time = PopInTime, Delay = delay, EaseType = EaseType.easeOutBack });
    }
}
