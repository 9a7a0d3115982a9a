using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;

namespace Hexborough.Bench.Window;

/// <summary>
/// Sets a started game up as a later moment of play: tiles opened nearest the capital first (the
/// game's own opening path), optionally the whole map revealed, and buildings of chosen eras raised.
/// A kind the content has no record of for that era is raised as a model with its kind's working
/// look, so the picture and the frame cost are those of a full map either way.
/// </summary>
public static class Staging
{
    // the bench's city: the mix of kinds on each terrain (kept, so the figures compare across runs)
    private static readonly Dictionary<TileResource, string[]> kinds = new()
    {
        [TileResource.Default] = new[] { "House", "Farm", "Market", "Bank", "Bakery", "House", "Poultry farm", "Well", "Granary", "Library", "Trading post", "Cosmodrome" },
        [TileResource.Wood] = new[] { "Sawmill", "Hunters house" },
        [TileResource.Stone] = new[] { "Mine" },
        [TileResource.Lake] = new[] { "Fishing farm" },
        [TileResource.Animals] = new[] { "Hunters house", "Poultry farm" },
        [TileResource.Oil] = new[] { "Oil derrick" },
    };

    /// <param name="open">How many tiles to open, nearest the capital first.</param>
    /// <param name="buildings">How many open tiles get a building.</param>
    /// <param name="eras">The eras the buildings cycle through.</param>
    public static void Stage(GameSession session, int open, int buildings, int[] eras, bool revealAll, int capitalEra = 0)
    {
        GameScene game = session.game;
        List<TileController> byDistance = game.tiles.OrderBy(t => t.transform.position.LengthSquared()).ThenBy(t => t.idTile).ToList();
        int opened = 1;
        foreach (TileController t in byDistance)
        {
            if (opened >= open)
                break;
            if (t.isOpenTile)
                continue;
            t.inVisibility = true;
            t.canBuyTile = false;
            t.isOpenTile = true;
            game.playerData.AddOpenTile(t.idTile);
            t.CheckAfterBuy();
            opened++;
        }
        if (revealAll)
        {
            foreach (TileController t in game.tiles)
            {
                t.inVisibility = true;
                t.ChangeVisibilityLayer();
            }
        }
        game.levelController.ChangeColliderForCamera();

        int raised = 0, k = 0;
        foreach (TileController t in byDistance)
        {
            if (raised >= buildings)
                break;
            if (!t.isOpenTile || t.isBuilding || t.idTile == 0)
                continue;
            string[] list = kinds[t.tileResource];
            int era = eras[k % eras.Length];
            string kind = list[k % list.Length];
            if (kind == "Cosmodrome" && era < 4)
                kind = "House";
            k++;
            Raise(session, t, kind, era);
            raised++;
        }
        if (capitalEra > 0)
        {
            TileController capital = game.tiles[0];
            if (capital.buildingInst != null)
            {
                MeshRenderer? mr = capital.buildingInst.GetComponent<MeshRenderer>();
                mr?.SetModel("Building/Capital/" + capitalEra);
            }
        }
    }

    /// <summary>Raises a finished building on an open tile, through the tile's own path when the content has the kind.</summary>
    public static void Raise(GameSession session, TileController tile, string kind, int era)
    {
        string objectName = kind + era;
        if (tile.buildings.Any(b => b.name == objectName))
        {
            tile.nameBuilding = kind;
            tile.numberEra = era;
            tile.isBuilding = true;
            tile.isConstruction = false;
            session.game.playerData.AddBuildingTile(tile.idTile, era, kind);
            tile.CheckBuilding();
            return;
        }
        Scene scene = session.scene;
        tile.innerModel?.SetActive(false);
        scene.Build(() =>
        {
            GameObject root = scene.CreateObject(objectName, tile.transform);
            BuildingKind? look = session.game.content.KindOf(kind);
            root.AddComponent<MeshRenderer>().model = ModelKeys.Building(look?.modelFamily ?? kind, era);
            if (look?.particle is string particle)
            {
                GameObject fx = scene.CreateObject("Working " + particle, root.transform);
                fx.transform.localPosition = new Vector3(0f, 1.6f, 0f);
                fx.AddComponent<ParticleEffect>().kind = particle;
            }
            if (look?.clip is string clip)
            {
                var animator = root.AddComponent<Animator>();
                animator.clip = clip;
                animator.enabled = true;
            }
        });
    }
}
