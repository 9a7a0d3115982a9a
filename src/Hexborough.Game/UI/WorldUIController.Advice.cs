using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

// The advisor's line under the upgrade's price: when it pays back and when it is affordable.
public sealed partial class WorldUIController
{
    public GameObject? adviceUpgradeGO;
    public Text? textAdviceUpgrade;
    public GameObject? adviceTileGO;
    public Text? textAdviceTile;

    public void ShowUpgradeAdvice(string line)
    {
        bool shown = line.Length > 0;
        if (adviceUpgradeGO != null && adviceUpgradeGO.activeSelf != shown)
            adviceUpgradeGO.SetActive(shown);
        if (textAdviceUpgrade != null && shown && textAdviceUpgrade.text != line)
            textAdviceUpgrade.text = line;
    }

    /// <summary>The tile purchase panel's line: the land's payback with what would be built on it, and when it is affordable.</summary>
    public void ShowTileAdvice(string tag)
    {
        bool shown = tag.Length > 0;
        if (adviceTileGO != null && adviceTileGO.activeSelf != shown)
            adviceTileGO.SetActive(shown);
        if (textAdviceTile != null && shown && textAdviceTile.text != tag)
            textAdviceTile.text = tag;
    }
}
