namespace Hexborough.Platform.Core;

// Most of the components that update wait for something most of the time (a bonus icon waits to be
// touched) and say so with their idle flag. The frame's pass goes through the list of those that would
// run (not idle, started, enabled, shown and not destroyed), made again only when one of these or the
// list changed; those that act on input only are left out while the input is quiet. If one of these
// changes during the pass, the rest of the pass goes through the whole list from there, checking each
// as it comes, so every update runs exactly when it did before.
public sealed partial class Scene
{
    private int[] working = new int[64];
    private int workingCount;
    private int workingOf = -1, workingAt = -1;
    private bool workingQuiet;
    private int updateListVersion;

    /// <summary>A component was started, enabled or disabled, or its idle flag changed, or the update list did.</summary>
    internal void UpdateListChanged() => updateListVersion++;

    private void RunUpdates()
    {
        List<Component> list = updaters;
        bool quiet = input.quiet;
        if (workingOf != updateListVersion || workingAt != hierarchyVersion || workingQuiet != quiet)
            GatherWorking(list, quiet);
        int count = list.Count;
        int version = updateListVersion, shown = hierarchyVersion, typed = input.version;
        for (int k = 0; k < workingCount; k++)
        {
            int i = working[k];
            if (updateListVersion != version || hierarchyVersion != shown || input.version != typed)
            {
                // something woke, dozed or was added during the pass: the rest as the whole list says
                RunList(list, Hook.Update, k == 0 ? 0 : working[k - 1] + 1, count);
                return;
            }
            if (i >= list.Count)
                return;
            list[i].Update();
        }
        // the last ones may have woken some after them
        if (workingCount > 0 && (updateListVersion != version || hierarchyVersion != shown || input.version != typed))
            RunList(list, Hook.Update, working[workingCount - 1] + 1, count);
    }

    private void GatherWorking(List<Component> list, bool quiet)
    {
        if (working.Length < list.Count)
            working = new int[Math.Max(list.Count, working.Length * 2)];
        workingCount = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (!c.idle && !(quiet && c.onInput) && c.started && !c.destroyed && c.isActiveAndEnabled)
                working[workingCount++] = i;
        }
        workingQuiet = quiet;
        workingOf = updateListVersion;
        workingAt = hierarchyVersion;
    }
}
