using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

// The advisor's line under the upgrade's price: when it pays back and when it is affordable.
public sealed partial class WorldUIController
{
    public GameObject? adviceUpgradeGO;
    public Text? textAdviceUpgrade;

    public void ShowUpgradeAdvice(string line)
    {
        bool shown = line.Length > 0;
        if (adviceUpgradeGO != null && adviceUpgradeGO.activeSelf != shown)
            adviceUpgradeGO.SetActive(shown);
        if (textAdviceUpgrade != null && shown && textAdviceUpgrade.text != line)
            textAdviceUpgrade.text = line;
    }
}
