/*
 * Checks the built seconds saved for each tile; a bad entry costs only itself, since the fault
 * carries a table of those that passed.
 */
using System.Globalization;
using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

// The seconds built of the running constructions.
public sealed partial class SaveRules
{
    /// <summary>The most seconds a construction can have built (far above the longest one).</summary>
    public const double MaxElapsed = 1e7;

    private void ReviewElapsed(IReadOnlyDictionary<string, SaveValue> values, List<SaveFault> faults, bool forImport)
    {
        // A missing table is no fault, and a wrong kind is left to the schema check in Review.
        if (!values.TryGetValue(SaveKeys.ConstructionElapsed, out SaveValue? v) || v.Kind != SaveValueKind.IntStringDictionary)
            return;
        var kept = new Dictionary<int, string>();
        string? problem = null;
        foreach ((int id, string text) in v.Dictionary!)
        {
            // At load a tile beyond this map passes here, but its seconds must still be valid.
            string? wrong = TileProblem(id, forImport);
            // In any system language "1e3" reads as 1000 and "1,5" fails.
            if (wrong == null && !(double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s)
                && double.IsFinite(s) && s >= 0 && s <= MaxElapsed))
            {
                wrong = $"tile {id} has built '{text}' seconds, not a number from 0 to {MaxElapsed.ToString(CultureInfo.InvariantCulture)}";
            }
            if (wrong != null)
            {
                // Only the first problem is reported; later bad entries are dropped too.
                problem ??= wrong;
                continue;
            }
            kept[id] = text;
        }
        if (problem != null)
            faults.Add(new SaveFault(SaveKeys.ConstructionElapsed, $"a table of {v.Dictionary.Count} tiles", problem, SaveValue.Of(kept)));
    }
}
