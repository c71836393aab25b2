using Tetherline.Platform.Rendering;

namespace Tetherline.Menu;

/// <summary>What the start screen and the market ask of the round: the settings in force, the gem balance, and the rainbow material.</summary>
public interface IMenuRound
{
    GameSettings GameSettings { get; }
    Material? rainbowMaterial { get; }
    double GetCurrency();
    bool SpendCurrency(int amount);
}
