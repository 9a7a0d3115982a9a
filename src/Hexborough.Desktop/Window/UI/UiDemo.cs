/*
 * Assembles the showcase from three separate root objects: a screen canvas with four panels, a
 * toast canvas sorted above it, and a small canvas placed in the world. Build creates them inside
 * one scene.Build callback and hands each panel to its own method. TextsPanel leaves placement to
 * a layout group, while ControlsPanel sets each position by hand. DemoButton and Bar make the
 * repeated controls, on top of the Panel and Label helpers of the same class.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Desktop.Window.UI;

/// <summary>
/// A showcase of every widget kind the renderer draws, built into any scene (the window shows it
/// with the hidden flag --ui-demo): texts with sprites and colours, panels, buttons in each state,
/// fills, a slider, a scroll view, outlines, a faded group, a sorting override and all pictures.
/// </summary>
public static partial class UiDemo
{
    /// <summary>Builds the showcase canvases; returns the root of the screen canvas.</summary>
    public static GameObject Build(Scene scene)
    {
        // Assigned inside the callback and returned after it, so this relies on scene.Build having
        // run the callback by the time it returns.
        GameObject root = null!;
        scene.Build(() =>
        {
            root = scene.CreateObject("UI Demo");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>().sortingOrder = 50;
            TextsPanel(scene, root.transform);
            ControlsPanel(scene, root.transform);
            PicturesPanel(scene, root.transform);
            ListPanel(scene, root.transform);

            // Created without a parent, as is the world panel below, so neither belongs to the
            // returned root: removing that root does not take them along.
            GameObject toast = scene.CreateObject("UI Demo Toast");
            toast.AddComponent<RectTransform>();
            toast.AddComponent<Canvas>().sortingOrder = 60;
            GameObject bubble = Panel(scene, toast.transform, new Vector2(0.5f, 0f), new Vector2(360, 44), new Vector2(0, 96), "");
            bubble.GetComponent<Image>()!.color = Color.FromHex("#4CAF6A");
            Label(scene, bubble.transform, "<b>Sorting order 60</b> draws on top", 18, TextAnchor.MiddleCenter).GetComponent<RectTransform>()!.Stretch();

            GameObject world = scene.CreateObject("UI Demo World Panel");
            world.transform.position = Vector3.Zero;
            world.AddComponent<RectTransform>().sizeDelta = new Vector2(150, 44);
            var wc = world.AddComponent<Canvas>();
            wc.renderMode = RenderMode.WorldSpace;
            // The canvas stands at the world origin and is shifted by 2 along Y, so the price tag
            // floats above that point.
            wc.worldOffset = new Vector3(0, 2, 0);
            GameObject price = Panel(scene, world.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, "");
            // Stretch makes the panel follow the 150 by 44 canvas, which is why it was created
            // with a zero size.
            price.GetComponent<RectTransform>()!.Stretch();
            Label(scene, price.transform, "<sprite name=Money> <color=white>1.2k</color>", 20, TextAnchor.MiddleCenter).GetComponent<RectTransform>()!.Stretch();
        });
        return root;
    }

    private static void TextsPanel(Scene scene, Transform parent)
    {
        GameObject panel = Panel(scene, parent, new Vector2(0, 1), new Vector2(400, 400), new Vector2(16, -16), "Panel");
        // The heights passed below must fit the panel: nine labels add up to 296, eight gaps of 6
        // to 48 and the padding to 32, which is 376 of 400 units. One more label of 30 would
        // overflow.
        var group = panel.AddComponent<LayoutGroup>().Padding(16);
        group.spacing = 6;
        Label(scene, panel.transform, "<b>Texts</b>", 26, TextAnchor.MiddleLeft, 34);
        Label(scene, panel.transform, "<sprite name=Money> 1.25k  <sprite name=Food> 340  <sprite name=Wood> 75  <sprite name=Stone> 12  <sprite name=People> 48", 18, TextAnchor.MiddleLeft, 26);
        Label(scene, panel.transform, "Price <color=white>150</color> <sprite name=Money>  need <color=red>300</color> <sprite name=Wood>", 18, TextAnchor.MiddleLeft, 26);
        Label(scene, panel.transform, "+12.5/<sprite name=Time>   Level 2 <sprite name=Right> 3   <color=#FFD23F>#FFD23F</color>", 18, TextAnchor.MiddleLeft, 26);
        Label(scene, panel.transform, "A longer description wraps inside its rectangle, word by word, and keeps the panel's padding on both sides.", 16, TextAnchor.UpperLeft, 62);
        Label(scene, panel.transform, "Русский текст: Столица, Рынок, Банк — 1 234 <sprite name=Money>", 16, TextAnchor.UpperLeft, 44);
        GameObject fit = Label(scene, panel.transform, "autoSize shrinks this long line to fit its box", 22, TextAnchor.MiddleCenter, 24);
        // With autoSize the renderer looks for a size between the label's 22 and half of it;
        // wrapping is off so that the line has to shrink and cannot break into two.
        fit.GetComponent<Text>()!.autoSize = true;
        fit.GetComponent<Text>()!.wrap = false;
        Label(scene, panel.transform, "Unknown sprite <sprite name=NoSuchIcon> is a square", 16, TextAnchor.MiddleRight, 24);
        Label(scene, panel.transform, "<color=red>Small 14</color> · Body 18 · <b>Bold 18</b>", 14, TextAnchor.LowerCenter, 30);
    }

    private static void ControlsPanel(Scene scene, Transform parent)
    {
        // Sits 14 units below the texts panel, which starts at 16 and is 400 high, so a change of
        // that height has to be carried over here.
        GameObject panel = Panel(scene, parent, new Vector2(0, 1), new Vector2(400, 270), new Vector2(16, -430), "Panel");
        Label(scene, panel.transform, "<b>Controls</b>", 26, TextAnchor.MiddleLeft).GetComponent<RectTransform>()!.Anchor(new Vector2(0, 1), new Vector2(360, 34), new Vector2(16, -12));
        // Two buttons of 176 with a gap of 16 fill the width between margins of 16: the first
        // spans 16 to 192, the second 208 to 384.
        DemoButton(scene, panel.transform, "demo-buy", "Buy <sprite name=Money> 150", new Vector2(16, -56), true);
        DemoButton(scene, panel.transform, "demo-locked", "<sprite name=Lock> Locked", new Vector2(208, -56), false);

        GameObject close = scene.CreateObject("Close", panel.transform);
        close.AddComponent<RectTransform>().Anchor(new Vector2(1, 1), new Vector2(36, 36), new Vector2(-10, -10));
        close.AddComponent<Image>().sprite = "Close";
        close.AddComponent<Button>().id = "demo-close";

        Bar(scene, panel.transform, new Vector2(16, -118), 0.3f, FillMethod.Horizontal, new Vector2(230, 14), "Bar");
        // Bar returns the fill and not the track, so the colour set here leaves the track's
        // background as it was.
        Bar(scene, panel.transform, new Vector2(16, -142), 0.75f, FillMethod.Horizontal, new Vector2(230, 14), "Bar").GetComponent<Image>()!.color = Color.FromHex("#F2C230");
        Bar(scene, panel.transform, new Vector2(262, -112), 0.65f, FillMethod.Radial360, new Vector2(56, 56), "Circle").GetComponent<Image>()!.color = Color.FromHex("#5B8DEF");
        Bar(scene, panel.transform, new Vector2(330, -112), 0.4f, FillMethod.Vertical, new Vector2(56, 56), "Chest");

        GameObject slider = scene.CreateObject("Slider", panel.transform);
        slider.AddComponent<RectTransform>().Anchor(new Vector2(0, 1), new Vector2(230, 12), new Vector2(16, -178));
        var s = slider.AddComponent<Slider>();
        // The knob is drawn only for an interactable slider; without this flag just the track and
        // its fill would show.
        s.maxValue = 5; s.value = 3; s.interactable = true;

        GameObject row = Panel(scene, panel.transform, new Vector2(0, 1), new Vector2(368, 40), new Vector2(16, -210), "");
        row.GetComponent<Image>()!.color = Color.FromHex("#1E252E");
        row.AddComponent<Outline>();
        Label(scene, row.transform, "Needs <sprite name=People> 20 (outlined: unmet)", 16, TextAnchor.MiddleCenter).GetComponent<RectTransform>()!.Stretch(4);
    }

    /// <summary>
    /// The id serves both as the object's name and as the button's id. A button that is not
    /// interactable is drawn in the disabled look, whatever its visual state says.
    /// </summary>
    private static GameObject DemoButton(Scene scene, Transform parent, string id, string text, Vector2 position, bool interactable)
    {
        GameObject b = scene.CreateObject(id, parent);
        b.AddComponent<RectTransform>().Anchor(new Vector2(0, 1), new Vector2(176, 48), position);
        b.AddComponent<Image>().sprite = "Button";
        var button = b.AddComponent<Button>();
        button.id = id;
        button.interactable = interactable;
        Label(scene, b.transform, text, 18, TextAnchor.MiddleCenter).GetComponent<RectTransform>()!.Stretch(6);
        return b;
    }

    /// <summary>
    /// Makes a track with a fill inside it and returns the fill. The fill covers the whole track,
    /// and the shown share comes from fillAmount at draw time, not from the size of the rectangle.
    /// </summary>
    private static GameObject Bar(Scene scene, Transform parent, Vector2 position, float fill, FillMethod method, Vector2 size, string sprite)
    {
        GameObject track = scene.CreateObject("Track", parent);
        track.AddComponent<RectTransform>().Anchor(new Vector2(0, 1), size, position);
        // Only a plain bar gets a visible track. For the circle and the chest the track is just a
        // placed rectangle, so the part not filled stays empty.
        if (sprite == "Bar")
            track.AddComponent<Image>().sprite = "Bar";
        GameObject bar = scene.CreateObject("Fill", track.transform);
        bar.AddComponent<RectTransform>().Stretch();
        Image image = bar.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillAmount = fill;
        return bar;
    }
}
