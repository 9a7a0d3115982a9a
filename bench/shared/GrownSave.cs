using Hexborough.Game.State;
using Hexborough.Platform.Save;

namespace Hexborough.Bench.Shared;

/// <summary>
/// What every bench save of a grown country ends with: the open land and its buildings, the era, stocks
/// that nothing empties, the tutorial over and the privacy question answered, in one commit.
/// </summary>
public static class GrownSave
{
    public static void Finish(ISaveStore store, List<int> openTiles, Dictionary<int, string> buildings, int era)
    {
        store.Set(SaveKeys.OpenTiles, SaveValue.Of(openTiles));
        store.Set(SaveKeys.BuildingsDictionary, SaveValue.Of(buildings));
        store.SaveFloat(SaveKeys.NumberEra, era);
        store.SaveDouble(SaveKeys.Money, 1e12);
        store.SaveDouble(SaveKeys.Food, 1e12);
        store.SaveDouble(SaveKeys.Wood, 1e12);
        store.SaveDouble(SaveKeys.Stone, 1e12);
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.Commit();
    }
}
