/*
 * Checks the scene-3 values and reports their faults together. CheckScene3 refuses null lists at
 * once, then walks the ground, characters, camera data, fireworks and slots. The helpers add a
 * line to one shared problem list instead of throwing, so one run can name several broken fields.
 * If the list is not empty at the end, a single ContentException carries it all. Code that builds
 * the set can then index lists by fixed counts.
 */
using System.Globalization;
using Hexborough.Game.Content;

namespace Hexborough.Game.Showcase;

// The checks of the scene-3 values.
public static partial class ShowcaseScenes
{
    /// <summary>
    /// Accepted decoration names, compared exactly and with case: "trees" passes, "Trees" does not.
    /// The error message prints them in this order.
    /// </summary>
    private static readonly string[] Decorations = { "trees", "rocks", "pond", "herd", "oil", "grass" };

    private static void CheckScene3(Scene3Values v, GameContent content)
    {
        var problems = new List<string>();
        // This has to come first and throw on its own: the code below reads Count or Length of
        // these lists, which would fail on null. An empty list gets past here and is judged by the
        // count checks.
        if (v.ground == null || v.characters == null || v.cameraPosition == null || v.cameraLookTargetPosition == null
            || v.slots == null || v.fireworks == null || v.timeWait == null || v.timeToPosition == null)
            throw new ContentException(new[] { $"{File}: scene3: a list is null; write [] for an empty one" });
        if (v.groundRadius < 0 || v.groundRadius > 12)
            problems.Add($"{File}: scene3.groundRadius: 0 to 12 rings, not {v.groundRadius}");
        // Holds the ground hexes accepted so far, as (q, r) pairs. Slot hexes are not entered, so
        // a slot may stand on a listed ground hex.
        var seen = new HashSet<(int, int)>();
        for (int i = 0; i < v.ground.Count; i++)
        {
            string field = $"scene3.ground[{i}]";
            // The order matters: only a hex that passed CheckHex surely has two numbers to read.
            // If [1, 0] stands at entries 0 and 3, Add returns false the second time and ground[3]
            // is reported.
            if (CheckHex(v.ground[i].hex, field + ".hex", v.groundRadius, problems) && !seen.Add((v.ground[i].hex[0], v.ground[i].hex[1])))
                problems.Add($"{File}: {field}.hex: listed twice");
            CheckDecoration(v.ground[i].decoration, field + ".decoration", problems);
        }

        if (v.characters.Count != 2)
            problems.Add($"{File}: scene3.characters: two characters are needed, not {v.characters.Count}");
        // Runs over the actual count, so with three characters the wrong count is reported and all
        // three are still checked.
        for (int i = 0; i < v.characters.Count; i++)
        {
            SetCharacter ch = v.characters[i];
            string field = $"scene3.characters[{i}]";
            if (ch.model.Length == 0)
                problems.Add($"{File}: {field}.model: a model key is needed (\"Character/Lumberjack\")");
            CheckPoint(ch.start, field + ".start", problems);
            CheckPoint(ch.tree, field + ".tree", problems);
            CheckPoint(ch.pos, field + ".pos", problems);
            CheckPoint(ch.exit, field + ".exit", problems);
            CheckPoint(ch.dust, field + ".dust", problems);
            CheckPoint(ch.resourceParticle, field + ".resourceParticle", problems);
        }

        CheckPoint(v.cameraTarget, "scene3.cameraTarget", problems);
        CheckPoint(v.cameraLookTarget, "scene3.cameraLookTarget", problems);
        CheckTimes(v.timeWait, 4, "scene3.timeWait", problems);
        CheckTimes(v.timeToPosition, 5, "scene3.timeToPosition", problems);
        CheckPoints(v.cameraPosition, 4, "scene3.cameraPosition", problems);
        CheckPoints(v.cameraLookTargetPosition, 5, "scene3.cameraLookTargetPosition", problems);
        for (int i = 0; i < v.fireworks.Count; i++)
            CheckPoint(v.fireworks[i], $"scene3.fireworks[{i}]", problems);
        // Written as a negated comparison so that NaN is refused too: every comparison with NaN is
        // false, while "<= 0" would let it through.
        if (!(v.speedRocket > 0f))
            problems.Add($"{File}: scene3.speedRocket: must be more than 0, not {v.speedRocket.ToString(CultureInfo.InvariantCulture)}");

        // The count must match exactly, because BuildSlots reads v.slots at every index below
        // SlotCount.
        if (v.slots.Count != ADVScene3Controller.SlotCount)
            problems.Add($"{File}: scene3.slots: {ADVScene3Controller.SlotCount} slots are needed, not {v.slots.Count}");
        for (int i = 0; i < v.slots.Count; i++)
        {
            SetSlot s = v.slots[i];
            string field = $"scene3.slots[{i}]";
            // The negation catches negative numbers and NaN; positive infinity passes that
            // comparison and needs its own test.
            if (!(s.wait >= 0f) || float.IsInfinity(s.wait))
                problems.Add($"{File}: {field}.wait: a wait of 0 seconds or more, not {s.wait.ToString(CultureInfo.InvariantCulture)}");
            // The main piece and the optional second one follow the same rules; only the field
            // prefix in the messages differs. A null second is valid.
            CheckPiece(s.hex, s.model, s.prop, s.resource, field, v.groundRadius, content, problems);
            if (s.second != null)
                CheckPiece(s.second.hex, s.second.model, s.second.prop, s.second.resource, field + ".second", v.groundRadius, content, problems);
        }
        if (problems.Count > 0)
            throw new ContentException(problems);
    }

