using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

// The step time of the offline credit and the counts of the statistics.
public sealed partial class SaveRules
{
    private void ReviewTimes(IReadOnlyDictionary<string, SaveValue> values, List<SaveFault> faults)
    {
        // a step time far ahead of the clock would hold back the credit for that long: it becomes now
        foreach (string key in new[] { SaveKeys.LastStepUtc, SaveKeys.CountryStartedUtc })
        {
            if (values.TryGetValue(key, out SaveValue? step) && step.Kind == SaveValueKind.DateTime
                && step.DateTime.ToUniversalTime() > now.ToUniversalTime() + DateTolerance)
            {
                faults.Add(new SaveFault(key, Show(step), "the date lies in the future",
                    SaveValue.Of(now.ToUniversalTime())));
            }
        }
        foreach (string key in new[] { SaveKeys.PlayTime, SaveKeys.BestMoneyRate })
        {
            if (!values.TryGetValue(key, out SaveValue? v) || v.Kind != SaveValueKind.Double)
                continue;
            double x = v.Double;
            if (double.IsFinite(x) && x >= 0)
                continue;
            faults.Add(new SaveFault(key, Show(v), "a count is a number, 0 or more", SaveValue.Of(double.IsPositiveInfinity(x) ? MaxStock : 0d)));
        }
        ReviewEraTimes(values, faults);
    }

    private static void ReviewEraTimes(IReadOnlyDictionary<string, SaveValue> values, List<SaveFault> faults)
    {
        if (!values.TryGetValue(SaveKeys.EraPlayTimes, out SaveValue? v) || v.Kind != SaveValueKind.FloatList)
            return;
        IReadOnlyList<float> times = v.FloatList!;
        // a save from before the time after the end was kept has no slot for it
        bool good = times.Count is PlayStatistics.EraCount or PlayStatistics.SlotCount;
        foreach (float t in times)
            good &= float.IsFinite(t) && t >= 0;
        if (good)
            return;
        var mended = new List<float>(PlayStatistics.SlotCount);
        for (int i = 0; i < PlayStatistics.SlotCount; i++)
            mended.Add(i < times.Count && float.IsFinite(times[i]) && times[i] >= 0 ? times[i] : 0f);
        faults.Add(new SaveFault(SaveKeys.EraPlayTimes, Show(v), $"the time of each of the {PlayStatistics.EraCount} eras and after the last, 0 or more", SaveValue.Of(mended)));
    }
}
