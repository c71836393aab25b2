/*
 * Builds the object trees for four pieces of race scenery and wires the parts into the behaviour
 * that later animates them, which is what each public method returns. The start banner and
 * best-score line are world objects with trigger boxes under a plain parent, while the perfect
 * text and praise banner are laid out on a screen layer. The methods do not depend on one another
 * and can be called in any order. Nothing is meant to be seen straight away: each piece is
 * inactive, transparent, flattened or hidden by its own Start.
 */
using Tetherline.Interface;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Road.Build;

/// <summary>The scene objects that go with the road: the start banner, the best-score line and the perfect-turn texts.</summary>
public static class RoadSceneryBuilder
{
    /// <summary>Where the start banner stands, just ahead of where the cars start.</summary>
    public static readonly Vector2 StartLinePosition = new(0f, 1.2f);
    /// <summary>
    /// These are text keys, not display strings: the first two are resolved through Texts.Get, and
    /// the three praise words are handed to Say.
    /// </summary>
    public const string StartText = "road.go";
    public const string BestText = "road.best";
    public const string PerfectWord = "road.perfect";
    public const string GreatWord = "road.great";
    public const string GoodWord = "road.good";

    public static StartLine BuildStartLine(Transform parent)
    {
        var go = new GameObject("StartLine", parent) { layer = PhysicsLayers.NameToLayer("Default") };
        go.transform.position = new Vector3(StartLinePosition, 0f);
        var start = go.AddComponent<StartLine>();
        // The trigger sits on the same object as StartLine, whose OnTriggerEnter2D answers it; the
        // child objects are only visuals. The camera follower is left unset here, and
        // StartLine.Start looks it up.
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(RoadDimensions.Width, 0.4f);

        var lineGo = new GameObject("Line", go.transform);
        start.line = lineGo.AddComponent<SpriteRenderer>();
        start.line.sprite = Engine.Current.Render.Sprites.Find("prop/start_banner");
        // The extra 0.8 makes the banner wider than the road, where the trigger above matches the
        // road's width exactly.
        start.line.size = new Vector2(RoadDimensions.Width + 0.8f, 1.2f);
        start.line.sortingLayerName = SortingLayers.RoadDecor;

        var flagGo = new GameObject("Flag", go.transform);
        flagGo.transform.localPosition = new Vector3(-RoadDimensions.HalfWidth - 0.2f, 0.3f, 0f);
        start.flag = flagGo.AddComponent<SpriteRenderer>();
        start.flag.sprite = Engine.Current.Render.Sprites.Find("prop/start_flag");
        start.flag.size = new Vector2(1.2f, 1.2f);
        start.flag.sortingLayerName = SortingLayers.RoadDecor;

        var textGo = new GameObject("Text", go.transform);
        textGo.transform.localPosition = new Vector3(0f, 1.3f, 0f);
        start.text = textGo.AddComponent<WorldText>();
        start.text.text = Texts.Get(StartText);
        // This is also where the hiding animation starts: StartLine multiplies the size by 5, so
        // the text grows from 1.4 to 7.
        start.text.fontSize = 1.4f;
        start.text.color = new Color(255, 228, 92);
        start.text.sortingLayerName = SortingLayers.Effects;
        return start;
    }

    public static HighScoreLine BuildHighScoreLine(Transform parent)
    {
        var go = new GameObject("HighScoreLine", parent) { layer = PhysicsLayers.NameToLayer("Default") };
        var line = go.AddComponent<HighScoreLine>();
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(RoadDimensions.Width, 0.3f);

        var band = new GameObject("Band", go.transform);
        band.AddComponent<MeshFilter>().sharedMesh = BestBand();
        var bandRenderer = band.AddComponent<MeshRenderer>();
        bandRenderer.sortingLayerName = SortingLayers.RoadDecor;

        var labelGo = new GameObject("Label", go.transform);
        labelGo.transform.localPosition = new Vector3(0f, 0.55f, 0f);
        var label = labelGo.AddComponent<WorldText>();
        label.text = Texts.Get(BestText);
        label.fontSize = 0.7f;
        label.color = BestColor;
        label.sortingLayerName = SortingLayers.RoadDecor;
        line.renderers.Add(bandRenderer);
        line.renderers.Add(label);

        var animator = go.AddComponent<Animator>();
        // Firing this trigger runs PlayNewBest. The 0.6 equals the Time of the tween started
        // there, so change the two together.
        animator.AddTriggerLook(HighScoreLine.NewBestTrigger, new AnimatorLook("NewBest", PlayNewBest, 0.6f));
        line.highscoreAnimator = animator;
        // Switched off last, once all the parts are attached; the line neither draws nor detects
        // cars until something activates it.
        go.SetActive(false);
        return line;
    }

