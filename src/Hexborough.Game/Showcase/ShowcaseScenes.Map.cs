/*
 * Adds a showcase object with its controller to the game's scene and fills the controller's fields
 * with the game's own controllers, map tiles, model templates and effects. Both builders follow
 * the same path: wire the controllers, fill the tile arrays, make the sparkles and leave the
 * closing card inactive. Scene 1 also gets a pointing hand put together from UI parts. The values
 * are used here without further tests, so Check must have passed first.
 */
using System.Globalization;
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Showcase;

// Showcases 1 and 2: the showcase object on the game's own scene, wired to its controllers and tiles.
public static partial class ShowcaseScenes
{
    /// <summary>Height of the resource sparkle over a tile's model.</summary>
    private const float ResourceEffectHeight = 1.9f;

    private static ADVScene1Controller BuildScene1(GameScene game, Scene1Values v)
    {
        // The type is qualified because plain Scene would name the namespace Hexborough.Game.Scene
        // here.
        Platform.Core.Scene scene = game.scene;
        WorldTemplates templates = WorldTemplates.Create(game.content);
        GameObject go = scene.CreateObject("Showcase 1");
        ADVScene1Controller c = go.AddComponent<ADVScene1Controller>();
        c.tutorialController = game.tutorialController;
        // no guidance, pointers or blocked tiles while the showcase plays (set before the progress loads)
        game.tutorialController.aDVScene = true;
        c.resourcesController = game.resourcesController;
        c.pricesController = game.pricesController;
        c.uIController = game.uIController;
        c.templateParticleConstraction = ConstructionEffect();

        GameObject pointer = PointerHand(scene, v.pointerHeight);
        // The root stands on the marked point itself; the lift comes from the canvas offset, so
        // code that moves the transform needs no height correction.
        pointer.transform.position = Vec(v.pointerStart);
        c.transformPoiner = pointer.transform;

        // The game's tiles are indexed by map id, the controller's arrays by timeline order. Tiles
        // from SecondCount on have no second model, so their entry is not filled.
        for (int k = 0; k < ADVScene1Controller.TileCount; k++)
        {
            ShowcaseTile t = v.tiles[k];
            TileController tile = game.tiles[t.tile];
            c.tileControllers[k] = tile;
            c.templateBuildings[k] = templates.buildings[t.model];
            if (k < ADVScene1Controller.SecondCount)
                c.templateSecondBuildings[k] = templates.buildings[t.secondModel];
        }
        // These read the tile controllers, so they come after the loop that fills them.
        c.particleResource1 = ResourceEffect(scene, c.tileControllers[0]!, 1);
        c.particleResource2 = ResourceEffect(scene, c.tileControllers[1]!, 2);
        c.templateSecondCapital = templates.buildings[v.capitalSecondModel];
        c.finalText = Card(scene, FinalTextTerm);
        c.finalText.SetActive(false);
        return c;
    }

