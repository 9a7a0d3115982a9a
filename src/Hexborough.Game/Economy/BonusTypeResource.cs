using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Economy;

/// <summary>
/// The bonus icon over a building: the picture of the resource with its button, the effect of the
/// touch, and the amount that rises from the building and fades once the icon is gone.
/// </summary>
public sealed class BonusTypeResource : Component
{
    public BonusResourceController? bonusResourceController;
    public int numTypeResource;
    public Image? imageBonusTypeResource;
    public List<string> spriteBonusTypeResource = new() { "Money", "Food", "Wood", "Stone" };
    public Template? templateParticleBonusTypeResource;
    public GameObject? canvas;
    public Text? textCanvas;

    /// <summary>The icon's button (on the picture); its identifier names the tile, "bonus-12".</summary>
    public Button? button;

    /// <summary>The small picture beside the floating amount.</summary>
    public Image? imageCanvas;

    /// <summary>The icon's own plate, canvas and fade.</summary>
    public RectTransform? plate;
    public Image? plateImage;
    public Canvas? canvasOfIcon;

    private float shownSize = 1f, shownAlpha = 1f;
    private Vector2 shownLift;

    /// <summary>
    /// Sizes the icon (1 is whole), moves it by <paramref name="lift"/> of its widths and heights from its
    /// anchor and fades it; hidden (0), it takes no touch either.
    /// </summary>
    public void Show(float size, float alpha, Vector2 lift = default)
    {
        if (lift != shownLift && plate != null)
        {
            shownLift = lift;
            plate.pivot = new Vector2(0.5f - lift.X, -lift.Y);
        }
        if (size != shownSize && plate != null)
        {
            shownSize = size;
            plate.sizeDelta = new Vector2(BonusTemplate.PlateSize * size, BonusTemplate.PlateSize * size);
            if (plateImage != null)
                plateImage.cornerRadius = BonusTemplate.PlateSize * size / 2f;
            if (imageBonusTypeResource?.GetComponent<RectTransform>() is { } picture)
                picture.sizeDelta = new Vector2(BonusTemplate.PictureSize * size, BonusTemplate.PictureSize * size);
        }
        if (alpha != shownAlpha && plate?.GetComponent<CanvasGroup>() is { } group)
        {
            shownAlpha = alpha;
            group.alpha = alpha;
        }
    }

    /// <summary>Seconds the floating amount rises, and how far (world units along z).</summary>
    public const float RiseTime = 1.25f, RiseDistance = 5f;

    protected override void Start()
    {
        if (imageBonusTypeResource == null)
            return;
        if (numTypeResource >= 0 && numTypeResource < spriteBonusTypeResource.Count)
            imageBonusTypeResource.sprite = spriteBonusTypeResource[numTypeResource];
        if (imageCanvas != null)
            imageCanvas.sprite = imageBonusTypeResource.sprite;
        // hidden until the picture is known, so the first frame never shows the wrong resource
        imageBonusTypeResource.enabled = true;
    }

    /// <summary>The icon's button: the touch effect, then the payment.</summary>
    public void TouchButton()
    {
        if (templateParticleBonusTypeResource != null && imageBonusTypeResource != null)
        {
            Transform picture = imageBonusTypeResource.transform;
            GameObject effect = Instantiate(templateParticleBonusTypeResource, picture.position, picture.rotation);
            Destroy(effect, 2f);
        }
        bonusResourceController?.TouchButtonBonusTypeResource();
    }

    /// <summary>Shows the amount on its own panel, which outlives the icon, and lets it rise and fade.</summary>
    public void CanvasEnabled(float countResource)
    {
        if (canvas == null)
            return;
        canvas.SetActive(true);
        if (textCanvas != null)
            textCanvas.text = GameHelper.PriceFormat(countResource);
        Transform t = canvas.transform;
        t.SetParent(null, worldPositionStays: true);
        Vector3 icon = transform.position;
        t.position = new Vector3(icon.X, t.position.Y + 4f, icon.Z - 1f);
        scene.tweens.Move(t, t.position + new Vector3(0f, 0f, RiseDistance), RiseTime).OnComplete(CanvasDestroy);
        if (canvas.GetComponent<CanvasGroup>() is { } group)
        {
            // fully shown for the first half of the rise, then fading out
            scene.tweens.Number(1f, 0f, RiseTime * 0.5f, a => group.alpha = a, group, canvas).SetDelay(RiseTime * 0.5f);
        }
    }

    /// <summary>The end of the rise: the floating amount goes.</summary>
    public void CanvasDestroy()
    {
        if (canvas != null)
            Destroy(canvas);
        canvas = null;
    }
}