    /// <summary>
    /// Checks what a slot and its second piece have in common. Each test adds its own message, so a
    /// bad hex does not hide a bad model.
    /// </summary>
    private static void CheckPiece(int[]? hex, string model, string prop, string resource, string field, int radius, GameContent content, List<string> problems)
    {
        CheckHex(hex, field + ".hex", radius, problems);
        // The two sides are equal when both keys are given or both are empty, and both cases are
        // errors. With model "House3" and an empty prop it compares true with false, so the piece
        // passes and the model is looked at next.
        if ((model.Length > 0) == (prop.Length > 0))
            problems.Add($"{File}: {field}: give either a building \"model\" or a \"prop\" model key");
        else if (model.Length > 0)
            CheckModel(model, field + ".model", content, problems);
        CheckDecoration(resource, field + ".resource", problems);
    }

    /// <summary>
    /// Returns true only for a hex with two numbers that lies within the radius; otherwise it adds
    /// one message and returns false.
    /// </summary>
    private static bool CheckHex(int[]? hex, string field, int radius, List<string> problems)
    {
        // The pattern fails for null as well as for any other length, so the reads below are in
        // range.
        if (hex is not { Length: 2 })
        {
            problems.Add($"{File}: {field}: a hex is two numbers [q, r]");
            return false;
        }
        // The outermost ring counts as ground: with radius 3, ring 3 passes and ring 4 is
        // reported.
        if (HexRing(hex[0], hex[1]) > radius)
        {
            problems.Add($"{File}: {field}: [{hex[0]}, {hex[1]}] lies off the ground ({radius} rings)");
            return false;
        }
        return true;
    }

    private static void CheckDecoration(string name, string field, List<string> problems)
    {
        // An empty name means no decoration and is valid.
        if (name.Length > 0 && Array.IndexOf(Decorations, name) < 0)
            problems.Add($"{File}: {field}: '{name}' is none of {string.Join(", ", Decorations)}");
    }

    private static void CheckTimes(float[] times, int count, string field, List<string> problems)
    {
        // A wrong count ends the check here, so single times are only judged in an array of the
        // right length.
        if (times.Length != count)
        {
            problems.Add($"{File}: {field}: {count} times are needed, not {times.Length}");
            return;
        }
        for (int i = 0; i < times.Length; i++)
            if (!(times[i] >= 0f) || float.IsInfinity(times[i]))
                problems.Add($"{File}: {field}[{i}]: a time of 0 seconds or more, not {times[i].ToString(CultureInfo.InvariantCulture)}");
    }

    private static void CheckPoints(List<float[]> points, int count, string field, List<string> problems)
    {
        // Unlike CheckTimes, this goes on after a wrong count and checks each point present.
        if (points.Count != count)
            problems.Add($"{File}: {field}: {count} points are needed, not {points.Count}");
        for (int i = 0; i < points.Count; i++)
            CheckPoint(points[i], $"{field}[{i}]", problems);
    }
}
