using System.Globalization;
using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Tests.Support;

/// <summary>Starts the real game on the shipped content with an in-memory save and a fixed clock.</summary>
public static class GameFixture
{
    public static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0);

    /// <summary>
    /// Marks the consent question as answered unless the save says otherwise: a desktop start asks it
    /// until it is accepted, and only the tests of that question want it open.
    /// </summary>
    public static MemorySaveStore Consented(MemorySaveStore? store = null)
    {
        store ??= new MemorySaveStore();
        if (!store.HasKey(Hexborough.Game.State.SaveKeys.IsGDRPAccepted))
        {
            store.SaveInt(Hexborough.Game.State.SaveKeys.IsGDRPAccepted, 1);
            store.Commit();
        }
        return store;
    }

    public static GameSession Start(MemorySaveStore? store = null, MemoryLog? log = null, int seed = 1, string language = "en") =>
        GameSession.Start(new SessionOptions
        {
            store = Consented(store),
            log = log ?? new MemoryLog(),
            clock = new ManualClock(Noon),
            random = new SeededRandom(seed),
            language = language,
        });

    /// <summary>Starts and runs the first frame (start-up, no fixed step).</summary>
    public static GameSession Started(MemorySaveStore? store = null, MemoryLog? log = null)
    {
        GameSession session = Start(store, log);
        session.Step(0f);
        return session;
    }

    public static GameContent Content() => ContentLoader.Load();

    private static readonly Lazy<GameContent> shipped = new(() => ContentLoader.Load());

    /// <summary>The shipped kind of that name (what it is: research, art, look), for records a test makes itself.</summary>
    public static BuildingKind? ShippedKind(string name) => shipped.Value.KindOf(name);

    /// <summary>Runs a block with the machine and the game both writing numbers as that culture does.</summary>
    public static void WithCulture(string name, Action action) => WithCultures(name, name, action);

    /// <summary>Runs a block on a machine of one culture with the game writing numbers in another's.</summary>
    public static void WithCultures(string machine, string game, Action action)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo gameBefore = Hexborough.Game.UI.GameCulture.current;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(machine);
        Hexborough.Game.UI.GameCulture.Follow(game);
        try
        {
            action();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
            Hexborough.Game.UI.GameCulture.Follow(gameBefore.Name);
        }
    }
}
