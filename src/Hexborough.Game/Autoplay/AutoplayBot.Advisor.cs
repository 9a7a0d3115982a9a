using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Research;
using Hexborough.Game.UI;

namespace Hexborough.Game.Autoplay;

// The advisor bot: where the advisor shows its star it buys what carries it and nothing else; where
// it shows none (the tutorial, land, the miracle) it plays as the payback bot.
public sealed partial class AutoplayBot
{
    private bool followsAdvisor => kind == BotKind.Advisor && game.adviceController.level == AdviceLevel.TimesAndBest;

    private static bool Starred(Platform.Core.GameObject? tag, Platform.UI.Text? text) =>
        tag != null && tag.activeInHierarchy && text != null && text.text.StartsWith(AdviceController.Star, StringComparison.Ordinal);

    /// <summary>The button of the card the open menu stars, or null.</summary>
    private string? StarredCard()
    {
        foreach (List<BuildingBuyUIController> group in game.uIController.groupItems)
            foreach (BuildingBuyUIController item in group)
                if (item.isActiveAndEnabled && Starred(item.adviceTag, item.textAdvice))
                    return item.GetComponent<Platform.UI.Button>()?.id;
        return null;
    }

    /// <summary>The button of the research item the open menu stars, or null.</summary>
    private string? StarredResearch()
    {
        foreach (StudyBuyUIController item in game.uIController.studyBuyUIControllers)
            if (Starred(item.adviceTag, item.textAdvice))
                return (item.button ?? item.GetComponent<Platform.UI.Button>())?.id;
        return null;
    }

    /// <summary>The building panel's upgrade carries the star.</summary>
    private bool UpgradeStarred() =>
        Starred(game.worldUIController.adviceUpgradeGO, game.worldUIController.textAdviceUpgrade);
}
