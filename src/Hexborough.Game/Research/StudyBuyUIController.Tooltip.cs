using Hexborough.Game.State;
using Hexborough.Game.UI;

namespace Hexborough.Game.Research;

// Why a research item cannot be bought, for the tooltip over it.
public sealed partial class StudyBuyUIController : ITooltipSource
{
    private readonly Shortfall shortfall = new();

    private string? WhyNot()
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
            s.Line(table.Get(GameHelper.OpensInTerm((int)MathF.Round(studyData.numberEraStudy, MidpointRounding.ToEven))));
            return s.Text();
        }
        // a finished item says so on its pill: a tooltip would only cover it
        if (TryLevel(p, out float level) && level >= studyData.maxStudyProgression)
            return null;
        s.Price(TypeResource.Money, priceFinal, p);
        return s.Text();
    }
}
