using Hexborough.Game.Scene;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

/// <summary>
/// The overlay cards of stages 2, 4 and 6 over their fade: each is as tall as its words (its text at
/// full size, its button right under the text or the picture), whatever the fade leaves lit is
/// marked as what the card speaks of, and the guidance over the map waits until the card is closed.
/// </summary>
public class TutorialOverlayTests
{
    /// <summary>The most room left between the row of picture and text and the button, in reference units.</summary>
    private const float MostGap = 16f;

    public static TheoryData<int, string, int, int> Cases()
    {
        var data = new TheoryData<int, string, int, int>();
        foreach (int stage in new[] { 2, 4, 6 })
            foreach (string language in ShippedLanguages.Codes)
                foreach (var (w, h) in new[] { (1280, 720), (1024, 600) })
                    data.Add(stage, language, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_overlay_card_is_as_tall_as_its_words(int stage, string language, int width, int height)
    {
        using GameSession s = AtStage(stage, language, width, height);
        GameObject card = Card(s, stage);
        Assert.True(card.activeInHierarchy, $"the stage-{stage} card is not shown");
        float k = s.scene.ui.scale;
        Text body = Find(card.transform, "Text")!.gameObject.GetComponent<Text>()!;
        Rect text = body.GetComponent<RectTransform>()!.rect;
        Rect picture = Find(card.transform, "Picture")!.gameObject.GetComponent<RectTransform>()!.rect;
        Rect button = Find(card.transform, "OK")!.gameObject.GetComponent<RectTransform>()!.rect;
        Rect box = card.GetComponent<RectTransform>()!.rect;

        // the text at its own size fits its box: nothing is shrunk to make it fit
        float needed = s.scene.ui.textMeasurer.WrappedHeight(body.text, body.fontSize, body.bold, text.width / k) * k;
        Assert.True(needed <= text.height + 1f, $"the text needs {needed:0} px, its box is {text.height:0}");
        // the text is laid from the top: its last line ends that far down
        float wordsEnd = text.yMax - needed;
        float lowest = MathF.Min(wordsEnd, picture.y);
        float gap = lowest - button.yMax;
        Assert.True(gap <= MostGap * k, $"{gap / k:0} units of empty card between the words and the button");
        Assert.True(button.y >= box.y && lowest >= button.yMax, "the button is not under the words inside the card");
        Assert.True(box.y >= 0f && box.yMax <= height, $"the card {box} leaves the {width}x{height} screen");
    }

    [Fact]
    public void What_the_stage_6_fade_leaves_lit_is_marked_until_the_card_is_closed()
    {
        using GameSession s = AtStage(6, "en", 1280, 720);
        GameObject panel = s.game.miracleBuyUIController.wrapMiracle1!;
        Outline mark = panel.GetComponent<Outline>()!;
        Assert.True(mark.enabled, "the miracle's entry is lit over the fade without a mark");
        Assert.True(s.game.miracleCanvas.sortingOrder > GameScene.TutorialFadeOrder, "the miracle's entry is not lit over the fade");

        TutorialFixture.Play(s, "press tutorial-ok-6\nwait 0.5");
        Assert.False(mark.enabled, "the mark stays once the card is closed");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void No_guidance_over_the_map_peeks_out_from_behind_a_card_and_it_shows_once_the_card_is_closed(int stage)
    {
        using GameSession s = AtStage(stage, "en", 1280, 720);
        Assert.Empty(GuidanceWalk.Pieces(s, stagePopup: false).ConvertAll(p => p.Name));

        TutorialFixture.Play(s, $"press tutorial-ok-{stage}\nwait 2");
        s.scene.ui.Layout();
        Assert.NotEmpty(GuidanceWalk.Pieces(s, stagePopup: false));
    }

    private static GameObject Card(GameSession s, int stage) => stage switch
    {
        2 => s.game.tutorialController.tutorialUiPopupStage2!,
        4 => s.game.tutorialController.tutorialUiPopupStage4_1!,
        _ => s.game.tutorialController.tutorialUiPopupStage6!,
    };

    private static GameSession AtStage(int stage, string language, int width, int height)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.Commit();
        GameSession s = GameFixture.Start(store, language: language);
        s.scene.screen.width = width;
        s.scene.screen.height = height;
        s.Step(0f);
        TutorialFixture.Play(s, "wait 1");
        s.scene.ui.Layout();
        return s;
    }

    private static Transform? Find(Transform t, string name)
    {
        if (t.gameObject.name == name)
            return t;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), name) is { } found)
                return found;
        return null;
    }
}
