/*
 * Writes the "research" array, the "studyTimeConstruction" number and the "miracle" object into
 * the root of the state dump. Each research entry joins two sources: the study definition and
 * price held by its buy item, and the player's level from currentStudyProgressions. The miracle
 * part comes from its own controller, except for the capital, which the level controller supplies.
 */
using System.Text.Json;
using Hexborough.Game.Miracles;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;

namespace Hexborough.Game.Scene;

public static partial class StateDump
{
    // Research items (level, price, gate) and the miracle of the era: definition, place, state and
    // the era reports of this session.
    static partial void WriteProgress(GameScene game, Utf8JsonWriter w)
    {
        PlayerData p = game.playerData;
        w.WriteStartArray("research");
        List<StudyBuyUIController> items = game.uIController.studyBuyUIControllers;
        for (int i = 0; i < items.Count; i++)
        {
            StudyBuyUIController item = items[i];
            // The study number, not the loop index, finds the player's level, so the buy items
            // need not be in the same order as the list of levels.
            int n = item.studyData.numberStudy;
            w.WriteStartObject();
            w.WriteNumber("numberStudy", n);
            // The list of levels may be shorter than the study numbers reach: with 5 entries,
            // study 5 is written as level 0 and, further down, as not maxed.
            w.WriteNumber("level", n < p.currentStudyProgressions.Count ? p.currentStudyProgressions[n] : 0f);
            w.WriteNumber("maxStudyProgression", item.studyData.maxStudyProgression);
            w.WriteNumber("numberEraStudy", item.studyData.numberEraStudy);
            w.WriteNumber("priceFinal", item.priceFinal);
            w.WriteBoolean("enableButtonBuilding", item.enableButtonBuilding);
            // An item without a button counts as one that cannot be bought.
            w.WriteBoolean("canBuy", item.button != null && item.button.interactable);
            w.WriteBoolean("maxed", n < p.currentStudyProgressions.Count && p.currentStudyProgressions[n] >= item.studyData.maxStudyProgression);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteNumber("studyTimeConstruction", p.studyTimeConstruction);

        MiracleBuyUIController m = game.miracleBuyUIController;
        w.WriteStartObject("miracle");
        w.WriteString("definition", m.buildingData?.objectName ?? "");
        TileController? place = m.tileControllerPlaceForMiracle;
        // As with the selected tile, -1 means there is none, since 0 is a tile number.
        w.WriteNumber("placeTile", place?.idTile ?? -1);
        w.WriteBoolean("readyMiracle", m.readyMiracle);
        w.WriteBoolean("constractionMiracle", m.constractionMiracle);
        w.WriteBoolean("panelShown", m.wrapMiracle1?.activeSelf ?? false);
        w.WriteStartArray("priceFinal");
        // JSON has no form for NaN or infinity and the writer throws on them, so each price must
        // be finite.
        foreach (float price in m.priceFinal)
            w.WriteNumberValue(price);
        w.WriteEndArray();
        TileController? capital = game.levelController.tileControllerCapital;
        // The text is made by PlayerData from the era and the building name together; it is empty
        // while there is no capital tile.
        w.WriteString("capital", capital == null ? "" : PlayerData.DictionaryValue(capital.numberEra, capital.nameBuilding));
        w.WriteNumber("capitalRebuilds", m.capitalRebuilds);
        w.WriteNumber("ageCompleteReports", m.ageCompleteReports);
        w.WriteEndObject();
    }
}
