using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Miracles;

// The advisor's line in the miracle's entry: what its price still misses and when the stocks cover it.
public sealed partial class MiracleBuyUIController
{
    public GameObject? adviceGO;
    public Text? textAdvice;

    public void ShowAdvice(string line)
    {
        bool shown = line.Length > 0;
        if (adviceGO != null && adviceGO.activeSelf != shown)
            adviceGO.SetActive(shown);
        if (textAdvice != null && shown && textAdvice.text != line)
            textAdvice.text = line;
    }
}
