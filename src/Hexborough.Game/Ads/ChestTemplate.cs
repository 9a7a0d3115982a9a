/*
 * Builds a new chest object tree each time the template's delegate runs: a root carrying ChestADS,
 * the model, and a world-space canvas whose button calls that same ChestADS to open the HUD panel.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Ads;

/// <summary>
/// The treasure chest the ad manager puts on the map: the "Chest" model bobbing on the tile and,
/// pinned above it, a round button ("chest-open") that opens the chest panel.
/// </summary>
public static class ChestTemplate
{
    public const string Name = "Chest ADS";
    public const string ButtonId = "chest-open";

    public static Template Create() => new(Name, static scene =>
    {
        GameObject root = scene.CreateObject(Name);
        // aDManager is not set here; until it is assigned on the new chest, the null-conditional
        // call makes a click do nothing.
        ChestADS chest = root.AddComponent<ChestADS>();

        GameObject model = scene.CreateObject("Model", root.transform);
        model.AddComponent<MeshRenderer>().model = "Chest";
        Animator bob = model.AddComponent<Animator>();
        bob.clip = "bob";
        bob.enabled = true;

        GameObject canvasGo = scene.CreateObject("Chest Button", root.transform);
        RectTransform rt = canvasGo.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(64f, 64f);
        // Centred in x but at the edge in y, so the button extends from its pinned point instead
        // of straddling it.
        rt.pivot = new Vector2(0.5f, 0f);
        Canvas canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldOffset = new Vector3(0f, 1.4f, 0f);
        canvas.sortingOrder = 2;

        GameObject buttonGo = scene.CreateObject("Button", canvasGo.transform);
        buttonGo.AddComponent<RectTransform>().Stretch();
        Image ring = buttonGo.AddComponent<Image>();
        ring.sprite = "Circle";
        ring.color = scene.ui.theme.Colors.Accent;
        Button button = buttonGo.AddComponent<Button>();
        button.id = ButtonId;
        button.onClick.AddListener(chest.OpenChestRewardPanelButton);

        GameObject iconGo = scene.CreateObject("Icon", buttonGo.transform);
        // The inset of 10 per side leaves 64 - 2 * 10 = 44 for the icon, keeping the ring visible.
        iconGo.AddComponent<RectTransform>().Stretch(10f);
        Image icon = iconGo.AddComponent<Image>();
        icon.sprite = "Chest";
        // The icon covers the button's middle, so it must let clicks through to the ring.
        icon.raycastTarget = false;
        return root;
    });
}
