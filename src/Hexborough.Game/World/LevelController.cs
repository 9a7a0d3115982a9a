using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Tweening;

namespace Hexborough.Game.World;

/// <summary>
/// Turns taps on the map into tile selection and keeps the camera area fitted to the revealed map.
/// A touch that starts on a revealed tile and ends close to where it began is a tap; anything longer
/// is left to the camera controllers.
/// </summary>
public sealed partial class LevelController : Component
{
    public WorldUIController? worldUIController;
    public UIController? uIController;
    public AllTilesController? allTilesController;
    public RateUsController? rateUsController;
    public Hexborough.Game.UI.ConstructionToast? constructionToast;
    public PinchCameraController? pinchCamera;
    public Template? templateSelected;
    public Transform? transformCamera;
    public TileController? tileControllerCapital;
    public Template? saluteCapital;
    public GameObject? colliderForCamera;
    public List<TileController> visabilityTiles = new();
    public float minX;
    public float maxX;
    public float minZ;
    public float maxZ;
    public Ray ray1;
    public RaycastHit hit1;
    public TileController? tileController;
    public GameObject? selectedInst;
    public int layerTile;

    /// <summary>A press on a tile is under way. Without one, a frame with no press, hold or release has nothing to do.</summary>
    public bool isTouching
    {
        get => touching;
        set
        {
            touching = value;
            updatesOnInput = !value;
        }
    }

    private bool touching;
    public float mouseStartPos;
    public float mousePos;
    public float differenceMousePos;
    public bool touchActive;
#pragma warning disable IDE1006 // the design's name
    public float _DefaultCountZoom = 20f;
#pragma warning restore IDE1006

    /// <summary>Farthest the pointer may be from where the touch began, at release, for a tap, in pixels.</summary>
    public const float TapTolerance = 10f;

    // where the touch began: a drag along an arc keeps its distance from the screen corner, so the
    // distances from the corner alone would take it for a tap
    private Vector2 touchStart;

    // The tile that carries the marker and the isTouching flag. It differs from tileController while a
    // new touch is in progress, so removing the selection clears the flag on the tile that had it.
    private TileController? selectedTile;

    // a touch began on a tile the tutorial blocks: its release as a tap is reported, not acted on
    private bool blockedTouch;

    /// <summary>A tap on a tile the tutorial blocks (the tutorial answers with feedback).</summary>
    public Action? tapBlocked;

    /// <summary>The tile that is selected now (marker shown), or null.</summary>
    public TileController? selectedTileController => selectedInst != null ? selectedTile : null;

    protected override void Start() => layerTile = GameLayers.TileMask;

    public LevelController() => updatesOnInput = true;

    protected override void Update()
    {
        var input = scene.input;
        // PERF: the button edge first, so the interface is ray-cast only on the frame of a touch
        if (input.GetMouseButtonDown(0) && !IsPointerOverUIObject())
            TouchDown(input.mousePosition);
        if (isTouching)
        {
            mousePos = input.mousePosition.Length();
            differenceMousePos = Vector2.Distance(touchStart, input.mousePosition);
            touchActive = differenceMousePos <= TapTolerance;
        }
        if (input.GetMouseButtonUp(0) && blockedTouch)
        {
            blockedTouch = false;
            if (Vector2.Distance(touchStart, input.mousePosition) <= TapTolerance)
                tapBlocked?.Invoke();
        }
        if (input.GetMouseButtonUp(0) && isTouching)
        {
            isTouching = false;
            if (touchActive)
            {
                touchActive = false;
                TileController? t = tileController;
                if (t != null && !t.isConstruction && (t.canBuyTile || t.isOpenTile))
                {
                    CloseTouchingTile();
                    isTouchingTile();
                }
            }
        }
    }

    private void TouchDown(Vector2 pointer)
    {
        Camera? camera = scene.mainCamera;
        if (camera == null)
            return;
        ray1 = camera.ScreenPointToRay(pointer);
        if (!scene.physics.Raycast(ray1, out hit1, 300f, layerTile))
            return;
        if (hit1.gameObject.tag == GameTags.TutorialBlockObject)
        {
            blockedTouch = true;
            touchStart = pointer;
            return;
        }
        TileController? tile = hit1.gameObject.GetComponent<TileController>();
        if (tile == null)
            return;
        isTouching = true;
        mouseStartPos = pointer.Length();
        touchStart = pointer;
        tileController = tile;
    }

    /// <summary>Whether the pointer is over any widget of the interface.</summary>
    public bool IsPointerOverUIObject() => scene.ui.IsPointerOverUI();
}
