using System.Globalization;
using Hexborough.Game.World;
using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

public sealed partial class PlayerData
{
    /// <summary>Restores the saved progress, in the order the tiles and the tutorial expect.</summary>
    public void Load()
    {
        isGDRPAccepted = store.LoadInt(SaveKeys.IsGDRPAccepted, 0);

        List<int>? savedOpen = store.LoadIntList(SaveKeys.OpenTiles);
        if (savedOpen == null)
        {
            openTiles = new List<int>();
            AddOpenTile(0);
        }
        else
        {
            openTiles = KeepValidTiles(savedOpen, SaveKeys.OpenTiles);
        }

        Dictionary<int, string>? savedBuildings = store.LoadDictionary(SaveKeys.BuildingsDictionary);
        buildingsDictionary = savedBuildings == null
            ? new Dictionary<int, string> { [0] = "00Capital" }
            : KeepValidBuildings(savedBuildings);

        List<int>? savedConstruction = store.LoadIntList(SaveKeys.ConstructionTiles);
        if (savedConstruction != null)
            constructionTiles = KeepValidTiles(savedConstruction, SaveKeys.ConstructionTiles);

        foreach (int id in openTiles)
        {
            TileController tile = tileControllers[id];
            tile.isOpenTile = true;
            if (buildingsDictionary.TryGetValue(id, out string? value))
            {
                tile.numberEra = int.Parse(value.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture);
                tile.nameBuilding = value[2..];
                if (constructionTiles.Contains(id))
                    tile.isConstruction = true;
                else
                    tile.isBuilding = true;
            }
        }

        foreach (TileController tile in tileControllers)
            tile.StartSetup();

        numberEra = store.LoadFloat(SaveKeys.NumberEra, 0f);
        money = store.LoadDouble(SaveKeys.Money, 70);
        food = store.LoadDouble(SaveKeys.Food, 0);
        wood = store.LoadDouble(SaveKeys.Wood, 0);
        stone = store.LoadDouble(SaveKeys.Stone, 0);
        (savedEra, savedMoney, savedFood, savedWood, savedStone) = (numberEra, money, food, wood, stone);

        List<float>? savedStudy = store.LoadFloatList(SaveKeys.CurrentStudyProgressions);
        currentStudyProgressions = savedStudy ?? new List<float>();
        // a save from a version with fewer research items: the new ones start at level 0
        while (currentStudyProgressions.Count < studyDatas.Count)
            currentStudyProgressions.Add(0f);

        maxLevel = store.LoadInt(SaveKeys.MaxLevel, 0);
        if (store.HasKey(SaveKeys.LastDateRateUsShow))
            lastDateRateUsShow = store.LoadDateTime(SaveKeys.LastDateRateUsShow, default);
        closeRateUsCurrent = store.LoadInt(SaveKeys.CloseRateUsCurrent, 0);
        starsCurrent = store.LoadInt(SaveKeys.StarsCurrent, 0);
        if (closeRateUsCurrent <= 2 && starsCurrent == 0 && rateUsController != null)
            rateUsController.enableTimer = true;

        if (tutorialController != null)
        {
            tutorialController.stageTutorial = store.LoadInt(SaveKeys.StageTutorial, 0);
            tutorialController.SetupTutorial();
        }
    }

    // Saved lists written by this game always hold valid identifiers; anything else came from a
    // damaged or hand-edited save and is skipped (and logged) rather than read outside the map.
    private List<int> KeepValidTiles(List<int> ids, string key)
    {
        var kept = new List<int>(ids.Count);
        foreach (int id in ids)
        {
            if (id >= 0 && id < tileControllers.Length)
                kept.Add(id);
            else
                scene.log.Log($"Load: skipped tile {id} of \"{key}\" (the map has {tileControllers.Length} tiles)");
        }
        return kept;
    }

    private Dictionary<int, string> KeepValidBuildings(Dictionary<int, string> saved)
    {
        var kept = new Dictionary<int, string>(saved.Count);
        foreach ((int id, string value) in saved)
        {
            bool validId = id >= 0 && id < tileControllers.Length;
            bool validValue = value.Length > 2 && char.IsAsciiDigit(value[0]) && char.IsAsciiDigit(value[1]);
            if (validId && validValue)
                kept[id] = value;
            else
                scene.log.Log($"Load: skipped building entry {id} = \"{value}\" of \"{SaveKeys.BuildingsDictionary}\"");
        }
        return kept;
    }
}
