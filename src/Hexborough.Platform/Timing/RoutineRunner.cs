using System.Collections;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.Timing;

/// <summary>
/// Advances the scene's timed routines once per frame, after the updates. A routine runs its
/// first step when it is started, as the engine's routines do, then resumes when its wait is over.
/// Routines of an inactive object pause; routines of a destroyed component end.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Scene scene;
    private readonly List<Routine> running = new();
    private readonly List<Routine> added = new();
    private bool advancing;

    internal RoutineRunner(Scene scene) => this.scene = scene;

    public int count => running.Count + added.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        MoveNext(routine, scene.time.time);
        if (!routine.finished)
        {
            if (advancing)
                added.Add(routine);
            else
                running.Add(routine);
        }
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine != null)
            routine.finished = true;
    }

    public void StopAll(Component owner)
    {
        foreach (Routine r in running)
            if (r.owner == owner)
                r.finished = true;
        foreach (Routine r in added)
            if (r.owner == owner)
                r.finished = true;
    }

    internal void StopEverything()
    {
        running.Clear();
        added.Clear();
    }

    internal void Advance()
    {
        double now = scene.time.time;
        advancing = true;
        for (int i = 0; i < running.Count; i++)
        {
            Routine r = running[i];
            if (r.finished || r.owner.destroyed)
            {
                r.finished = true;
                continue;
            }
            if (!r.owner.gameObject.activeInHierarchy || now < r.wakeAt - 1e-9)
                continue;
            MoveNext(r, now);
        }
        advancing = false;
        running.RemoveAll(static r => r.finished);
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
    }

    private static void MoveNext(Routine r, double now)
    {
        if (!r.body.MoveNext())
        {
            r.finished = true;
            return;
        }
        r.wakeAt = r.body.Current switch
        {
            WaitForSeconds wait => now + wait.seconds,
            float seconds => now + seconds,
            _ => now + 1e-6, // null: next frame
        };
    }
}
