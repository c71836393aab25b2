using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Replay.Build;

/// <summary>The road code field at the foot of the start screen.</summary>
public static class RoadCodeEntryBuilder
{
    private static readonly Color Plate = new(12, 18, 44, 200);
    private static readonly Color HintColor = new(170, 180, 220);

    public static RoadCodeEntry Build(Transform screen)
    {
        var box = Ui.Box(screen, "RoadCode", new Vector2(0.5f, 0.075f), Vector2.Zero, new Vector2(620f, 120f));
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