    private static ADVScene2Controller BuildScene2(GameScene game, Scene2Values v)
    {
        Platform.Core.Scene scene = game.scene;
        GameContent content = game.content;
        WorldTemplates templates = WorldTemplates.Create(content);
        GameObject go = scene.CreateObject("Showcase 2");
        ADVScene2Controller c = go.AddComponent<ADVScene2Controller>();
        c.tutorialController = game.tutorialController;
        // no guidance, pointers or blocked tiles while the showcase plays (set before the progress loads)
        game.tutorialController.aDVScene = true;
        c.resourcesController = game.resourcesController;
        c.pricesController = game.pricesController;
        c.uIController = game.uIController;
        c.templateParticleConstraction = ConstructionEffect();
        c.pinchCamera = game.levelController.pinchCamera;
        c.timeStep = v.timeStep;
        c.countZoom = v.countZoom;

        // k counts from 1, as IsReplaced, PhaseOf and ParticleTiles expect, so the array index is
        // k - 1.
        for (int k = 1; k <= ADVScene2Controller.TileCount; k++)
        {
            ShowcaseTile t = v.tiles[k - 1];
            TileController tile = game.tiles[t.tile];
            c.tileControllers[k - 1] = tile;
            c.templateBuildings[k - 1] = templates.buildings[t.model];
            // The position in ParticleTiles, not k, picks the sparkle's slot; -1 means the tile
            // has none.
            int particle = Array.IndexOf(ADVScene2Controller.ParticleTiles, k);
            if (particle >= 0)
                c.particleResources[particle] = ResourceEffect(scene, tile, particle + 1);
            if (!ADVScene2Controller.IsReplaced(k))
                continue;
            string kind = content.buildingsByObjectName[t.model].nameBuilding;
            // Fills the era models from the tile's own phase on: with four tiles a phase, tile 7
            // opens in phase 2, so rows 1 to 4 get a model in column 6 and row 0 is not filled.
            // The ! relies on CheckScene2 having found each record.
            for (int r = PhaseOf(k); r <= ADVScene2Controller.PhaseCount; r++)
                c.templateEraBuildings[r - 1][k - 1] = templates.buildings[content.Building(kind, r)!.objectName];
        }
        // The capital belongs to no phase, so it gets a model for each era from 1.
        for (int r = 1; r <= ADVScene2Controller.PhaseCount; r++)
            c.templateEraCapitals[r - 1] = templates.buildings[content.Building(MiracleBuyUIController.NameCapital, r)!.objectName];
        c.finalText = Card(scene, FinalTextTerm);
        c.finalText.SetActive(false);
        return c;
    }

    /// <summary>The phase (1 … 5) that opens timeline tile <paramref name="k"/>.</summary>
    public static int PhaseOf(int k) => (k - 1) / ADVScene2Controller.TilesPerPhase + 1;

    /// <summary>
    /// The pointing hand: a white glove drawn over the map (above the tile panels) with its fingertip
    /// <paramref name="lift"/> over the point it marks; a tap dips it to y = −3 and back.
    /// </summary>
    private static GameObject PointerHand(Platform.Core.Scene scene, float lift)
    {
        GameObject root = scene.CreateObject("Pointer");
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(72f, 112f);
        // The pivot at the bottom centre puts the root's position at the fingertip; the Finger
        // part has zero offset from the same place.
        rt.pivot = new Vector2(0.5f, 0f);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldOffset = new Vector3(0f, lift, 0f);
        canvas.sortingOrder = 50;
        HandPart(scene, root, "Fist", new Vector2(58f, 48f), new Vector2(6f, 42f), 16f, scene.ui.theme.Colors.Hand);
        HandPart(scene, root, "Thumb", new Vector2(18f, 32f), new Vector2(-24f, 48f), 9f, scene.ui.theme.Colors.Hand);
        HandPart(scene, root, "Cuff", new Vector2(64f, 18f), new Vector2(6f, 88f), 6f, scene.ui.theme.Colors.HandCuff);
        HandPart(scene, root, "Finger", new Vector2(20f, 60f), Vector2.Zero, 10f, scene.ui.theme.Colors.Hand);
        return root;
    }

    /// <summary>
    /// Hangs one rounded, outlined image on the hand. The offset is given relative to the bottom
    /// centre of the root, where the fingertip is, and the image is no raycast target.
    /// </summary>
    private static void HandPart(Platform.Core.Scene scene, GameObject hand, string name, Vector2 size, Vector2 at, float radius, Color color)
    {
        GameObject go = scene.CreateObject(name, hand.transform);
        go.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0f), size, at);
        Image image = go.AddComponent<Image>();
        // pure white would mean the default panel look
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        Outline outline = go.AddComponent<Outline>();
        outline.effectColor = scene.ui.theme.Colors.SheetFill;
        outline.effectDistance = 3f;
    }

    /// <summary>
    /// Reads the tile's position once and gives the effect no parent, so the sparkle would not
    /// follow a tile that moves. It starts inactive.
    /// </summary>
    private static GameObject ResourceEffect(Platform.Core.Scene scene, TileController tile, int n)
    {
        GameObject fx = Effect(scene, "Particle Resource " + n.ToString(CultureInfo.InvariantCulture), "sparkles", loop: true,
            tile.transform.position + new Vector3(0f, ResourceEffectHeight, 0f));
        fx.SetActive(false);
        return fx;
    }
}
