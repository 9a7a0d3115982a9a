using Hexborough.Game.Research;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using SaveKeys = Hexborough.Game.State.SaveKeys;
using Hexborough.Platform.Services;

namespace Hexborough.Tests.Support;

/// <summary>Games for the research and miracle tests: past the tutorial, research bought through the menu.</summary>
public static class ResearchFixture
{
    /// <summary>A game whose tutorial is over (stage 16), optionally with saved research levels and era.</summary>
    public static GameSession Started(MemorySaveStore? store = null, MemoryLog? log = null, float era = 0f, params float[] levels)
    {
        store ??= new MemorySaveStore();
        if (!store.HasKey(SaveKeys.StageTutorial))
            store.SaveInt(SaveKeys.StageTutorial, 16);
        if (era > 0f)
            store.SaveFloat(SaveKeys.NumberEra, era);
        if (levels.Length > 0)
        {
            var list = new List<float>(levels);
            while (list.Count < 21)
                list.Add(0f);
            store.SaveFloatList(SaveKeys.CurrentStudyProgressions, list);
        }
        GameSession session = GameFixture.Start(store, log);
        session.Step(0f);
        return session;
    }

    /// <summary>Plays <paramref name="seconds"/> in frames of 0.05 s.</summary>
    public static void Play(this GameSession session, float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f)
            session.Step(0.05f);
    }

    public static StudyBuyUIController Item(this GameSession session, int number) =>
        session.game.uIController.studyBuyUIControllers.First(i => i.studyData.numberStudy == number);

    /// <summary>Opens the research menu, lets one pass run, and presses the item's buy button; null when bought.</summary>
    public static string? BuyResearch(this GameSession session, int number, bool addMoney = true)
    {
        if (addMoney)
            session.game.playerData.money += 1e9;
        if (!session.game.uIController.studyShow)
            session.game.uIController.MenuStudyShow();
        session.Step(0.02f);
        session.Step(0.02f);
        return session.scene.ui.Press(StudyBuyUIController.ButtonId(number));
    }

    /// <summary>A building kind with one extraction entry, for the production tests.</summary>
    public static BuildingData Kind(string name, TypeResource resource, float amount, float timeConstruction = 0f) => new()
    {
        nameBuilding = name,
        kind = GameFixture.ShippedKind(name),
        numberEraBuilding = 0,
        timeConstruction = timeConstruction,
        resourceExtractionType = new List<TypeResource> { resource },
        resourceExtractionCount = new List<float> { amount },
    };

    /// <summary>Starts a construction of <paramref name="data"/> on an unused map tile; the model is a plain building component.</summary>
    public static TileController StartConstruction(this GameSession session, BuildingData data, int? tileId = null)
    {
        TileController[] tiles = session.game.playerData.tileControllers;
        TileController tile = tileId is int id ? tiles[id] : tiles.First(t => t.idTile != 0 && !t.isOpenTile && !t.isBuilding);
        var template = new Template(data.objectName, s =>
        {
            GameObject go = s.CreateObject(data.objectName);
            go.AddComponent<BuildingController>().buildingData = data;
            return go;
        });
        tile.buildings = new List<Template> { template };
        tile.isOpenTile = true;
        tile.canBuyTile = false;
        tile.nameBuilding = data.nameBuilding;
        tile.numberEra = 0f;
        tile.ConstructionBuilding();
        session.Step(0f);
        return tile;
    }

    /// <summary>A building of <paramref name="data"/> built and working on an unused tile.</summary>
    public static TileController Build(this GameSession session, BuildingData data)
    {
        TileController tile = session.StartConstruction(data);
        if (tile.isConstruction) // a construction of no time completes on its own on the next frame
            tile.ConstructionComplite();
        session.Step(0f);
        return tile;
    }
}
