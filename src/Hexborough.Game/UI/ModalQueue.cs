using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>
/// The panels that open by themselves (the time away, the tutorial's reward): one at a time. One that
/// asks to open while another of them is shown waits, in the order asked, and opens when the shown one
/// closes; each has a full-screen backdrop, so a click only ever reaches the one on top.
/// </summary>
public sealed class ModalQueue : Component
{
    private readonly List<GameObject> members = new();
    private readonly List<GameObject> waiting = new();
    private readonly List<Action<GameObject>?> openers = new();

    /// <summary>A panel (its backdrop) that takes its turn with the others.</summary>
    public void Add(GameObject root)
    {
        if (!members.Contains(root))
            members.Add(root);
    }

    /// <summary>The member shown now, or null.</summary>
    public GameObject? shown
    {
        get
        {
            for (int i = 0; i < members.Count; i++)
                if (!members[i].destroyed && members[i].activeSelf)
                    return members[i];
            return null;
        }
    }

    /// <summary>Whether the panel waits for its turn.</summary>
    public bool IsWaiting(GameObject root) => waiting.Contains(root);

    /// <summary>
    /// Opens the panel now when no other member is shown, else when its turn comes. The opener (if any)
    /// shows it; without one it is simply activated.
    /// </summary>
    public void Show(GameObject root, Action<GameObject>? opener = null)
    {
        Add(root);
        GameObject? now = shown;
        if (now == root || waiting.Contains(root))
            return;
        if (now == null)
        {
            Open(root, opener);
            return;
        }
        waiting.Add(root);
        openers.Add(opener);
        scene.log.Log($"Panel: {root.name} waits for {now.name} to close");
    }

    /// <summary>Takes a waiting panel out of the line (its reason to open went away).</summary>
    public void Withdraw(GameObject root)
    {
        int i = waiting.IndexOf(root);
        if (i < 0)
            return;
        waiting.RemoveAt(i);
        openers.RemoveAt(i);
    }

    protected override void LateUpdate()
    {
        // PERF: every frame; nothing waits almost always
        if (waiting.Count == 0 || shown != null)
            return;
        GameObject next = waiting[0];
        Action<GameObject>? opener = openers[0];
        waiting.RemoveAt(0);
        openers.RemoveAt(0);
        if (!next.destroyed)
            Open(next, opener);
    }

    private static void Open(GameObject root, Action<GameObject>? opener)
    {
        if (opener != null)
            opener(root);
        else
            root.SetActive(true);
    }
}
