/*
 * Turns a model family name and an era into an unfinished ModelSketch. ModelLibrary calls Build
 * when a "Building/" key is not cached yet, then finishes the sketch into GPU meshes and keeps the
 * result. Build looks the family up in a table of drawing methods, then among the art files, and
 * last falls back to the generic house. Each drawing method shown adds geometry to the sketch's
 * main mesh and sets its footprint and, where there is a chimney, its smoke anchor.
 */
using Hexborough.Desktop.Window.Art;
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>
/// One procedural model per building kind and era. The silhouette belongs to the kind and stays
/// across eras; the materials follow the era. Unknown families get a generic house with a sign.
/// </summary>
public static partial class BuildingModels
{
    // the families drawn here, by the name content gives in a kind's modelFamily
    private static readonly Dictionary<string, Action<ModelSketch, EraPalette, int>> families = new(StringComparer.Ordinal)
    {
        ["Capital"] = Capital, ["House"] = House, ["Farm"] = Farm, ["Sawmill"] = Sawmill,
        ["Hunters house"] = HuntersHouse, ["Fishing farm"] = FishingFarm, ["Mine"] = Mine, ["Market"] = Market,
        ["Bank"] = Bank, ["Oil derrick"] = OilDerrick, ["Bakery"] = Bakery, ["Poultry farm"] = PoultryFarm,
        ["Cosmodrome"] = Cosmodrome, ["Miracle"] = Miracle, ["Place for Miracle"] = static (s, _, era) => PlaceForMiracle(s, era),
        ["Well"] = Well, ["Granary"] = Granary, ["Library"] = Library, ["Trading post"] = TradingPost,
    };

    /// <summary>Whether a model family has a model: drawn here or by an art file of its own.</summary>
    public static bool Knows(string family) => families.ContainsKey(family) || KindArt.Of(family) != null;

    /// <summary>The model of a family at an era; an unknown family is the generic house with a sign (the library logs it).</summary>
    public static ModelSketch Build(string family, int era)
    {
        var s = new ModelSketch();
        EraPalette p = EraPalette.Of(era);
        // The palette's own era replaces the requested one, so the shape chosen below matches the
        // materials even if the two differ.
        era = p.Era;
        if (families.TryGetValue(family, out Action<ModelSketch, EraPalette, int>? build))
            build(s, p, era);
        else if (KindArt.Of(family) is IKindArt art)
            art.Model(s, p, era);
        else
            Generic(s, p, family);
        return s;
    }

    /// <summary>
    /// The footprint grows with the era, from 1.3 at era 0 to 1.7 at era 5. Smoke anchors are plain
    /// model-space points, not derived from the geometry, so moving a house means moving its anchor
    /// too.
    /// </summary>
    private static void House(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.3f + era * 0.08f;
        switch (era)
        {
            case 0:
                BuildingKit.Cottage(b, p, new Vector3(0, 0, 0.1f), 1.2f, 0.95f, 0.7f, 0.7f, 0f, true);
                s.smoke = new Vector3(0.34f, 1.6f, 0.27f);
                DecorationModels.Tree(b, new Vector3(1.05f, 0, 0.7f), 0.8f, Palette.TreeLight, BuildingPalette.DeepGreen);
                break;
            case 1:
                BuildingKit.Cottage(b, p, new Vector3(-0.35f, 0, 0.25f), 1.1f, 0.9f, 0.8f, 0.55f, 0f, true);
                s.smoke = new Vector3(-0.04f, 1.45f, 0.41f);
                BuildingKit.Cottage(b, p, new Vector3(0.6f, 0, -0.45f), 0.8f, 0.7f, 0.65f, 0.45f, 90f);
                break;
            case 2:
                BuildingKit.Cottage(b, p, new Vector3(-0.1f, 0, 0.1f), 1.3f, 1.0f, 1.35f, 0.8f, 0f, true);
                s.smoke = new Vector3(0.26f, 2.35f, 0.28f);
                BuildingKit.Cottage(b, p, new Vector3(0.95f, 0, 0.3f), 0.6f, 0.9f, 1.0f, 0.55f, 90f);
                break;
            case 3:
                BuildingKit.Block(b, p, new Vector3(-0.25f, 0, 0.05f), 1.4f, 1.0f, 1.7f, 3);
                b.Gable(new Vector3(-0.25f, 1.78f, 0.05f), 1.5f, 1.1f, 0.5f, p.Roof, p.Wall);
                // The chimney stands on y 1.9 and is 0.6 tall, so smoke starts at its top, 2.5,
                // with the same x and z.
                b.Box(new Vector3(0.1f, 1.9f, 0.25f), new Vector3(0.16f, 0.6f, 0.16f), p.WallDark);
                s.smoke = new Vector3(0.1f, 2.5f, 0.25f);
                BuildingKit.Block(b, p, new Vector3(0.85f, 0, 0.2f), 0.6f, 0.9f, 1.1f, 2);
                break;
            // From here on no smoke anchor is set, so it stays null and the model has none.
            case 4:
                BuildingKit.Block(b, p, new Vector3(-0.1f, 0, 0.1f), 1.3f, 1.2f, 2.9f, 6);
                b.Box(new Vector3(0.3f, 2.98f, 0.3f), new Vector3(0.4f, 0.3f, 0.4f), p.WallDark);
                BuildingKit.Block(b, p, new Vector3(0.95f, 0, -0.2f), 0.55f, 0.8f, 1.5f, 3);
                break;
            default:
                BuildingKit.Block(b, p, new Vector3(-0.05f, 0, 0.05f), 1.1f, 1.1f, 4.2f, 10, 0f, true);
                b.Box(new Vector3(-0.05f, 4.28f, 0.05f), new Vector3(0.6f, 0.35f, 0.6f), p.Trim);
                BuildingKit.Block(b, p, new Vector3(0.95f, 0, 0.4f), 0.6f, 0.6f, 1.6f, 4, 0f, true);
                b.Disc(new Vector3(-0.8f, 0.02f, -0.7f), 0.35f, 8, Palette.Grass);
                DecorationModels.Tree(b, new Vector3(-0.85f, 0, -0.7f), 0.6f, Palette.TreeLight, BuildingPalette.DeepGreen);
                break;
        }
    }

    /// <summary>
    /// Takes no era: the shape is the same in each, and only the palette changes with it.
    /// </summary>
    private static void Generic(ModelSketch s, EraPalette p, string kind)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.3f;
        int h = 0;
        // Hashes by hand because string.GetHashCode differs between runs, which would change a
        // family's sign colour at each start.
        foreach (char c in kind)
            h = h * 31 + c;
        // Each channel takes seven separate bits of the hash, giving 90 to 217, and the mask keeps
        // it in range even when the hash has overflowed to a negative. For "AB" the hash is 65 *
        // 31 + 66 = 2081, so the colour is (123, 106, 90).
        var emblem = new Color(90 + (h & 0x7F), 90 + ((h >> 7) & 0x7F), 90 + ((h >> 14) & 0x7F));
        BuildingKit.Cottage(b, p, new Vector3(0, 0, 0.2f), 1.2f, 1.0f, 0.9f, 0.6f);
        BuildingKit.Sign(b, new Vector3(-0.9f, 0, -0.7f), p.Trim, emblem);
    }
}
