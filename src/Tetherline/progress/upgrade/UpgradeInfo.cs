using Microsoft.Xna.Framework;
using Orvane.Economy;
using Tetherline.Platform.Animation;

namespace Orvane.Upgrade;

/// <summary>An upgradeable item as the upgrade panel shows it: its tab's icon and colour, name, description and highlight.</summary>
public class UpgradeInfo : UpgradeableItemSetup
{
    public string TabIcon = "";
    public string Name = "";
    /// <summary>One placeholder, filled with ten times the level.</summary>
    public string Description = "{0}";
    public Color ThemeColor = Color.White;
    public int Id;
    public bool HighlightEnabled = true;
    public Color HighlightColor = new(0.8f, 0.8f, 0.8f, 1f);
    public float HighlightSpeed = 0.25f;
    public EaseType HighlightEaseType = EaseType.easeInOutSine;
}

/// <summary>A player's level of one upgrade.</summary>
public class UpgradeUserDetail : UpgradeableItem<UpgradeInfo>
{
    public UpgradeUserDetail(UpgradeInfo setup) : base(setup) { }
}
