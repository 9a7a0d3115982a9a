using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Research;
using Hexborough.Game.Scripting;
using Hexborough.Game.UI;

namespace Hexborough.Game.Autoplay;

// The advisor bot: once the advisor shows its best move, it presses the HUD's best-move button and
// then the button the opened panel stars, and nothing else; while the line says the move is not
// affordable yet, it waits. Before that (the tutorial, where the advisor is silent) it plays as the
// payback bot.
public sealed partial class AutoplayBot
{
    private bool followsAdvisor => kind == BotKind.Advisor && game.adviceController.level == AdviceLevel.TimesAndBest;

    /// <summary>Purchases one look may make in a row, each after the advisor has looked at the map again.</summary>
    private const int AdvisedInARow = 4;

    private void ThinkAsAdvised()
    {
        for (int i = 0; i < AdvisedInARow && FollowAdvice(); i++)
            // the advisor weighs the map again before the next press
            session.Run(AdviceController.MapInterval + 2.0 / ScriptRunner.FramesPerSecond);
    }

    /// <summary>Presses the best-move button and the starred button of the panel it opens; false when it waits.</summary>
    private bool FollowAdvice()
    {
        PurchaseAdvice? best = game.adviceController.mapBest;
        if (best == null || Shown("advice-best") == null)
        {
            foundNothing = true;
            return false;
        }
        // "affordable in …": a player waits for it
        if (best.eta > 0)
            return false;
        AdviceMove move = best.move;
        if (!CanPress("advice-best") || !Press("advice-best"))
            return false;
        Settle();
        string? id = StarredButton(move);
        bool bought = id != null && CanPress(id) && Press(id);
        if (bought)
            Advised(move, id!, best);
        else
            trace?.WriteLine($"{now:0.0}s advised {move} {best.tile} {best.buttonId}: no starred button to press");
        Settle();
        CloseEverything();
        return bought;
    }

    private string? StarredButton(AdviceMove move) => move switch
    {
        AdviceMove.Build => StarredCard(),
        AdviceMove.Research => StarredResearch(),
        AdviceMove.Upgrade => UpgradeStarred() ? "building-upgrade" : null,
        AdviceMove.Tile => Starred(game.worldUIController.adviceTileGO, game.worldUIController.textAdviceTile) ? "buy-tile" : null,
        AdviceMove.Miracle => Starred(game.miracleBuyUIController.adviceGO, game.miracleBuyUIController.textAdvice) ? "miracle-buy" : null,
        _ => null,
    };

    /// <summary>The report's bookkeeping of an advised purchase.</summary>
    private void Advised(AdviceMove move, string id, PurchaseAdvice best)
    {
        trace?.WriteLine($"{now:0.0}s advised {move} tile {best.tile} {id} (money {hud.money:0}, food {hud.food:0}, wood {hud.wood:0}, stone {hud.stone:0})");
        switch (move)
        {
            case AdviceMove.Build:
                report.Built(now, id.StartsWith("build-", StringComparison.Ordinal) ? id[6..].Replace('-', ' ') : id);
                break;
            case AdviceMove.Tile:
                report.tilesOpened++;
                break;
            case AdviceMove.Research:
                AutoplayReport.Count(report.researched, id["research-buy-".Length..]);
                break;
            case AdviceMove.Upgrade:
                AutoplayReport.Count(report.upgraded, BuildingOn(best.tile) + " to era " + Id(TileEra(best.tile) + 1));
                break;
            case AdviceMove.Miracle:
                report.miraclesBought++;
                break;
        }
        Purchased();
    }

    private int TileEra(int tile)
    {
        foreach (TileSight t in tiles)
            if (t.id == tile)
                return t.era;
        return 0;
    }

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
