using System.Numerics;
using Hexborough.Game.Research;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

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
        kit.Panel(root, kit.Colors.PanelFill, kit.Radii.Card);
        Button button = root.AddComponent<Button>();
        button.interactable = false;
        StudyBuyUIController item = root.AddComponent<StudyBuyUIController>();
        item.colorEnableImage = kit.Colors.StatusOn;
        item.colorDisableImage = kit.Colors.StatusOff;
        button.onClick.AddListener(item.Buy);
        Transform t = root.transform;

        // the picture | the name, the description and the level line | the buy pill
        LayoutGroup row = kit.Row(root, 0f, 18f);
        row.paddingLeft = 20f;
        row.paddingRight = 18f;
        GameObject picture = kit.Node("Picture", t, 110f, 110f);
        item.imageStudy = UiKit.Picture(picture, "", Color.White, 12f);

        GameObject info = UiKit.Grow(kit.Node("Info", t, 300f, values.itemHeight)); // what the card has left
        kit.Column(info, 0f, 1f).paddingTop = 12f;
        item.textTitle = kit.TextOn(kit.Node("Title", info.transform, 440f, 34f), "", 26f, TextAnchor.UpperLeft, bold: true);
        item.textDescription = kit.TextOn(kit.Node("Description", info.transform, 440f, 52f), "", 18f, TextAnchor.UpperLeft);
        item.textDescription.color = kit.Colors.Muted;

        GameObject line = kit.Node("Level Line", info.transform, 480f, 40f);
        kit.Row(line, 0f, 8f);
        item.sliderProgress = kit.Bar(kit.Node("Level", line.transform, 150f, 16f), kit.Colors.Gold);
        item.textSliderProgress = kit.TextOn(kit.Node("Level Text", line.transform, 70f, 30f), "", 20f, TextAnchor.MiddleLeft, bold: true);
        BuildEffectRow(line.transform, item);
        BuildBuyPill(t, item);
        BuildAdviceLines(t, item);
        BuildCover(t, item);
        return root;
    });
    /// <summary>Effect now, the resource icon, an arrow, the effect after the next level.</summary>
    private void BuildEffectRow(Transform line, StudyBuyUIController item)
    {
        GameObject row = kit.Node("Effect", line, 240f, 40f);
        kit.Row(row, 0f, 4f, expand: true); // 90 + 26 + 22 + 90 and three gaps fill the 240 exactly
        Transform rt = row.transform;
        item.textProgress = kit.TextOn(kit.Node("Now", rt, 90f, 40f),
            "", 20f, TextAnchor.MiddleRight, bold: true);
        item.textProgress2 = kit.TextOn(kit.Node("Icon", rt, 26f, 40f),
            "", 20f, TextAnchor.MiddleCenter);
        GameObject arrow = kit.Node("Arrow", rt, 22f, 22f);
        UiKit.Picture(arrow, "Right", kit.Colors.Gold);
        item.imageArrow = arrow;
        item.textProgress3 = kit.TextOn(kit.Node("Next", rt, 90f, 40f),
            "", 20f, TextAnchor.MiddleLeft, bold: true);
        item.textProgress3.color = kit.Colors.Good;
    }

    /// <summary>The pill at the right: its colour tells whether the level can be bought; it carries the captions and the price.</summary>
    private void BuildBuyPill(Transform t, StudyBuyUIController item)
    {
        GameObject pill = kit.Node("Status", t, 200f, 104f);
        item.imageStatus = UiKit.Picture(pill, "Button", item.colorDisableImage, 18f);
        pill.SetActive(false); // shown by the era gate
        Transform p = pill.transform;
        GameObject caption = kit.Pinned("Caption", p, new Vector2(0.5f, 1f), new Vector2(190f, 40f), new Vector2(0f, -8f));
        kit.CaptionOn(caption, "Research/Buy", 24f, TextAnchor.MiddleCenter, bold: true);
        item.buttonText1 = caption;
        GameObject price = kit.Pinned("Price", p, new Vector2(0.5f, 0f), new Vector2(190f, 40f), new Vector2(0f, 10f));
        item.textPrice = kit.TextOn(price, "", 22f, TextAnchor.MiddleCenter);
        item.buttonText2 = price;
        GameObject done = kit.Overlay("Researched", p);
        kit.CaptionOn(done, "Research/Maxed", 24f, TextAnchor.MiddleCenter, bold: true);
        done.SetActive(false);
        item.buttonText3 = done;
    }

    /// <summary>The advisor's two lines in the room above and below the pill: the payback, and the time until it is affordable.</summary>
    private void BuildAdviceLines(Transform t, StudyBuyUIController item)
    {
        GameObject top = kit.Pinned("Advice", t, new Vector2(1f, 1f), new Vector2(200f, 22f), new Vector2(-18f, 0f));
        item.textAdvice = kit.Label(top.transform, "Text", 200f, 22f, kit.Fonts.Small);
        item.textAdvice.color = kit.Colors.Accent;
        item.adviceTag = top;
        top.SetActive(false);
        GameObject bottom = kit.Pinned("Afford", t, new Vector2(1f, 0f), new Vector2(200f, 22f), new Vector2(-18f, 0f));
        item.textAfford = kit.Label(bottom.transform, "Text", 200f, 22f, kit.Fonts.Small);
        item.textAfford.color = kit.Colors.Muted;
        item.affordTag = bottom;
        bottom.SetActive(false);
    }

    /// <summary>The cover over an item of a later era, with the lock above the era's name (a long line never runs under it).</summary>
    private void BuildCover(Transform t, StudyBuyUIController item)
    {
        GameObject plug = kit.Overlay("Cover", t);
        UiKit.Picture(plug, "Panel", kit.Colors.CoverDark, 14f);
        GameObject lockIcon = kit.Pinned("Lock", plug.transform, new Vector2(1f, 0.5f), new Vector2(40f, 40f), new Vector2(-102f, 44f));
        UiKit.Picture(lockIcon, "Lock", Color.White);
        item.plug = plug;
        GameObject caption = kit.Pinned("Era", t, new Vector2(1f, 0.5f), new Vector2(220f, 80f), new Vector2(-12f, -18f));
        kit.Column(caption, 0f, 0f).alignMain = 0.5f;
        Text available = kit.CaptionOn(kit.Node("Available", caption.transform, 220f, 30f),
            "Research/Available in", 18f, TextAnchor.MiddleCenter);
        available.color = kit.Colors.Muted;
        item.plugCaption = available.gameObject;
        item.plugText = kit.TextOn(kit.Node("Era Name", caption.transform, 220f, 34f),
            "", 22f, TextAnchor.MiddleCenter, bold: true);
        // the longer era names (Russian ones) shrink to fit rather than run past the cover
        item.plugText.wrap = false;
        item.plugText.autoSize = true;
        item.plugTextGO = caption;
    }
}
