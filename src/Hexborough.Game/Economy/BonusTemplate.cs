using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Economy;

/// <summary>
/// The bonus icon the buildings share: a round plate pinned above the building with the resource's
/// picture on it (the picture pulses and carries the button), the touch effect, and the hidden panel of
/// the floating amount.
/// </summary>
public static class BonusTemplate
{
    public const string Name = "Bonus Icon";

    // above the roofs, clear of the tile's own plate, under the panels of the selected tile
    private static readonly Vector3 Lift = new(0f, 1.7f, 0f);
    private const int IconOrder = 1;

    // the rising amount passes over the icons of the buildings behind it
    private const int AmountOrder = 2;

    /// <summary>
    /// Height of the amount's panel below the icon; the touch lifts it by 4, which puts it just over
    /// the icon rather than high above the tiles behind.
    /// </summary>
    public const float AmountHeight = -2f;
    /// <summary>The plate's and the picture's size when near (canvas units); far icons shrink from these.</summary>
    public const float PlateSize = 52f, PictureSize = 38f;

    public static Template Create()
    {
        Template effect = new("Bonus Touch", static scene =>
        {
            GameObject go = scene.CreateObject("Bonus Touch");
            var fx = go.AddComponent<ParticleEffect>();
            fx.kind = "burst";
            fx.scale = 0.6f;
            fx.loop = false;
            return go;
        });
        return new Template(Name, scene => Build(scene, effect));
    }

    private static GameObject Build(Platform.Core.Scene scene, Template effect)
    {
        GameObject root = scene.CreateObject(Name);
        BonusTypeResource icon = root.AddComponent<BonusTypeResource>();
        icon.templateParticleBonusTypeResource = effect;

        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(PlateSize, PlateSize);
        rt.pivot = new Vector2(0.5f, 0f);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldOffset = Lift;
        canvas.sortingOrder = IconOrder;
        Image plate = root.AddComponent<Image>();
        plate.sprite = "Panel";
        plate.cornerRadius = PlateSize / 2f;
        plate.color = scene.ui.theme.Colors.PanelFill;
        plate.raycastTarget = false;
        Outline edge = root.AddComponent<Outline>();
        edge.effectColor = scene.ui.theme.Colors.OpenTileBorder;
        // the distance fade, and hidden where it would cover a price or a timer
        root.AddComponent<CanvasGroup>();
        icon.plate = rt;
        icon.plateImage = plate;
        icon.canvasOfIcon = canvas;

        GameObject pictureGo = scene.CreateObject("Picture", root.transform);
        pictureGo.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(PictureSize, PictureSize), Vector2.Zero);
        Image picture = pictureGo.AddComponent<Image>();
        picture.sprite = "Money";
        picture.enabled = false;
        Button button = pictureGo.AddComponent<Button>();
        button.id = "bonus"; // the icon adds its tile when it shows
        button.onClick.AddListener(icon.TouchButton);
        icon.imageBonusTypeResource = picture;
        icon.button = button;

        BuildFloatingAmount(scene, icon, root.transform);
        return root;
    }

    // the amount's own world panel: a child of the icon until the touch detaches it
    private static void BuildFloatingAmount(Platform.Core.Scene scene, BonusTypeResource icon, Transform parent)
    {
        GameObject go = scene.CreateObject("Bonus Amount", parent);
        go.transform.localPosition = new Vector3(0f, AmountHeight, 0f);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(150f, 40f);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = AmountOrder;
        go.AddComponent<CanvasGroup>().blocksRaycasts = false;

        GameObject pictureGo = scene.CreateObject("Picture", go.transform);
        pictureGo.AddComponent<RectTransform>().Anchor(new Vector2(0f, 0.5f), new Vector2(34f, 34f), new Vector2(10f, 0f));
        Image picture = pictureGo.AddComponent<Image>();
        picture.raycastTarget = false;
        icon.imageCanvas = picture;

        GameObject textGo = scene.CreateObject("Text", go.transform);
        RectTransform trt = textGo.AddComponent<RectTransform>();
        trt.Anchor(new Vector2(0f, 0.5f), new Vector2(100f, 40f), new Vector2(50f, 0f));
        Text text = textGo.AddComponent<Text>();
        text.fontSize = 30f;
        text.bold = true;
        text.wrap = false;
        text.autoSize = true;
        text.alignment = TextAnchor.MiddleLeft;
        icon.textCanvas = text;

        go.SetActive(false);
        icon.canvas = go;
    }
}
