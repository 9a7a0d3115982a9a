using Hexborough.Game.State;
using Hexborough.Game.UI;

namespace Hexborough.Game.Research;

// Why a research item cannot be bought, for the tooltip over it.
public sealed partial class StudyBuyUIController : ITooltipSource
{
    private readonly Shortfall shortfall = new();

    public string? TooltipText()
    {
        PlayerData? p = PlayerData.playerData;
        if (p == null || (button != null && button.interactable && enableButtonBuilding))
            return null;
        var table = scene.localization;
        Shortfall s = shortfall.Begin(table, uIController?.resourcesController, uIController);
        if (lockedByTutorial)
        {
            s.Line(table.Get(BuildingBuyUIController.LaterInTheTutorial));
            return s.Text();
        }
        if (!enableButtonBuilding)
        {
            int era = Math.Clamp((int)MathF.Round(studyData.numberEraStudy, MidpointRounding.ToEven), 0, GameHelper.EraTerms.Length - 1);
            s.Line(table.Get("Tips/Opens in").Replace("{0}", table.Get(GameHelper.EraTerms[era])));
            return s.Text();
        }
        if (TryLevel(p, out float level) && level >= studyData.maxStudyProgression)
        {
            s.Line(table.Get("Tips/Last level"));
            return s.Text();
        }
        s.Price(TypeResource.Money, priceFinal, p);
        return s.Text();
    }
}