    private static readonly Color BestColor = new(255, 214, 64);

    private static void PlayNewBest(Animator animator)
    {
        var go = animator.gameObject;
        // Writing the full scale first means that a repeat starts from the same stretch, even if
        // the last tween had not finished. The height springs from 1.8 back to 1 while the width
        // stays at 1.
        go.transform.localScale = new Vector3(1f, 1.8f, 1f);
        Tween.ScaleTo(go, new TweenArgs { Name = "NewBest", Scale = Vector3.One, Time = 0.6f, EaseType = EaseType.easeOutElastic });
    }

    /// <summary>A dashed gold band across the road, the best score's mark.</summary>
    private static Mesh BestBand()
    {
        var dash = Color.White;
        // A pose at rotation 0 heads along +y and clockwise is negative, so -90 heads along +x.
        // The strip therefore runs from the left edge of the road to the right edge, not along the
        // road.
        var across = new[] { new RoadPose(new Vector2(-RoadDimensions.HalfWidth, 0f), -90f), new RoadPose(new Vector2(RoadDimensions.HalfWidth, 0f), -90f) };
        return new MeshStrip(across).Blocks(-0.12f, 0.12f, 0.3f, BestColor, dash).Build("best score line");
    }

    /// <summary>The "perfect xN" pop-up, high in the middle of the screen.</summary>
    public static PerfectText BuildPerfectText(RectTransform layer)
    {
        var go = new GameObject("PerfectText", layer.transform);
        var rt = RectTransform.Of(go);
        // Both anchors share one point, so sizeDelta is the real size, 720 by 170, and not a
        // margin against the layer.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.72f);
        rt.sizeDelta = new Vector2(720f, 170f);
        var plate = Ui.Image(rt, "ui/panel", new Color(20, 12, 48, 0));
        plate.raycastTarget = false;
        var label = new GameObject("Label", go.transform);
        RectTransform.Of(label).Stretch();
        var text = label.AddComponent<Text>();
        text.fontSize = 104;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = new Color(255, 228, 92, 0);
        text.raycastTarget = false;
        var perfect = go.AddComponent<PerfectText>();
        // The pop-up is hidden twice over, by zero scale and by zero alpha on the plate and the
        // text. Both have to be raised before anything shows.
        go.transform.localScale = Vector3.Zero;
        return perfect;
    }

    /// <summary>The sliding praise banner at rest off the left edge, folded flat.</summary>
    public static ThrowCommentHandler BuildThrowComments(RectTransform layer)
    {
        var go = new GameObject("ThrowComment", layer.transform);
        var rt = RectTransform.Of(go);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.62f);
        rt.sizeDelta = new Vector2(700f, 160f);
        // The y is read back after the anchors are set, so only x moves to the resting place.
        // Together with the zero height below, this is the state OnHideComplete leaves, so the
        // first throw plays like the later ones.
        go.transform.localPosition = new Vector3(ThrowCommentHandler.RestX, go.transform.localPosition.Y, 0f);
        go.transform.localScale = new Vector3(1f, 0f, 1f);
        var handler = go.AddComponent<ThrowCommentHandler>();
        handler.perfectText = Word(go, "Perfect", PerfectWord, new Color(255, 228, 92));
        handler.greatText = Word(go, "Great", GreatWord, new Color(92, 230, 255));
        handler.goodText = Word(go, "Good", GoodWord, new Color(180, 255, 120));
        return handler;
    }

    /// <summary>
    /// Each word is stretched over the whole banner, so the three lie on top of one another. They
    /// are therefore built inactive, and CommentThrow turns on the one it needs.
    /// </summary>
    private static Text Word(GameObject banner, string name, string word, Color color)
    {
        var go = new GameObject(name, banner.transform);
        RectTransform.Of(go).Stretch();
        var text = go.AddComponent<Text>();
        text.Say(word);
        text.fontSize = 96;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = color;
        // The banner crosses the middle of the screen, so its words must not catch touches meant
        // for what lies beneath.
        text.raycastTarget = false;
        go.SetActive(false);
        return text;
    }

}
