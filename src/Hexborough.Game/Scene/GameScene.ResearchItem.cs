using System.Numerics;
using Hexborough.Game.Research;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

public sealed partial class GameScene
{
    /// <summary>
    /// The research item of the menu's list: picture, name and description, level bar, the effect now
    /// and after the next level, and the buy pill with the price. The whole card is the buy button; the
    /// cover with the era's name lies over it until the item's era is reached.
    /// </summary>
    private Template ResearchItemTemplate(ResearchSceneValues values) => new("Study Item", s =>
    {
        GameObject root = s.CreateObject("Study Item");
        var rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(1000f, values.itemHeight);
        rt.preferredHeight = values.itemHeight;
        ResearchUi.Panel(root, ResearchUi.PanelFill);
        Button button = root.AddComponent<Button>();
        button.interactable = false;
        StudyBuyUIController item = root.AddComponent<StudyBuyUIController>();
        item.colorEnableImage = Color.FromHex(values.colorEnableImage);
        item.colorDisableImage = Color.FromHex(values.colorDisableImage);
        button.onClick.AddListener(item.Buy);
        Transform t = root.transform;

        GameObject picture = ResearchUi.Rect(s, "Picture", t, new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(20f, 0f));
        item.imageStudy = ResearchUi.Image(picture, "", Color.White, 12f);

        item.textTitle = ResearchUi.Text(ResearchUi.Rect(s, "Title", t, new Vector2(0f, 1f), new Vector2(440f, 34f), new Vector2(148f, -12f)),
            "", 26f, TextAnchor.UpperLeft, bold: true);
        item.textDescription = ResearchUi.Text(ResearchUi.Rect(s, "Description", t, new Vector2(0f, 1f), new Vector2(440f, 52f), new Vector2(148f, -46f)),
            "", 18f, TextAnchor.UpperLeft);
        item.textDescription.color = ResearchUi.TextMuted;

        GameObject bar = ResearchUi.Rect(s, "Level", t, new Vector2(0f, 0f), new Vector2(150f, 16f), new Vector2(148f, 22f));
        item.sliderProgress = ResearchUi.Slider(bar, Color.FromHex("#F2C230"));
        item.textSliderProgress = ResearchUi.Text(ResearchUi.Rect(s, "Level Text", t, new Vector2(0f, 0f), new Vector2(76f, 30f), new Vector2(306f, 15f)),
            "", 20f, TextAnchor.MiddleLeft, bold: true);

        BuildEffectRow(s, t, item);
        BuildBuyPill(s, t, item);
        BuildCover(s, t, item);
        return root;
    });

    /// <summary>Effect now, the resource icon, an arrow, the effect after the next level.</summary>
    private static void BuildEffectRow(Platform.Core.Scene s, Transform t, StudyBuyUIController item)
    {
        GameObject row = ResearchUi.Rect(s, "Effect", t, new Vector2(0f, 0f), new Vector2(240f, 40f), new Vector2(384f, 10f));
        LayoutGroup group = row.AddComponent<LayoutGroup>();
        group.direction = LayoutDirection.Horizontal;
        group.spacing = 4f; // 90 + 26 + 22 + 90 and three gaps fill the 240 exactly
        group.alignMain = 0f;
        group.expandCross = true;
        Transform rt = row.transform;
        item.textProgress = ResearchUi.Text(ResearchUi.Rect(s, "Now", rt, Vector2.Zero, new Vector2(90f, 40f), Vector2.Zero),
            "", 20f, TextAnchor.MiddleRight, bold: true);
        item.textProgress2 = ResearchUi.Text(ResearchUi.Rect(s, "Icon", rt, Vector2.Zero, new Vector2(26f, 40f), Vector2.Zero),
            "", 20f, TextAnchor.MiddleCenter);
        GameObject arrow = ResearchUi.Rect(s, "Arrow", rt, Vector2.Zero, new Vector2(22f, 22f), Vector2.Zero);
        ResearchUi.Image(arrow, "Right", Color.FromHex("#F2C230"));
        item.imageArrow = arrow;
        item.textProgress3 = ResearchUi.Text(ResearchUi.Rect(s, "Next", rt, Vector2.Zero, new Vector2(90f, 40f), Vector2.Zero),
            "", 20f, TextAnchor.MiddleLeft, bold: true);
        item.textProgress3.color = Color.FromHex("#8FE28A");
    }

    /// <summary>The pill at the right: its colour tells whether the level can be bought; it carries the captions and the price.</summary>
    private static void BuildBuyPill(Platform.Core.Scene s, Transform t, StudyBuyUIController item)
    {
        GameObject pill = ResearchUi.Rect(s, "Status", t, new Vector2(1f, 0.5f), new Vector2(200f, 104f), new Vector2(-18f, 0f));
        item.imageStatus = ResearchUi.Image(pill, "Button", item.colorDisableImage, 18f);
        pill.SetActive(false); // shown by the era gate
        Transform p = pill.transform;
        GameObject caption = ResearchUi.Rect(s, "Caption", p, new Vector2(0.5f, 1f), new Vector2(190f, 40f), new Vector2(0f, -8f));
        ResearchUi.Term(caption, "Research/Buy", 24f, TextAnchor.MiddleCenter, bold: true);
        item.buttonText1 = caption;
        GameObject price = ResearchUi.Rect(s, "Price", p, new Vector2(0.5f, 0f), new Vector2(190f, 40f), new Vector2(0f, 10f));
        item.textPrice = ResearchUi.Text(price, "", 22f, TextAnchor.MiddleCenter);
        item.buttonText2 = price;
        GameObject done = ResearchUi.Stretch(s, "Researched", p);
        ResearchUi.Term(done, "Research/Maxed", 24f, TextAnchor.MiddleCenter, bold: true);
        done.SetActive(false);
        item.buttonText3 = done;
    }

    /// <summary>The cover over an item of a later era, with the lock and the era's name.</summary>
    private static void BuildCover(Platform.Core.Scene s, Transform t, StudyBuyUIController item)
    {
        GameObject plug = ResearchUi.Stretch(s, "Cover", t);
        ResearchUi.Image(plug, "Panel", Color.FromHex("#11161C") with { a = 0.72f }, 14f);
        GameObject lockIcon = ResearchUi.Rect(s, "Lock", plug.transform, new Vector2(1f, 0.5f), new Vector2(44f, 44f), new Vector2(-184f, 0f));
        ResearchUi.Image(lockIcon, "Lock", Color.White);
        item.plug = plug;
        GameObject caption = ResearchUi.Rect(s, "Era", t, new Vector2(1f, 0.5f), new Vector2(220f, 80f), new Vector2(-12f, 0f));
        LayoutGroup group = caption.AddComponent<LayoutGroup>();
        group.direction = LayoutDirection.Vertical;
        group.alignMain = 0.5f;
        Text available = ResearchUi.Term(ResearchUi.Rect(s, "Available", caption.transform, Vector2.Zero, new Vector2(220f, 30f), Vector2.Zero),
            "Research/Available in", 18f, TextAnchor.MiddleCenter);
        available.color = ResearchUi.TextMuted;
        item.plugCaption = available.gameObject;
        item.plugText = ResearchUi.Text(ResearchUi.Rect(s, "Era Name", caption.transform, Vector2.Zero, new Vector2(220f, 34f), Vector2.Zero),
            "", 22f, TextAnchor.MiddleCenter, bold: true);
        // the longer era names (Russian ones) shrink to fit rather than run past the cover
        item.plugText.wrap = false;
        item.plugText.autoSize = true;
        item.plugTextGO = caption;
    }
}
