/*
 * Joins the kinds list to the era records and checks that the two agree. BuildKinds does more than
 * check: it sets kind on the building records and produces on the kinds, so code that reads those
 * needs it to have run. It indexes the kinds by name, finds the lowest era record per kind, then
 * compares the two indexes in both directions. CheckKindResearch does not depend on those links
 * and compares the kinds' research numbers with the research file.
 */
using Hexborough.Game.State;

namespace Hexborough.Game.Content;

// The kinds list: one record per kind that has era records, each naming its art and its research.
internal static partial class ContentChecks
{
    public static Dictionary<string, BuildingKind> BuildKinds(List<BuildingKind> kinds, List<BuildingData> buildings, List<string> problems)
    {
        var byName = new Dictionary<string, BuildingKind>(StringComparer.Ordinal);
        for (int i = 0; i < kinds.Count; i++)
        {
            BuildingKind k = kinds[i];
            string id = $"{B}: kinds record {i} ({k.nameBuilding})";
            // A blank or repeated name is reported and kept out of byName, so that record is
            // linked to no building and gets no produces value here. Of two records with one name,
            // the first counts.
            if (string.IsNullOrWhiteSpace(k.nameBuilding))
                problems.Add($"{id}: field nameBuilding is empty");
            else if (!byName.TryAdd(k.nameBuilding, k))
                problems.Add($"{id}: the kind {k.nameBuilding} is listed twice");
            if (string.IsNullOrWhiteSpace(k.modelFamily))
                problems.Add($"{id}: field modelFamily is empty (name the kind itself, or the kind whose art it borrows)");
            // null passes as "no particle"; any other value must match an entry exactly, case
            // included.
            if (k.particle != null && Array.IndexOf(BuildingKind.Particles, k.particle) < 0)
                problems.Add($"{id}: field particle is '{k.particle}', not one of {string.Join(", ", BuildingKind.Particles)}");
            if (k.clip != null && Array.IndexOf(BuildingKind.Clips, k.clip) < 0)
                problems.Add($"{id}: field clip is '{k.clip}', not one of {string.Join(", ", BuildingKind.Clips)}");
        }

        var firstEra = new Dictionary<string, BuildingData>(StringComparer.Ordinal);
        foreach (BuildingData d in buildings)
        {
            // Records may come in any order: with eras 2, 0, 1 the entry moves from 2 to 0 and
            // stays there. The strict < keeps the earlier record when two share an era.
            if (!firstEra.TryGetValue(d.nameBuilding, out BuildingData? first) || d.numberEraBuilding < first.numberEraBuilding)
                firstEra[d.nameBuilding] = d;
            if (byName.TryGetValue(d.nameBuilding, out BuildingKind? kind))
                d.kind = kind;
        }
        foreach (string name in firstEra.Keys)
            if (!byName.ContainsKey(name))
                problems.Add($"{B}: the kind {name} has era records but no record in the kinds list");
        foreach (BuildingKind k in byName.Values)
        {
            if (!firstEra.TryGetValue(k.nameBuilding, out BuildingData? first))
            {
                problems.Add($"{B}: the kind {k.nameBuilding} of the kinds list has no era record");
                continue;
            }
            // The first extraction type of the lowest era decides what the kind produces, whatever
            // its later eras list.
            if (first.resourceExtractionType.Count > 0)
                k.produces = first.resourceExtractionType[0];
            else if (k.isProduction)
                problems.Add($"{B}: the kind {k.nameBuilding} lists research but its first era produces nothing for it to raise");
        }
        return byName;
    }

    /// <summary>Each research a kind lists exists, and raises that one kind only.</summary>
    public static void CheckKindResearch(List<BuildingKind> kinds, ResearchFile research, List<string> problems)
    {
        var numbers = new HashSet<int>();
        foreach (StudyData s in research.research)
            numbers.Add(s.numberStudy);
        // Maps a research number to the kind that claimed it first. A kind that lists one number
        // twice also fails TryAdd, and is then named on both sides of the message. Research that
        // no kind lists is not reported.
        var owner = new Dictionary<int, string>();
        foreach (BuildingKind k in kinds)
            foreach (int n in k.research)
            {
                if (!numbers.Contains(n))
                    problems.Add($"{B}: kind {k.nameBuilding}: field research names research {n}, which {R} does not have");
                else if (!owner.TryAdd(n, k.nameBuilding))
                    problems.Add($"{B}: kind {k.nameBuilding}: field research names research {n}, which already raises {owner[n]}");
            }
    }
}
