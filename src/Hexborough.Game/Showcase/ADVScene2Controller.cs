using System.Collections;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Showcase;

/// <summary>
/// Showcase 2 on the real map: twenty tiles open in five phases of four; each phase ends with the
/// next era, and every model placed so far (except those of each phase's fourth tile) and the
/// capital are rebuilt in the new era's style. Tile k of the timeline is index k − 1 of the lists;
/// <see cref="templateEraBuildings"/>[r − 1][k − 1] is tile k's model of era r.
/// </summary>
public sealed class ADVScene2Controller : Component
{
    public TutorialController? tutorialController;
    public ResourcesController? resourcesController;
    public PricesController? pricesController;
    public UIController? uIController;
    public Template? templateParticleConstraction;
    public PinchCameraController? pinchCamera;
    public float timeStep = 1f;
    public TileController?[] tileControllers = new TileController?[TileCount];
    public Template?[] templateBuildings = new Template?[TileCount];

    /// <summary>The model standing on each tile now: the first one, then its era models.</summary>
    public GameObject?[] buildingInsts = new GameObject?[TileCount];

    /// <summary>particleResource1 … particleResource7, shown with the models of tiles 1, 2, 5, 9, 10, 13 and 17.</summary>
    public GameObject?[] particleResources = new GameObject?[ParticleTiles.Length];

    public Template?[][] templateEraBuildings = NewEraTable();
    public Template?[] templateEraCapitals = new Template?[PhaseCount];
    public GameObject? capitalInst;
    public GameObject? finalText;
    public float countZoom = 20f;
    public GameObject? particleConstractionInst;

    public const int TileCount = 20;
    public const int PhaseCount = 5;
    public const int TilesPerPhase = 4;

    /// <summary>Each resource's production rises by this much every fixed step.</summary>
    public const double ProductionPerStep = 100;

    /// <summary>The phase whose start zooms the camera out, and to where.</summary>
    public const int ZoomPhase = 4;
    public const float ZoomTo = 28f;
    public const float ZoomSeconds = 2f;

    /// <summary>Timeline tiles (1-based) that show a resource effect with their model.</summary>
    public static readonly int[] ParticleTiles = { 1, 2, 5, 9, 10, 13, 17 };

    /// <summary>The phase being played (1 … 5; 0 before the first, 6 once the final text shows).</summary>
    public int phase;

    /// <summary>Timeline tiles opened and model placements done so far.</summary>
    public int tilesOpened;
    public int tilesPlaced;

    /// <summary>The last era change done (0 before the first).</summary>
    public int eraChanges;

    public bool finished;

    protected override void Start()
    {
        ShowcaseSteps.CompliteTutorial(tutorialController);
        StartCoroutine(Timeline());
    }

    protected override void FixedUpdate() => ShowcaseSteps.AddProduction(resourcesController, ProductionPerStep);

    /// <summary>Whether tile <paramref name="k"/> (1-based) is rebuilt at every era change after it was placed.</summary>
    public static bool IsReplaced(int k) => k % TilesPerPhase != 0;

    private static Template?[][] NewEraTable()
    {
        var table = new Template?[PhaseCount][];
        for (int r = 0; r < PhaseCount; r++)
            table[r] = new Template?[TileCount];
        return table;
    }

    private IEnumerator Timeline()
    {
        yield return new WaitForSeconds(0.2f);
        ShowcaseSteps.AddStocks(1000);
        yield return new WaitForSeconds(timeStep);

        for (int r = 1; r <= PhaseCount; r++)
        {
            phase = r;
            for (int i = 1; i <= TilesPerPhase; i++)
            {
                int k = TilesPerPhase * (r - 1) + i;
                if (r == ZoomPhase && i == 1)
                    ZoomOut();
                OpenTile(k);
                yield return new WaitForSeconds(timeStep);
                PlaceFirstModel(k);
                if (i < TilesPerPhase)
                {
                    yield return new WaitForSeconds(timeStep);
                }
                else
                {
                    ShowcaseSteps.EraStep(r, uIController);
                    yield return new WaitForSeconds(0.5f);
                }
            }
            EraChange(r);
            yield return new WaitForSeconds(r < PhaseCount ? timeStep : 1f);
        }

        phase = PhaseCount + 1;
        ShowcaseSteps.ShowPunched(scene, finalText);
        finished = true;
    }

    private void OpenTile(int k)
    {
        TileController? tile = tileControllers[k - 1];
        if (tile != null)
            ShowcaseSteps.OpenTile(tile, pricesController);
        tilesOpened = k;
    }

    private void PlaceFirstModel(int k)
    {
        TileController? tile = tileControllers[k - 1];
        Template? model = templateBuildings[k - 1];
        tilesPlaced = k;
        if (tile == null || model == null)
            return;
        if (k <= 2)
            tile.innerModel?.SetActive(false);
        buildingInsts[k - 1] = ShowcaseSteps.PlaceModel(this, model, tile);
        int particle = Array.IndexOf(ParticleTiles, k);
        if (particle >= 0)
            particleResources[particle]?.SetActive(true);
        Effect(tile);
    }

    // every tile placed so far that is not a phase's fourth, and the capital, take the era's models
    private void EraChange(int r)
    {
        int placed = TilesPerPhase * r;
        for (int k = 1; k <= placed; k++)
        {
            TileController? tile = tileControllers[k - 1];
            Template? model = templateEraBuildings[r - 1][k - 1];
            if (!IsReplaced(k) || tile == null || model == null)
                continue;
            ShowcaseSteps.RemoveModel(this, buildingInsts[k - 1]);
            buildingInsts[k - 1] = ShowcaseSteps.PlaceModel(this, model, tile);
            Effect(tile);
        }
        LevelController? level = uIController?.levelController ?? PlayerData.playerData?.levelController;
        TileController? capital = level?.tileControllerCapital;
        if (r == 1)
            capital?.DestroyBuilding();
        else
            ShowcaseSteps.RemoveModel(this, capitalInst);
        capitalInst = null;
        Template? capitalModel = templateEraCapitals[r - 1];
        if (capital != null && capitalModel != null)
        {
            capitalInst = ShowcaseSteps.PlaceModel(this, capitalModel, capital);
            Effect(capital);
        }
        ShowcaseSteps.Salute(this, level);
        eraChanges = r;
    }

    private void ZoomOut() => scene.tweens.Number(countZoom, ZoomTo, ZoomSeconds, SetZoom, this, gameObject);

    private void SetZoom(float value)
    {
        countZoom = value;
        if (pinchCamera != null)
            pinchCamera.zoom = value;
    }

    private void Effect(TileController tile) =>
        particleConstractionInst = ShowcaseSteps.ConstructionEffect(this, templateParticleConstraction, tile.transform) ?? particleConstractionInst;
}
