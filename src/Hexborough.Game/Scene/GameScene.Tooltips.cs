/*
 * Builds one tooltip panel on a canvas of its own, run by TooltipController, and attaches a
 * tooltip component to each widget that has something to explain. BuildTooltips must run after the
 * HUD, the world UI and the resource and miracle controllers are built, since it copies their
 * references as they are at that moment. A widget that is not found is passed over without an
 * error and simply has no tooltip. Run it once, as each call adds another canvas and another set
 * of components.
 */
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The tooltip layer and the widgets that explain themselves.
public sealed partial class GameScene
{
    /// <summary>Above the panels and the tutorial: a tooltip is read over whatever it explains.</summary>
    public const int TooltipCanvasOrder = 60;

    public TooltipController tooltipController { get; private set; } = null!;

    private void BuildTooltips()
    {
        GameObject canvas = kit.ScreenCanvas("Tooltips", TooltipCanvasOrder);
        tooltipController = canvas.AddComponent<TooltipController>();
        GameObject panel = kit.Node("Tooltip", canvas.transform, 200f, 60f);
        // The panel ignores the pointer, so it does not block the widget it lies over.
        kit.Panel(panel, kit.Colors.SheetFill).raycastTarget = false;
        Text text = kit.Label(panel.transform, "Tooltip Text", 180f, 40f, kit.Fonts.Small, alignment: TextAnchor.MiddleLeft);
        // Without wrapping, a line is not broken to fit the label's 180 width.
        text.wrap = false;
        text.autoSize = false;
        // The controller's own constant is used so both agree on the margin round the text.
        UiKit.Rect(text.gameObject).Stretch(TooltipController.Padding);
        panel.SetActive(false);
        tooltipController.panel = panel;
        tooltipController.text = text;
        tooltipController.hint = text.gameObject.AddComponent<ActionHint>();

        UIController u = uIController;
        StockSource(u.addMoneyBtn, TypeResource.Money);
        StockSource(u.addFoodBtn, TypeResource.Food);
        StockSource(u.addWoodBtn, TypeResource.Wood);
        StockSource(u.addStoneBtn, TypeResource.Stone);
        // The entry is the parent of the people text; if either is missing, the tooltip is left
        // out.
        GameObject? people = u.textPeople?.transform.parent?.gameObject;
        if (people != null)
        {
            // Hovering needs an image, but one that is already there is kept.
            if (people.GetComponent<Image>() == null)
                UiKit.Picture(people, "", Color.Clear);
            PeopleTooltip t = people.AddComponent<PeopleTooltip>();
            t.resourcesController = resourcesController;
            t.miracleBuyUIController = miracleBuyUIController;
        }
        // One component type serves both buttons, told apart by the upgrade flag.
        WorldSource(worldUIController.buttonOpenTile, upgrade: false);
        WorldSource(worldUIController.buttonIsBuildingUpgrade, upgrade: true);
        // This button is looked up by its id, so a changed id would silently lose the tooltip.
        scene.ui.FindButton("building-destroy")?.gameObject.AddComponent<DestroyButtonTooltip>();
    }

    // the entry of a stock is the parent of its "+" button; a clear image makes all of it hoverable
    private void StockSource(GameObject? addButton, TypeResource kind)
    {
        GameObject? entry = addButton?.transform.parent?.gameObject;
        if (entry == null)
            return;
        // Only an entry without an image gets the clear one, so an existing picture is left alone.
        if (entry.GetComponent<Image>() == null)
            UiKit.Picture(entry, "", Color.Clear);
        StockTooltip t = entry.AddComponent<StockTooltip>();
        t.kind = kind;
        t.resourcesController = resourcesController;
    }

    private void WorldSource(Button? button, bool upgrade)
    {
        if (button == null)
            return;
        WorldButtonTooltip t = button.gameObject.AddComponent<WorldButtonTooltip>();
        t.worldUIController = worldUIController;
        t.upgrade = upgrade;
    }
}
