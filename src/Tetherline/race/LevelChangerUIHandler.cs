using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Rendering;

/// <summary>Background colour levels, the transition effects and the camera zoom.</summary>
public class LevelChangerUIHandler : OvMonoBehaviour
{
    public const float TransitionZoom = 10.5f;
    public const float PlayZoom = 8.5f;
    public const float EndZoom = 10f;
    public const float TransitionZoomTime = 1f;
    public const float AnimateZoomTime = 2f;
    private const string ZoomTweenName = "CameraZoom";
    private static readonly List<RoadLevelDetails> NoLevels = new();

    public Camera? currentCamera;
    public SpeedParticle? speedParticle;
    public BackgroundHandler? camBackground;
    public int currentColorLevel;

    private Action<float>? onCameraSizeUpdate;

    public List<RoadLevelDetails> roadLevels => Port<IRaceRound>.Instance?.GameSettings.RoadLevelColors ?? NoLevels;

    public int CurrentColorLevel
    {
        get => currentColorLevel;
        set
        {
            var count = roadLevels.Count;
            currentColorLevel = count == 0 ? value : ((value % count) + count) % count;
        }
    }

    public void SetBackgroundColor()
    {
        if (camBackground.IsAlive()) camBackground.ChangeBackgroundColor(GetCurrentLevelColor(), false);
    }

    /// <summary>The background colour of the current level; black when no levels are configured.</summary>
    public Color GetCurrentLevelColor()
    {
        var levels = roadLevels;
        return (uint)currentColorLevel < (uint)levels.Count ? levels[currentColorLevel].BackgroundColor : Color.Black;
    }

    public void TransitionStart(RoadObject road)
    {
        if (!currentCamera) return;
        if (speedParticle.IsAlive()) speedParticle.StartEmitting(road ? road.transform : null);
        ZoomTo(TransitionZoom, TransitionZoomTime, EaseType.easeOutSine);
        var comments = ThrowCommentHandler.Instance;
        if (comments.IsAlive()) comments.CommentThrow(ThrowComment.Perfect, "");
        RacingManager.Instance?.UpdateFeverValues();
    }

    public void TransitionMid()
    {
        CurrentColorLevel = currentColorLevel + 1;
        if (speedParticle.IsAlive()) speedParticle.StopEmitting();
        if (camBackground.IsAlive()) camBackground.ChangeBackgroundColor(GetCurrentLevelColor(), true);
    }

    public void TransitionEnd()
    {
        if (!currentCamera) return;
        ZoomTo(PlayZoom, TransitionZoomTime, EaseType.easeInSine);
    }

    /// <summary>Zooms out to <paramref name="size"/> over 2 s, cancelling any transition zoom.</summary>
    public void AnimateToZoom(float size)
    {
        if (!currentCamera) return;
        Tween.Stop(gameObject);
        ZoomTo(size, AnimateZoomTime, EaseType.easeOutSine);
    }

    public void OnCameraSizeUpdate(float size)
    {
        if (currentCamera.IsAlive()) currentCamera.orthographicSize = size;
    }

    // One zoom at a time: a new one replaces the one still running rather than fighting it.
    private void ZoomTo(float size, float time, EaseType ease)
    {
        onCameraSizeUpdate ??= OnCameraSizeUpdate;
        Tween.Stop(gameObject, ZoomTweenName);
        zoomArgs.Time = time;
        zoomArgs.EaseType = ease;
        Tween.ValueTo(gameObject, currentCamera!.orthographicSize, size, zoomArgs, onCameraSizeUpdate);
    }

    // The tween copies what it needs when it starts, so one set of settings serves every zoom.
    private readonly TweenArgs zoomArgs = new() { Name = ZoomTweenName };
}
