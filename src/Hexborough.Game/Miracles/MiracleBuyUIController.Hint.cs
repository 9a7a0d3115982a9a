using Hexborough.Game.State;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Miracles;

// What the miracle still waits for, as a hint on its price line: "short" the stocks and the people not
// met, and for each of them ("build People", "on People", "upgrade People", …) the kinds open now
// that make it, and that make more when upgraded.
public sealed partial class MiracleBuyUIController
{
    private int hintedShort = -1, hintedStage = -1;
    private float hintedEra = -1f;
    private readonly List<BuildingData> makers = new();
    private readonly List<TileResource> makersOn = new();

    /// <summary>Rewrites the hint when what is short has changed (a mask of the price entries not met).</summary>
    private void KeepHintCurrent()
    {
        int mask = 0;
        for (int i = 0; i < done.Count && i < 31; i++)
            if (!done[i])
                mask |= 1 << i;
        // what can be built changes with the era and the tutorial's stage
        int stage = uIController?.tutorialController?.stageTutorial ?? 0;
        float era = PlayerData.playerData?.numberEra ?? 0f;
        if (mask == hintedShort && stage == hintedStage && era == hintedEra)
            return;
        hintedShort = mask;
        hintedStage = stage;
        hintedEra = era;
        ComposeHint(textPrices);
        ComposeHint(textNeedResources);
    }

    private void ComposeHint(Text? text)
    {
        if (text == null || buildingData == null)
            return;
        ActionHint hint = text.GetComponent<ActionHint>() ?? text.gameObject.AddComponent<ActionHint>();
        hint.Clear();
        List<TypeResource> types = buildingData.priceTypeResource;
        for (int i = 0; i < done.Count && i < types.Count; i++)
        {
            if (done[i])
                continue;
            hint.Add("short", types[i].ToString());
            uIController?.ProducersNow(types[i], makers, makersOn);
            // per resource: people come from dwellings, a stock that grows may only need time
            string key = types[i].ToString();
            for (int k = 0; k < makers.Count; k++)
            {
                hint.Add("build " + key, makers[k].nameBuilding);
                hint.Add("on " + key, makersOn[k].ToString(), once: false);
                // the same kinds make more once upgraded to the era (the mark over a building says which can be)
                hint.Add("upgrade " + key, makers[k].nameBuilding);
            }
        }
    }
}
