using System.Text;
using Microsoft.Xna.Framework;
using Tetherline.App;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>The credits and licences screen: who made the game, what it is built with under which licence, and the font's licence in full.</summary>
public static class CreditsScreenBuilder
{
    public const string Title = "credits.title";
    public const string BackText = "common.back";
    public const string FontLicenceFile = "LICENSE-OFL.txt";

    public static readonly string[] Credits =
    {
        "credits.game",
        "credits.maker",
        "",
        "credits.software",
        "credits.monogame",
        "credits.aether",
        "credits.fontstash",
        "credits.sdl",
        "credits.openal",
        "credits.noto",
        "",
        "credits.fontLicence",
    };

    // The smallest size still readable in a short landscape window (10 px at 960x540).
    private const int LicenceFontSize = 36;
    // At that size a line of the licence's Latin text fits the window.
    private const int LicenceLineChars = 40;

    public static CreditsScreen Build(Transform parent)
    {
        var (root, window) = PauseMenuBuilder.ModalScreen(parent, "Credits", new Vector2(1000f, 1700f));
        var screen = root.AddComponent<CreditsScreen>();
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(0, -90), Ui.Line(72, 800)), "", 72, Color.White).ShrinkToFit().Say(Title);

        var viewport = Ui.Box(window, "Scroll", Ui.Center, new Vector2(0, -10), new Vector2(920, 1330));
        var (scroll, content) = ScrollList.Build(viewport, ScrollMovementType.Clamped, 4f, new RectOffset(20, 20, 10, 10), TextAnchor.UpperLeft, clip: true);
        screen.scroll = scroll;

        for (int i = 0; i < Credits.Length; i++) Row(content, Credits[i], i < 2 ? 48 : 36, i < 2 ? new Color(255, 214, 90) : Color.White).Say(Credits[i]);
        foreach (var line in licence.Current) Row(content, line, LicenceFontSize, new Color(200, 208, 235));

        var back = PauseMenuBuilder.TextButton(window, BackText, "ui/button_primary", new Vector2(0, -1600), screen.Close, width: 420f);
        PauseMenuBuilder.Screen(root, back, back);
        return screen;
    }

    private static Text Row(RectTransform content, string text, int size, Color color)
    {
        var rt = Ui.Box(content.transform, "Row", Ui.Top, Vector2.Zero, new Vector2(880, size * 1.45f));
        var label = Ui.Label(rt, text, size, color, TextAnchor.MiddleLeft);
        label.supportRichText = false;
        // The list's layout goes by the preferred height, so it must match the height of the box:
        // 32 * 1.45 = 46.4 for a licence line.
        rt.gameObject.AddComponent<LayoutElement>().preferredHeight = size * 1.45f;
        return label;
    }

    // Read and wrapped once a run: every game scene builds the credits screen again.
    private static readonly EngineLocal<List<string>> licence = new(static () => LicenceLines());

    /// <summary>The font's licence as shipped beside it, wrapped to the window; a missing file is said in one line, in place of the text.</summary>
    public static List<string> LicenceLines()
    {
        var path = Path.Combine(ContentPaths.Fonts, FontLicenceFile);
        string text;
        try { text = Encoding.UTF8.GetString(Tetherline.Platform.Storage.InputFile.ReadUtf8(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogWarning($"Credits: the font licence {path} cannot be read ({e.Message}).");
            return new List<string> { "(" + path + ")" };
        }
        // The file is wrapped for a terminal; its paragraphs are joined and wrapped again for the window.
        var lines = new List<string>();
        var paragraph = new StringBuilder();
        foreach (var raw in text.Replace("\r", "").Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length > 0 && !line.StartsWith("---", StringComparison.Ordinal))
            {
                if (paragraph.Length > 0) paragraph.Append(' ');
                paragraph.Append(line);
                continue;
            }
            if (paragraph.Length > 0) Wrap(paragraph.ToString(), LicenceLineChars, lines);
            paragraph.Clear();
            if (line.Length == 0) lines.Add("");
        }
        if (paragraph.Length > 0) Wrap(paragraph.ToString(), LicenceLineChars, lines);
        return lines;
    }

    /// <summary>
    /// Breaks at the last space at or before index width, so a piece can be exactly width long:
    /// "one two three" at width 7 gives "one two" and "three". An empty line is added as it is.
    /// Width must be at least 1, or the cut would not shorten the line.
    /// </summary>
    public static void Wrap(string line, int width, List<string> into)
    {
        while (line.Length > width)
        {
            int cut = line.LastIndexOf(' ', width);
            // A word longer than the width has no space to break at and is cut hard: 60 letters at
            // width 46 become 46 and 14.
            if (cut <= 0) cut = width;
            into.Add(line[..cut]);
            line = line[cut..].TrimStart();
        }
        into.Add(line);
    }
}
