using System.Globalization;
using Hexborough.Game.World;
using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

public sealed partial class PlayerData
{
    /// <summary>Restores the saved progress, in the order the tiles and the tutorial expect.</summary>
    public void Load()
    {
        MendSavedValues();
        isGDRPAccepted = store.LoadInt(SaveKeys.IsGDRPAccepted, 0);

        List<int>? savedOpen = store.LoadIntList(SaveKeys.OpenTiles);
        if (savedOpen == null)
        {
            openTiles = new List<int>();
            AddOpenTile(0);
        }
        else
        {
            openTiles = SplitPlaceable(savedOpen, unplacedOpenTiles, SaveKeys.OpenTiles);
        }

        Dictionary<int, string>? savedBuildings = store.LoadDictionary(SaveKeys.BuildingsDictionary);
        buildingsDictionary = savedBuildings == null
            ? new Dictionary<int, string> { [0] = "00Capital" }
            : SplitPlaceable(savedBuildings);

        List<int>? savedConstruction = store.LoadIntList(SaveKeys.ConstructionTiles);
        if (savedConstruction != null)
            constructionTiles = SplitPlaceable(savedConstruction, unplacedConstructionTiles, SaveKeys.ConstructionTiles);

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

        LoadConstructionElapsed();
        foreach (TileController tile in tileControllers)
            tile.StartSetup();

        numberEra = store.LoadFloat(SaveKeys.NumberEra, 0f);
        money = store.LoadDouble(SaveKeys.Money, 70);
        food = store.LoadDouble(SaveKeys.Food, 0);
        wood = store.LoadDouble(SaveKeys.Wood, 0);
        stone = store.LoadDouble(SaveKeys.Stone, 0);
        (savedEra, savedMoney, savedFood, savedWood, savedStone) = (numberEra, money, food, wood, stone);
        lastStepUtc = LoadLastStep();
        // a country's calendar starts at its first start (an older save: at this one)
        if (!store.HasKey(SaveKeys.CountryStartedUtc))
            store.SaveDateTime(SaveKeys.CountryStartedUtc, scene.clock.Now.ToUniversalTime());
        countryStartedUtc = store.LoadDateTime(SaveKeys.CountryStartedUtc, scene.clock.Now.ToUniversalTime()).ToUniversalTime();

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

        // a save from before this key at stage 16 had its reward offered already
        tutorialRewardPending = store.LoadInt(SaveKeys.TutorialRewardPending, 0) == 1;
        // only a finished country has a closing panel to show again
        endPanelPending = store.LoadInt(SaveKeys.EndPanelPending, 0) == 1 && numberEra >= SaveRules.LastEra;
        if (tutorialController != null)
        {
            tutorialController.stageTutorial = store.LoadInt(SaveKeys.StageTutorial, 0);
            tutorialController.SetupTutorial();
        }
    }

    // the game writes UTC; a hand-made value without a zone is taken as UTC, a local one converted
    private DateTime? LoadLastStep()
    {
        if (!store.TryGet(SaveKeys.LastStepUtc, out SaveValue? value) || value == null || value.Kind != SaveValueKind.DateTime)
            return null;
        DateTime saved = value.DateTime;
        return saved.Kind switch
        {
            DateTimeKind.Utc => saved,
            DateTimeKind.Local => saved.ToUniversalTime(),
            _ => DateTime.SpecifyKind(saved, DateTimeKind.Utc),
        };
    }

    /// <summary>
    /// Applies the save rules to what is stored (an older version, a hand edit): each value the game cannot
    /// use is mended or dropped, logged once and written back, so the rest of the progress loads.
    /// </summary>
    private void MendSavedValues()
    {
        var values = new Dictionary<string, SaveValue>(StringComparer.Ordinal);
        foreach (string key in SaveKeys.Schema.Keys)
            if (store.TryGet(key, out SaveValue? value))
                values[key] = value;
        var rules = new SaveRules(tileControllers.Length, studyDatas, content, scene.clock.Now);
        foreach (SaveFault fault in rules.Review(values, forImport: false))
        {
            scene.log.Log(fault.LoadLine);
            if (fault.repaired == null)
                store.Delete(fault.key);
            else
                store.Set(fault.key, fault.repaired);
        }
    }

    // Tiles beyond this map (a save from a version with a larger map) cannot be placed; they are set aside
    // and written back with every save of their list, so a shorter map never deletes them.
    private List<int> SplitPlaceable(List<int> ids, List<int> unplaced, string key)
    {
        var kept = new List<int>(ids.Count);
        unplaced.Clear();
        foreach (int id in ids)
        {
            if (id < tileControllers.Length)
            {
                kept.Add(id);
                continue;
            }
            unplaced.Add(id);
            scene.log.Log($"Load: tile {id} of \"{key}\" is kept in the save but not placed (the map has {tileControllers.Length} tiles)");
        }
        return kept;
    }

    private Dictionary<int, string> SplitPlaceable(Dictionary<int, string> saved)
    {
        var kept = new Dictionary<int, string>(saved.Count);
        unplacedBuildings.Clear();
        foreach ((int id, string value) in saved)
        {
            if (id < tileControllers.Length)
                kept[id] = value;
            else
                unplacedBuildings[id] = value;
        }
        return kept;
    }
}
