/*
 * Plays three starts of the game on one save store to see when the consent panel comes up. The
 * sessions share nothing but that store, so an answer can reach a later start only by being saved.
 * Closing the panel must not count as an answer; accepting must.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Ads;

public class ConsentOnFirstStartTests
{
    // the shipped content and an empty save, without the fixtures' answered consent
    private static GameSession Start(MemorySaveStore store)
    {
        GameSession s = GameSession.Start(new SessionOptions
        {
            store = store, log = new MemoryLog(), clock = new ManualClock(GameFixture.Noon), language = "en",
        });
        // A step of no length lets the start-up run before the tests advance time.
        s.Step(0f);
        return s;
    }

    [Fact]
    public void A_fresh_desktop_start_asks_for_consent_once_and_a_start_after_accepting_does_not()
    {
        var store = new MemorySaveStore();
        using (GameSession first = Start(store))
        {
            first.Run(2);
            Assert.True(first.game.uIController.gDPRPanel!.activeSelf);
            Assert.Null(first.scene.ui.Press("privacy-close"));
            // A full minute shows that a closed panel does not return within the same session.
            first.Run(60);
            Assert.False(first.game.uIController.gDPRPanel.activeSelf);
        }
        using (GameSession second = Start(store))
        {
            second.Run(2);
            Assert.True(second.game.uIController.gDPRPanel!.activeSelf); // closed without an answer: asked again
            // This answer has to be in the store by the time the session is disposed, since the
            // third start reads it from there.
            Assert.Null(second.scene.ui.Press("privacy-accept"));
        }
        using GameSession third = Start(store);
        third.Run(2);
        Assert.False(third.game.uIController.gDPRPanel!.activeSelf);
    }
}
