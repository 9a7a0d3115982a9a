/*
 * Plays a scripted demo as one coroutine started by Start, while FixedUpdate raises production
 * alongside it and is not tied to the timeline's end. Timeline holds the waits and the order; the
 * small helpers below do the work of a step and skip what is not assigned, so a missing tile or
 * model leaves a gap without shifting the timing. Instances placed by PlaceModel are kept in
 * buildingInsts so that ReplaceWithSecondModels can remove them later. The waits are matched to
 * the tween lengths, so the two must be changed together.
 */
using System.Collections;
using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;
using Hexborough.Platform.Tweening;

namespace Hexborough.Game.Showcase;

/// <summary>
/// Showcase 1 on the real map: a pointing hand taps six tiles open one after another, a building
/// rises on each, the country enters the next era and the town is rebuilt in its style.
/// Tile k of the timeline is index k − 1 of the tile, model and instance lists.
/// </summary>
public sealed class ADVScene1Controller : Component
{
    public TutorialController? tutorialController;
    public ResourcesController? resourcesController;
    public PricesController? pricesController;
    public UIController? uIController;
    public Template? templateParticleConstraction;
    public Transform? transformPoiner;
    public TileController?[] tileControllers = new TileController?[TileCount];
    public Template?[] templateBuildings = new Template?[TileCount];
    /// <summary>
    /// Filled by PlaceModel; the first five entries return to null when the second models replace
    /// them, and index 5 keeps its model to the end.
    /// </summary>
    public GameObject?[] buildingInsts = new GameObject?[TileCount];
    public GameObject? particleResource1;
    public GameObject? particleResource2;
    public Template?[] templateSecondBuildings = new Template?[SecondCount];
    public GameObject?[] secondBuildingInsts = new GameObject?[SecondCount];
    public Template? templateSecondCapital;
    public GameObject? secondCapitalInst;
    public GameObject? finalText;
    /// <summary>
    /// Holds only the latest effect; earlier ones are no longer referenced here.
    /// </summary>
    public GameObject? particleConstractionInst;

    /// <summary>
    /// Raising this only lengthens the lists: Timeline counts its five looped tiles and the sixth
    /// with literals.
    /// </summary>
    public const int TileCount = 6;
    public const int SecondCount = 5;
    /// <summary>
    /// 1 opening step + 5 tiles × 4 steps + 6 closing steps (22 to 27) = 27.
    /// </summary>
    public const int LastStep = 27;

    /// <summary>Each resource's production rises by this much every fixed step.</summary>
    public const double ProductionPerStep = 1;

    /// <summary>The hand's height during a tap, and how long one way takes.</summary>
    public const float TapY = -3f;
    public const float TapSeconds = 0.25f;
    /// <summary>
    /// Must stay below the 1.5 s waits that follow a pointer move, because Tap reads the hand's
    /// position when it starts and would otherwise pull against a move still running.
    /// </summary>
    public const float PointerMoveSeconds = 1.25f;

    /// <summary>The last timeline step done (0 before the first).</summary>
    public int step;

    /// <summary>The timeline has run its last step.</summary>
    public bool finished;

    protected override void Start()
    {
        ShowcaseSteps.CompliteTutorial(tutorialController);
        StartCoroutine(Timeline());
    }

    protected override void FixedUpdate() => ShowcaseSteps.AddProduction(resourcesController, ProductionPerStep);

