using System.Text;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

// The line under the stock bar while more food is eaten than made: it names the food buildings that
// can be built now, so the warning always leads somewhere.
public sealed partial class UIController
{
    public const string FoodShortTerm = "UI/Food short";

    private readonly List<BuildingData> foodMakers = new();
    private readonly List<TileResource> foodMakersOn = new();
    private (int stage, float era, string language) foodShortFor = (-1, -1f, "");

    /// <summary>Rewrites the line when what can be built may have changed (a stage, an era, the language).</summary>
    private void KeepFoodShortCurrent()
    {
        if (!foodShort || foodShortHint == null)
            return;
        var now = (tutorialController?.stageTutorial ?? 0, PlayerData.playerData?.numberEra ?? 0f, scene.localization.currentLanguage);
        if (now != foodShortFor)
            ComposeFoodShort();
    }

    private void ComposeFoodShort()
    {
        foodShortFor = (tutorialController?.stageTutorial ?? 0, PlayerData.playerData?.numberEra ?? 0f, scene.localization.currentLanguage);
        Transform? t = foodShortHint?.transform.Find(Scene.GameScene.FoodShortTextName);
        if (t == null)
            return;
        ProducersNow(TypeResource.Food, foodMakers, foodMakersOn);
        var names = new StringBuilder();
        ActionHint hint = t.gameObject.GetComponent<ActionHint>() ?? t.gameObject.AddComponent<ActionHint>();
        hint.Clear();
        for (int i = 0; i < foodMakers.Count; i++)
        {
            if (i > 0)
                names.Append(", ");
            names.Append(PanelText.BuildingName(scene.localization, foodMakers[i].nameBuilding));
            hint.Add("build", foodMakers[i].nameBuilding);
            hint.Add("on", foodMakersOn[i].ToString(), once: false);
        }
        LocalizedText localized = t.gameObject.GetComponent<LocalizedText>() ?? t.gameObject.AddComponent<LocalizedText>();
        localized.term = FoodShortTerm;
        localized.arguments = new[] { names.ToString() };
        localized.Refresh();
    }
}
