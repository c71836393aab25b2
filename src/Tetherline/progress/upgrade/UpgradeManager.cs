/*
 * Keeps the items whose list order UpgradeHandler uses for its tabs; a lookup by id scans them and
 * gives null when none matches.
 */
namespace Orvane.Upgrade;

/// <summary>The upgradeable items, in tab order.</summary>
public class UpgradeManager : MonoSingleton<UpgradeManager>
{
    public List<UpgradeUserDetail> UpgradeInfo = new();

    public UpgradeUserDetail? GetUpgradeWithId(int id)
    {
        for (int i = 0; i < UpgradeInfo.Count; i++)
            if (UpgradeInfo[i].Setup.Id == id) return UpgradeInfo[i];
        return null;
    }
}
