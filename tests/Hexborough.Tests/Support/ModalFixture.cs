using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Support;

/// <summary>
/// A start two hours after the last one, so the time-away panel opens by itself, and a pointer that
/// clicks where a player would: for the tests of what self-opening panels let through.
/// </summary>
public static class ModalFixture
{
    public static readonly DateTime Now = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A session on a save with the consent given and <paramref name="keys"/> written, started two hours later.</summary>
    public static GameSession StartAway(Action<MemorySaveStore> keys)
    {
        var store = new MemorySaveStore();
        keys(store);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.SaveDateTime(SaveKeys.LastStepUtc, Now.AddHours(-2));
        store.Commit();
        GameSession s = GameSession.Start(new SessionOptions
        {
            store = store,
            log = new MemoryLog(),
            clock = new ManualClock(Now),
            random = new SeededRandom(1),
            language = "en",
        });
        s.Step(0f);
        Frames(s, 60); // past the loading cover and the panels' quiet moment
        return s;
    }

    public static void Frames(GameSession s, int n)
    {
        for (int i = 0; i < n; i++)
            s.Step(1f / 60f);
    }

    public static void Click(GameSession s, Vector2 at)
    {
        s.scene.input.pointerPresent = true;
        s.scene.input.mousePosition = at;
        s.scene.input.SetButton(0, true);
        Frames(s, 1);
        s.scene.input.SetButton(0, false);
        Frames(s, 2);
    }

    public static Vector2 CentreOf(GameSession s, string button)
    {
        s.scene.ui.Layout();
        Rect r = s.scene.ui.FindButton(button)!.GetComponent<RectTransform>()!.rect;
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }
}
