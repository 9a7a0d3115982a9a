/*
 * Runs small scenes without a window to check clicks, pressing by id, and how layout groups place
 * their children, and checks plain-text stripping of rich text. Objects are made inside
 * Scene.Build, after which a test either steps frames with a set mouse state or calls Layout and
 * reads rects. Coordinates start at the bottom-left with y upwards, so things stacked from the top
 * have falling y values. The two button tests share the scene that Panel makes.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Xunit;

namespace Hexborough.Tests.Platform.UI;

public class UISystemTests
{
    /// <summary>
    /// Makes a 200x100 panel in the bottom-left corner with an 80x40 button at its centre, covering
    /// x 60 to 140 and y 30 to 70. The caller owns the scene and must dispose of it.
    /// </summary>
    private static (Scene scene, Button button, GameObject panel) Panel()
    {
        var scene = new Scene();
        Button button = null!;
        GameObject panel = null!;
        scene.Build(() =>
        {
            GameObject root = scene.CreateObject("HUD");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            panel = scene.CreateObject("Panel", root.transform);
            panel.AddComponent<RectTransform>().Anchor(new Vector2(0, 0), new Vector2(200, 100), Vector2.Zero);
            panel.AddComponent<Image>();
            GameObject b = scene.CreateObject("Buy", panel.transform);
            b.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(80, 40), Vector2.Zero);
            b.AddComponent<Image>();
            button = b.AddComponent<Button>();
            // Press looks the button up by this id, not by its object name "Buy".
            button.id = "buy";
        });
        return (scene, button, panel);
    }

    [Fact]
    public void A_press_and_release_on_a_button_clicks_it_and_the_pointer_counts_as_over_the_ui()
    {
        var (scene, button, _) = Panel();
        using (scene)
        {
            int clicks = 0;
            button.onClick.AddListener(() => clicks++);
            scene.input.mousePosition = new Vector2(100, 50); // centre of the 200x100 panel at the bottom-left
            scene.Step(0.016f);
            Assert.True(scene.ui.IsPointerOverUI());
            // Press and release get a frame each, so the button is seen going down and then up
            // over the same spot.
            scene.input.SetButton(0, true);
            scene.Step(0.016f);
            scene.input.SetButton(0, false);
            scene.Step(0.016f);
            Assert.Equal(1, clicks);

            scene.input.mousePosition = new Vector2(600, 400);
            // No frame is run after the move: the answer follows the mouse position as it is now.
            Assert.False(scene.ui.IsPointerOverUI());
        }
    }

    [Fact]
    public void Press_by_id_is_refused_while_hidden_or_not_interactable()
    {
        var (scene, button, panel) = Panel();
        using (scene)
        {
            int clicks = 0;
            button.onClick.AddListener(() => clicks++);
            // One obstacle at a time: the button is made interactable again before the panel is
            // hidden, so each refusal has a single cause.
            button.interactable = false;
            Assert.Equal("button 'buy' is not interactable", scene.ui.Press("buy"));
            button.interactable = true;
            // Hiding the parent is enough; the button itself is left active.
            panel.SetActive(false);
            Assert.Equal("button 'buy' is not shown", scene.ui.Press("buy"));
            Assert.Equal("no button 'nope'", scene.ui.Press("nope"));
            panel.SetActive(true);
            // Null means the press went through; a refusal comes back as its reason.
            Assert.Null(scene.ui.Press("buy"));
            // The refused presses must not have reached the listener.
            Assert.Equal(1, clicks);
        }
    }

    [Fact]
    public void Vertical_group_stacks_children_from_the_top_and_fits_its_height()
    {
        using var scene = new Scene();
        RectTransform list = null!;
        var rows = new List<RectTransform>();
        scene.Build(() =>
        {
            GameObject root = scene.CreateObject("HUD");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            GameObject l = scene.CreateObject("List", root.transform);
            // The height of 10 is a dummy that fitContent has to replace with 150.
            list = l.AddComponent<RectTransform>().Anchor(new Vector2(0, 1), new Vector2(300, 10), Vector2.Zero, new Vector2(0, 1));
            var g = l.AddComponent<LayoutGroup>();
            g.spacing = 10;
            g.Padding(5);
            g.fitContent = true;
            for (int i = 0; i < 3; i++)
            {
                var row = scene.CreateObject("Row" + i, l.transform).AddComponent<RectTransform>();
                // A width of 0 shows that the group, not the row, sets the width.
                row.sizeDelta = new Vector2(0, 40);
                rows.Add(row);
            }
        });
        scene.ui.Layout();
        // 720 px screen: scale 1; list hangs from the top-left corner
        Assert.Equal(5 + 40 * 3 + 10 * 2 + 5, list.rect.height, 2);
        // y is the row's lower edge: below the top of the screen come the padding of 5 and the
        // row's own 40, giving 675. The next row is 50 lower, for its height and the gap.
        Assert.Equal(720 - 5 - 40, rows[0].rect.y, 2);
        Assert.Equal(720 - 5 - 40 - 10 - 40, rows[1].rect.y, 2);
        // The list's 300 less the padding of 5 on both sides.
        Assert.Equal(290, rows[2].rect.width, 2);
    }

    [Theory]
    [InlineData("<sprite name=Money> 70", "[Money] 70")]
    [InlineData("<color=red>12</color>/<color=white>5</color>", "12/5")]
    [InlineData("<b>Farm</b>\n<unknown>", "Farm\n<unknown>")]
    public void Rich_text_tags_are_parsed_and_unknown_tags_stay_visible(string text, string plain)
    {
        // Known style tags vanish, a sprite leaves its name in brackets, and an unknown tag is
        // kept as typed.
        Assert.Equal(plain, RichText.StripTags(text));
    }

    [Theory]
    [InlineData(LayoutDirection.Horizontal)]
    [InlineData(LayoutDirection.Vertical)]
    public void Flexible_children_share_the_room_left_after_the_fixed_ones_and_the_gaps(LayoutDirection direction)
    {
        var scene = new Scene();
        var parts = new RectTransform[3];
        scene.Build(() =>
        {
            GameObject root = scene.CreateObject("HUD");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            GameObject group = scene.CreateObject("Group", root.transform);
            // The group sits at the origin and is square, so the same expected numbers serve for
            // both directions.
            group.AddComponent<RectTransform>().Anchor(Vector2.Zero, new Vector2(400, 400), Vector2.Zero);
            LayoutGroup g = group.AddComponent<LayoutGroup>();
            g.direction = direction;
            g.Padding(10f);
            g.spacing = 20f;
            g.alignMain = 0.5f; // ignored once something is flexible: nothing is left to centre
            // The weights add up to 4, so the flexible parts get 55 and 165 on top of their own
            // 40, and the first keeps its 40.
            float[] flex = { 0f, 1f, 3f };
            for (int i = 0; i < 3; i++)
            {
                parts[i] = scene.CreateObject("Part " + i, group.transform).AddComponent<RectTransform>();
                parts[i].sizeDelta = new Vector2(40f, 40f);
                parts[i].flexible = flex[i];
            }
        });
        using (scene)
        {
            scene.ui.Layout();
            // 380 inside the padding, 120 preferred, 40 of gaps: 220 left, a quarter and three quarters
            float[] sizes = new float[3], starts = new float[3];
            for (int i = 0; i < 3; i++)
            {
                Rect r = parts[i].rect;
                sizes[i] = direction == LayoutDirection.Horizontal ? r.width : r.height;
                // Vertical groups fill from the top while y grows upwards, so the start is
                // measured down from the group's top edge at 400.
                starts[i] = direction == LayoutDirection.Horizontal ? r.x : 400f - r.yMax;
            }
            Assert.Equal(new[] { 40f, 95f, 205f }, sizes);
            // Each start is the one before plus that part's size and the gap of 20: 10, then 70,
            // then 185. The last part ends at 390, just inside the padding.
            Assert.Equal(new[] { 10f, 70f, 185f }, starts);
        }
    }
}