    /// <summary>
    /// By the waits alone the final text comes after about 18.5 s: 1.5 + 5 × 2.75 for the looped
    /// tiles, 1.25 for the sixth tile's taps, then 0.5 and 1.5.
    /// </summary>
    private IEnumerator Timeline()
    {
        // The number is set ahead of the step's calls but in the same resume, so between resumes
        // it names a step whose calls have been made.
        step = 1;
        ShowcaseSteps.AddStocks(100);
        MovePointerTo(0);
        yield return new WaitForSeconds(1.5f);

        // steps 2–5, 6–9, …, 18–21: tiles 1 to 5
        for (int k = 0; k < 5; k++)
        {
            step++;
            Tap();
            // Equals TapSeconds, so the tile opens as the hand reaches its lowest point.
            yield return new WaitForSeconds(0.25f);
            step++;
            OpenTile(k);
            yield return new WaitForSeconds(0.5f);
            step++;
            Tap();
            yield return new WaitForSeconds(0.5f);
            step++;
            // The first tile's own inner model is hidden before the showcase model goes up, so the
            // two don't stand in the same place.
            if (k == 0)
                tileControllers[0]?.innerModel?.SetActive(false);
            PlaceModel(k);
            if (k == 0)
                particleResource1?.SetActive(true);
            else if (k == 1)
                particleResource2?.SetActive(true);
            Effect(tileControllers[k]);
            // k + 1 reaches 5 at most, the last valid index; the sixth tile is written out after
            // the loop because an era step follows it instead of another move.
            MovePointerTo(k + 1);
            yield return new WaitForSeconds(1.5f);
        }

        step = 22;
        Tap();
        yield return new WaitForSeconds(0.25f);
        step = 23;
        OpenTile(5);
        yield return new WaitForSeconds(0.5f);
        step = 24;
        Tap();
        yield return new WaitForSeconds(0.5f);

        step = 25;
        transformPoiner?.gameObject.SetActive(false);
        PlaceModel(5);
        Effect(tileControllers[5]);
        ShowcaseSteps.EraStep(1f, uIController);
        yield return new WaitForSeconds(0.5f);

        step = 26;
        ReplaceWithSecondModels();
        yield return new WaitForSeconds(1.5f);

        step = LastStep;
        ShowcaseSteps.ShowPunched(scene, finalText);
        finished = true;
    }

    private void ReplaceWithSecondModels()
    {
        // Clears all five models before any new one is placed. Removal does not depend on a second
        // template, so a tile without one stays bare.
        for (int k = 0; k < SecondCount; k++)
        {
            ShowcaseSteps.RemoveModel(this, buildingInsts[k]);
            buildingInsts[k] = null;
        }
        LevelController? level = Level();
        TileController? capital = level?.tileControllerCapital;
        // The capital's first building belongs to its tile and has no instance here, so it goes
        // through the tile and not through RemoveModel.
        capital?.DestroyBuilding();
        for (int k = 0; k < SecondCount; k++)
        {
            TileController? tile = tileControllers[k];
            Template? model = templateSecondBuildings[k];
            if (tile == null || model == null)
                continue;
            secondBuildingInsts[k] = ShowcaseSteps.PlaceModel(this, model, tile);
            Effect(tile);
        }
        if (capital != null && templateSecondCapital != null)
        {
            secondCapitalInst = ShowcaseSteps.PlaceModel(this, templateSecondCapital, capital);
            Effect(capital);
        }
        ShowcaseSteps.Salute(this, level);
    }

    /// <summary>
    /// Falls back to the player's level when the UI controller or its level is missing; the result
    /// may still be null, which turns the capital's part into a no-op.
    /// </summary>
    private LevelController? Level() => uIController?.levelController ?? PlayerData.playerData?.levelController;

    private void OpenTile(int k)
    {
        TileController? tile = tileControllers[k];
        if (tile != null)
            ShowcaseSteps.OpenTile(tile, pricesController);
    }

    private void PlaceModel(int k)
    {
        TileController? tile = tileControllers[k];
        Template? model = templateBuildings[k];
        if (tile != null && model != null)
            buildingInsts[k] = ShowcaseSteps.PlaceModel(this, model, tile);
    }

    private void Effect(TileController? tile)
    {
        // When no effect is created the previous instance stays recorded, so a null result doesn't
        // wipe the field.
        if (tile != null)
            particleConstractionInst = ShowcaseSteps.ConstructionEffect(this, templateParticleConstraction, tile.transform) ?? particleConstractionInst;
    }

    private void MovePointerTo(int k)
    {
        TileController? tile = tileControllers[k];
        if (transformPoiner == null || tile == null)
            return;
        // The target is copied when the tween starts and includes the tile's height, which Tap
        // later takes as its starting height.
        scene.tweens.Move(transformPoiner, tile.transform.position, PointerMoveSeconds).SetEase(Ease.Linear);
    }

    // down to the tap height and back up once
    private void Tap()
    {
        if (transformPoiner == null)
            return;
        Vector3 p = transformPoiner.position;
        // Two yoyo loops make one trip down and one back, 0.5 s in all, which fits before the next
        // tap or move begins.
        scene.tweens.Move(transformPoiner, new Vector3(p.X, TapY, p.Z), TapSeconds).SetLoops(2, LoopType.Yoyo);
    }
}
