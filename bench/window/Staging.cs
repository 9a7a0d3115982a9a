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
/// A kind the content does not list yet is raised as a model with its working look, so the picture
/// and the frame cost are those of a full map either way.
/// </summary>
public static class Staging
{
    private static readonly Dictionary<TileResource, string[]> kinds = new()
    {
        [TileResource.Default] = new[] { "House", "Farm", "Market", "Bank", "Bakery", "House", "Poultry farm", "Well", "Granary", "Library", "Trading post", "Cosmodrome" },
        [TileResource.Wood] = new[] { "Sawmill", "Hunters house" },
        [TileResource.Stone] = new[] { "Mine" },
        [TileResource.Lake] = new[] { "Fishing farm" },
        [TileResource.Animals] = new[] { "Hunters house", "Poultry farm" },
        [TileResource.Oil] = new[] { "Oil derrick" },
    };

    private static readonly Dictionary<string, (string? particle, string? clip)> looks = new()
    {
        ["House"] = ("smoke", null), ["Bakery"] = ("smoke", null), ["Mine"] = ("smoke", null), ["Hunters house"] = ("smoke", null),
        ["Sawmill"] = (null, "wheel"), ["Farm"] = (null, "wheel"), ["Fishing farm"] = (null, "bob"), ["Poultry farm"] = (null, "bob"),
        ["Market"] = ("sparkles", null), ["Bank"] = ("sparkles", null), ["Oil derrick"] = (null, "pump"), ["Cosmodrome"] = (null, "blink"),
        ["Well"] = (null, "bob"), ["Granary"] = ("sparkles", null), ["Library"] = (null, "blink"), ["Trading post"] = ("sparkles", null),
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
            root.AddComponent<MeshRenderer>().model = ModelKeys.Building(kind, era);
            if (looks.TryGetValue(kind, out var look))
            {
                if (look.particle != null)
                {
                    GameObject fx = scene.CreateObject("Working " + look.particle, root.transform);
                    fx.transform.localPosition = new Vector3(0f, 1.6f, 0f);
                    fx.AddComponent<ParticleEffect>().kind = look.particle;
                }
                if (look.clip != null)
                {
                    var animator = root.AddComponent<Animator>();
                    animator.clip = look.clip;
                    animator.enabled = true;
                }
            }
        });
    }
}
