using System.Globalization;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Board;

/// <summary>
/// One line of the board screen: place, name, score and car, and "race this ghost"; for an entry whose replay
/// this game cannot play, no race, and "made with another version" under the name (the name and score rise to make room).
/// </summary>
public class BoardRowView : MonoBehaviour
{
    public const string OtherVersion = "board.otherVersion";

    public Text? rank;
    public Text? playerName;
    public Text? score;
    public Image? car;
    public Image? plate;
    public Button? raceButton;
    public Text? otherVersion;
    /// <summary>How far the name and score rise while the other-version note shows under them.</summary>
    public float noteLift;

    /// <summary>The entry shown; null while the line is empty.</summary>
    public BoardRow? Row { get; private set; }
    /// <summary>Pressed "race": the screen fetches the entry's replay.</summary>
    public Action<BoardRowView>? race;

    public void Show(BoardRow? row, bool isMe, bool playable)
    {
        Row = row;
        gameObject.SetActive(row is not null);
        if (row is null) return;
        if (rank.IsAlive()) rank.text = row.Rank.ToString(CultureInfo.InvariantCulture);
        // A long name is cut at the row's size: smaller, it would not read on a short wide window.
        if (playerName.IsAlive()) playerName.ShowCut(row.Name, playerName.fontSize);
        if (score.IsAlive()) score.text = row.Score.ToString(CultureInfo.InvariantCulture);
        if (plate.IsAlive()) plate.color = isMe ? BoardLook.MyPlate : BoardLook.Plate;
        if (car.IsAlive())
        {
            var cars = GameContent.IsLoaded ? GameContent.Current.Cars : null;
            var sprite = cars is not null && row.Car >= 0 && row.Car < cars.Count ? Ui.Sprite(cars[row.Car].Image) : null;
            car.sprite = sprite;
            car.enabled = sprite is not null;
        }
        MarkPlayable(playable);
    }

    /// <summary>An entry the game cannot play offers no race.</summary>
    public void MarkPlayable(bool playable)
    {
        if (raceButton.IsAlive()) raceButton.gameObject.SetActive(playable);
        if (otherVersion.IsAlive()) otherVersion.gameObject.SetActive(!playable);
        float y = playable ? 0f : noteLift;
        if (playerName.IsAlive()) Lift(playerName.rectTransform, y);
        if (score.IsAlive()) Lift(score.rectTransform, y);
    }

    private static void Lift(RectTransform rt, float y)
    {
        var at = rt.anchoredPosition;
        if (at.Y != y) rt.anchoredPosition = new Microsoft.Xna.Framework.Vector2(at.X, y);
    }

    public void OnRacePressed()
    {
        if (Row is not null) race?.Invoke(this);
    }
}
