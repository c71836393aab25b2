using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Replay.Build;

/// <summary>The road code field at the foot of the start screen.</summary>
public static class RoadCodeEntryBuilder
{
    /// <summary>Where the field stands on the phone layout, and its size.</summary>
    public static readonly Vector2 Anchor = new(0.5f, 0.075f);
    public static readonly Vector2 Size = new(620f, 120f);

    private static readonly Color Plate = new(12, 18, 44, 200);
    private static readonly Color HintColor = new(170, 180, 220);

    /// <summary>The field, filling <paramref name="box"/>.</summary>
    public static RoadCodeEntry Build(RectTransform box)
    {
        // The plate takes the press, so a tap on the field never starts the game.
        Ui.Image(box, "ui/panel", Plate).raycastTarget = true;
        var value = Ui.Label(Ui.Fill(box.transform, "Text", 16f), "", 56, Color.White);
        var hint = Ui.Label(Ui.Fill(box.transform, "Hint", 16f), "", 48, HintColor).Say(RoadCodeEntry.Hint);
        var field = box.gameObject.AddComponent<OvInputField>();
        field.textComponent = value;
        field.placeholder = hint;
        field.characterLimit = RoadCode.Length + 4;
        var entry = box.gameObject.AddComponent<RoadCodeEntry>();
        entry.field = field;
        entry.hint = hint;
        field.onEndEdit.AddListener(entry.Submit);
        return entry;
    }
}
