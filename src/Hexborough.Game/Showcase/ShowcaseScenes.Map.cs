using System.Globalization;
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.Showcase;

// Showcases 1 and 2: the showcase object on the game's own scene, wired to its controllers and tiles.
public static partial class ShowcaseScenes
{
    /// <summary>Height of the resource sparkle over a tile's model.</summary>
    private const float ResourceEffectHeight = 1.9f;

    private static ADVScene1Controller BuildScene1(GameScene game, Scene1Values v)
    {
        Platform.Core.Scene scene = game.scene;
        WorldTemplates templates = WorldTemplates.Create(game.content);
        GameObject go = scene.CreateObject("Showcase 1");
        ADVScene1Controller c = go.AddComponent<ADVScene1Controller>();
        c.tutorialController = game.tutorialController;
        c.resourcesController = game.resourcesController;
        c.pricesController = game.pricesController;
        c.uIController = game.uIController;
        c.templateParticleConstraction = ConstructionEffect();

        GameObject pointer = scene.CreateObject("Pointer");
        pointer.transform.position = Vec(v.pointerStart);
        GameObject hand = scene.CreateObject("Hand", pointer.transform);
        hand.transform.localPosition = new Vector3(0f, v.pointerHeight, 0f);
        hand.AddComponent<MeshRenderer>().model = "Pointer";
        c.transformPoiner = pointer.transform;

        for (int k = 0; k < ADVScene1Controller.TileCount; k++)
        {
            ShowcaseTile t = v.tiles[k];
            TileController tile = game.tiles[t.tile];
            c.tileControllers[k] = tile;
            c.templateBuildings[k] = templates.buildings[t.model];
            if (k < ADVScene1Controller.SecondCount)
                c.templateSecondBuildings[k] = templates.buildings[t.secondModel];
        }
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
        c.resourcesController = game.resourcesController;
        c.pricesController = game.pricesController;
        c.uIController = game.uIController;
        c.templateParticleConstraction = ConstructionEffect();
        c.pinchCamera = game.levelController.pinchCamera;
        c.timeStep = v.timeStep;
        c.countZoom = v.countZoom;

        for (int k = 1; k <= ADVScene2Controller.TileCount; k++)
        {
            ShowcaseTile t = v.tiles[k - 1];
            TileController tile = game.tiles[t.tile];
            c.tileControllers[k - 1] = tile;
            c.templateBuildings[k - 1] = templates.buildings[t.model];
            int particle = Array.IndexOf(ADVScene2Controller.ParticleTiles, k);
            if (particle >= 0)
                c.particleResources[particle] = ResourceEffect(scene, tile, particle + 1);
            if (!ADVScene2Controller.IsReplaced(k))
                continue;
            string kind = content.buildingsByObjectName[t.model].nameBuilding;
            for (int r = PhaseOf(k); r <= ADVScene2Controller.PhaseCount; r++)
                c.templateEraBuildings[r - 1][k - 1] = templates.buildings[content.Building(kind, r)!.objectName];
        }
        for (int r = 1; r <= ADVScene2Controller.PhaseCount; r++)
            c.templateEraCapitals[r - 1] = templates.buildings[content.Building(MiracleBuyUIController.NameCapital, r)!.objectName];
        c.finalText = Card(scene, FinalTextTerm);
        c.finalText.SetActive(false);
        return c;
    }

    /// <summary>The phase (1 … 5) that opens timeline tile <paramref name="k"/>.</summary>
    public static int PhaseOf(int k) => (k - 1) / ADVScene2Controller.TilesPerPhase + 1;

    private static GameObject ResourceEffect(Platform.Core.Scene scene, TileController tile, int n)
    {
        GameObject fx = Effect(scene, "Particle Resource " + n.ToString(CultureInfo.InvariantCulture), "sparkles", loop: true,
            tile.transform.position + new Vector3(0f, ResourceEffectHeight, 0f));
        fx.SetActive(false);
        return fx;
    }
}
