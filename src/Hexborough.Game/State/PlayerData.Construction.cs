using System.Globalization;
using Hexborough.Game.World;
using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

// The time each running construction has built, kept over a quit.
public sealed partial class PlayerData
{
    /// <summary>When this country was first started (UTC).</summary>
    public DateTime countryStartedUtc;

    /// <summary>Seconds built of each saved construction, by tile, until its tile has taken them at set-up.</summary>
    private readonly Dictionary<int, float> savedElapsed = new();

    // tiles beyond this map (a later version's): kept unchanged in the save
    private readonly Dictionary<int, string> unplacedElapsed = new();
    private readonly Dictionary<int, string> elapsedToSave = new();

    private void LoadConstructionElapsed()
    {
        savedElapsed.Clear();
        unplacedElapsed.Clear();
        Dictionary<int, string>? saved = store.LoadDictionary(SaveKeys.ConstructionElapsed);
        if (saved == null)
            return;
        foreach ((int id, string text) in saved)
        {
            // the save rules have mended a value out of range before this
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds))
                continue;
            if (id >= tileControllers.Length)
                unplacedElapsed[id] = text;
            else if (constructionTiles.Contains(id))
                savedElapsed[id] = (float)seconds;
        }
    }

    /// <summary>The saved seconds built on <paramref name="idTile"/> (0 when none), taken once.</summary>
    public float TakeConstructionElapsed(int idTile) =>
        savedElapsed.Remove(idTile, out float seconds) ? seconds : 0f;

    /// <summary>Writes the seconds built of every running construction.</summary>
    public void SaveConstructionElapsed(IReadOnlyList<TileController> running)
    {
        elapsedToSave.Clear();
        foreach ((int id, string text) in unplacedElapsed)
            elapsedToSave[id] = text;
        for (int i = 0; i < running.Count; i++)
        {
            TileController t = running[i];
            if (t.isConstruction)
                elapsedToSave[t.idTile] = t.currentTimeConstruction.ToString("0.###", CultureInfo.InvariantCulture);
        }
        store.SaveDictionary(SaveKeys.ConstructionElapsed, elapsedToSave);
    }
}
