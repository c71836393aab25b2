using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Interface;

/// <summary>
/// The one interface kit every screen and popup is built with.
/// <para>
/// Place, then dress: <see cref="Box"/> and <see cref="Fill"/> make a child rectangle (always parent,
/// then name, then where); <see cref="Image"/>, <see cref="Label"/>, <see cref="Button"/> and
/// <see cref="TextButton"/> put what is shown on it. Defaults: only buttons take presses; sprites with
/// borders are nine-sliced, others keep their aspect; labels do not wrap and keep their size
/// (<see cref="ShrinkToFit"/> for words that may be long); buttons shrink a little while pressed, play
/// the press sound and carry a <see cref="FocusRing"/>.
/// </para>
/// <para>
/// A screen: build it under a full-screen <see cref="Fill"/>, then <see cref="Screen"/> names the button
/// focused whenever the screen comes up (and, if any, the one Escape / gamepad B presses). A popup:
/// <see cref="PopupFrame.Build{T}"/> gives the backdrop and the window, fill the window, then
/// <see cref="PopupFrame.Focus"/> names its default and cancel buttons:
/// <code>
/// var popup = PopupFrame.Build&lt;MyPopup&gt;("MyPopup", new Vector2(900, 600), blur: true);
/// var window = PopupFrame.Window(popup);
/// Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(0, -90), new Vector2(800, 100)), "", 60, Color.White).Say("my.title");
/// var ok = Ui.Box(window, "Ok", Ui.Bottom, new Vector2(0, 110), new Vector2(480, 120));
/// var okButton = Ui.Button(ok, "ui/button_green", popup.OnOk);
/// Ui.Label(Ui.Fill(ok.transform, "Text", 14f), "", 46, Ui.Ink).Say("my.ok");
/// PopupFrame.Focus(popup, okButton, cancelButton: okButton);
/// </code>
/// Words come from the text tables (Content/data/texts.zh.json and texts.en.json, one key in both):
/// <see cref="Say(Text, string, object?[])"/> shows a key's text and changes it when the player switches
/// language; numbers and names may be set as plain text. A canvas of its own: <see cref="ScreenCanvas"/>.
/// Keys stay inside the top-most popup; while a popup or a focused button holds the keys, Space, Enter
/// and A press the focused button and never reach the rope.
/// </para>
/// </summary>
public static class Ui
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>
    /// Words on the bright buttons (green, blue, orange, the light grey of a locked one): white on them reads
    /// at under 2.5:1, this ink at 7:1 or better. Dark panels and backdrops keep white words.
    /// </summary>
    public static readonly Color Ink = new(30, 20, 64);

    /// <summary>The portrait layout every screen is drawn for, in canvas units.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>
    /// Makes <paramref name="go"/> a screen canvas drawn above those of lower <paramref name="order"/>. The
    /// whole 1080 × 1920 layout always fits in the window: on a wide window the canvas grows sideways, on a
    /// tall one upwards, so anchored edges follow the window and nothing centred leaves it.
    /// </summary>
    public static Canvas ScreenCanvas(GameObject go, int order = 0)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.screenMatchMode = ScreenMatchMode.Expand;
        RectTransform.Of(go);
        return canvas;
    }

    /// <summary>A sprite from the art library, or null when there is no name or the art is not loaded (headless runs).</summary>
    public static Sprite? Sprite(string? name) => Engine.Current.Render.Sprites.Find(name);

    /// <summary>A child rectangle of fixed size, <paramref name="position"/> from an anchor point of the parent; pivot at its centre unless given.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot ?? Center;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A child rectangle filling its parent, less <paramref name="inset"/> on every side (negative: larger).</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.Stretch();
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>The box a one-line label of that size needs.</summary>
    public static Vector2 Line(int fontSize, float width = 1000f) => new(width, fontSize * 1.6f);

    /// <summary>
    /// An image of a named sprite, or a plain rectangle of <paramref name="color"/> without one. A round
    /// button's look name (<see cref="RoundButtonLook"/>) gives the white round button coloured by its gradient.
    /// </summary>
    public static Image Image(RectTransform rt, string? sprite, Color color)
    {
        if (RoundButtonLook.TryFind(sprite, out var look))
        {
            var face = Image(rt, RoundButtonLook.Sprite, color);
            var gradient = rt.gameObject.AddComponent<Orvane.UIGradient.UIGradient>();
            gradient.m_color1 = look.Top;
            gradient.m_color2 = look.Bottom;
            return face;
        }
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        var s = Sprite(sprite);
        if (s is null) return image;
        image.sprite = s;
        if (s.border != Vector4.Zero) image.type = ImageType.Sliced;
        else image.preserveAspect = true;
        return image;
    }

    /// <summary>
    /// A countdown ring filling <paramref name="badge"/>: a grey ring behind a green one that empties
    /// clockwise from the top as its <see cref="Image.fillAmount"/> falls from 1 to 0. Returns the green ring.
    /// </summary>
    public static Image CountdownRing(RectTransform badge, float diameter)
    {
        Image(Box(badge.transform, "RingBack", Center, Vector2.Zero, new Vector2(diameter)), "ui/button_round_disabled", Color.White);
        var ring = Image(Box(badge.transform, "Ring", Center, Vector2.Zero, new Vector2(diameter)), "ui/button_round_green", Color.White);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.preserveAspect = false;
        return ring;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        label.wrap = false;
        return label;
    }

    /// <summary>
    /// Words the label from the text table: <paramref name="key"/>'s text in the language shown, formatted
    /// with <paramref name="args"/> ({0}, {1}…), and worded again whenever the player switches language.
    /// <code>Ui.Label(box, "", 60, Color.White).Say("start.prompt");  label.Say("start.locked", needed);</code>
    /// </summary>
    public static Text Say(this Text label, string key, params object?[] args)
    {
        var words = label.GetComponent<Words>() ?? label.gameObject.AddComponent<Words>();
        words.Set(label, key, args);
        return label;
    }

    /// <summary>Words a <see cref="TextButton"/>'s face from the text table (see <see cref="Say(Text, string, object?[])"/>).</summary>
    public static Button Say(this Button button, string key, params object?[] args)
    {
        var face = button.GetComponent<Text>() ?? button.GetComponentInChildren<Text>()
            ?? throw new InvalidOperationException($"button {button.name} has no text to word");
        face.Say(key, args);
        return button;
    }

    /// <summary>Lets a label whose words may be long shrink (down to half its size) rather than run out of its box.</summary>
    public static Text ShrinkToFit(this Text label)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = Math.Max(10, label.fontSize / 2);
        return label;
    }

    /// <summary>A button drawn with a sprite. <see cref="ButtonLook.Tint"/> darkens it while pressed and greys it out while it cannot be pressed.</summary>
    public static Button Button(RectTransform rt, string? sprite, Action onClick, ButtonLook look = ButtonLook.Scale)
    {
        var image = Image(rt, sprite, Color.White);
        // A round button's gloss lies over its coloured face, under what the button shows.
        if (RoundButtonLook.TryFind(sprite, out _)) Image(Fill(rt.transform, "Gloss"), RoundButtonLook.GlossSprite, Color.White);
        return MakeButton(image, onClick, look);
    }

    /// <summary>A button that is only its words.</summary>
    public static Button TextButton(RectTransform rt, string text, int size, Color color, Action onClick, ButtonLook look = ButtonLook.Scale) =>
        MakeButton(Label(rt, text, size, color), onClick, look);

    private static Button MakeButton(Graphic face, Action onClick, ButtonLook look)
    {
        face.raycastTarget = true;
        var go = face.gameObject;
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        button.transition = look == ButtonLook.Tint ? SelectableTransition.ColorTint : SelectableTransition.Scale;
        button.onClick.AddListener(onClick);
        go.AddComponent<ButtonPressSoundHandler>();
        FocusRing.Add(button);
        return button;
    }

    /// <summary>Makes <paramref name="root"/> a screen that keys reach; <paramref name="defaultButton"/> is focused whenever it comes up.</summary>
    public static FocusScope Screen(GameObject root, Selectable? defaultButton, Button? cancelButton = null)
    {
        var scope = root.GetComponent<FocusScope>() ?? root.AddComponent<FocusScope>();
        scope.defaultButton = defaultButton;
        scope.cancelButton = cancelButton;
        return scope;
    }
}

public enum ButtonLook { Scale, Tint }
