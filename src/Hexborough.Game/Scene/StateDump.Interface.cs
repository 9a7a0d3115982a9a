/*
 * Writes the "interface" object of the state dump: open panels, boost timers, the language, the
 * selected tile and the buttons on show. WriteInterface gathers these from the world and HUD
 * controllers, the game helper and the scene. RewardKind folds the separate reward flags of the
 * HUD into the single "rewardPanel" string.
 */
using System.Text.Json;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// "interface": which panels and menus are open, the selected tile, and every shown button.
public static partial class StateDump
{
    static partial void WriteInterface(GameScene game, Utf8JsonWriter w)
    {
        WorldUIController world = game.worldUIController;
        UIController hud = game.uIController;
        w.WriteStartObject("interface");
        // Three controllers each hold a tile of their own, so the first that is not null wins: the
        // level controller's selection, then the world panels' tile, then the HUD's.
        TileController? selected = game.levelController.selectedTileController ?? world.tileController ?? hud.tileController;
        // Tile numbers start at 0, so -1 stands for no selection.
        w.WriteNumber("selectedTile", selected?.idTile ?? -1);
        w.WriteBoolean("allUiClosed", hud.allUiClosed);
        w.WriteBoolean("openTileShow", world.openTileShow);
        w.WriteBoolean("buildingShow", world.buildingShow);
        w.WriteBoolean("capitalShow", world.capitalShow);
        // A panel object that does not exist counts as closed, here and for the panels below.
        w.WriteBoolean("destroyConfirm", world.destroyConfirm?.activeSelf ?? false);
        w.WriteBoolean("newBuildingShow", hud.newBuildingShow);
        w.WriteBoolean("studyShow", hud.studyShow);
        w.WriteString("rewardPanel", RewardKind(hud));
        // the "not being saved" line, or null while the save writes
        w.WriteString("notSaved", game.saveProblemBanner.message);
        w.WriteBoolean("settingsPanel", hud.settingsPanel?.activeSelf ?? false);
        w.WriteBoolean("rateUsPanel", hud.rateUsPanel?.activeSelf ?? false);
        w.WriteBoolean("gDPRPanel", hud.gDPRPanel?.activeSelf ?? false);
        w.WriteBoolean("languagePanel", hud.languagePanel?.activeSelf ?? false);
        w.WriteBoolean("speedUpConstractionEnable", game.gameHelper.speedUpConstractionEnable);
        w.WriteNumber("speedUpTimer", hud.speedUpTimer);
        w.WriteBoolean("resourcesMiningEnable", game.gameHelper.resourcesMiningEnable);
        w.WriteNumber("resourcesMiningTimer", hud.resourcesMiningTimer);
        w.WriteString("language", game.scene.localization.currentLanguage);

        // shown buttons by identifier, true when they can be pressed now
        w.WriteStartObject("buttons");
        // Utf8JsonWriter does not reject a repeated property name, so this set keeps the first
        // shown button of each identifier and drops later ones. Identifiers that differ only in
        // case stay separate.
        var written = new HashSet<string>(StringComparer.Ordinal);
        // The shown test runs before Add, so a hidden button does not use up an identifier that a
        // shown one shares.
        foreach (Button b in game.scene.ui.AllButtons())
            if (b.isActiveAndEnabled && written.Add(b.id))
                w.WriteBoolean(b.id, b.CanPress());
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>
    /// The first flag set decides, so the order of the tests is the priority: with money and chest
    /// both open the result is "Money".
    /// </summary>
    private static string RewardKind(UIController hud)
    {
        if (hud.rewardPanelSpeedUpConstractionOpen) return "SpeedUp Constraction";
        if (hud.rewardPanelMoneyOpen) return "Money";
        if (hud.rewardPanelFoodOpen) return "Food";
        if (hud.rewardPanelWoodOpen) return "Wood";
        if (hud.rewardPanelStoneOpen) return "Stone";
        if (hud.rewardPanelChestOpen) return "Chest";
        if (hud.rewardPanelResourcesMiningOpen) return "Resources Mining";
        // With no flag set, an active panel still reports "Other"; a missing or inactive one gives
        // an empty string.
        return hud.rewardPanel is { activeSelf: true } ? "Other" : "";
    }
}
