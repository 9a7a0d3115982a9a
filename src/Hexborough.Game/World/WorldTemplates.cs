using System.Globalization;
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.Economy;
using Hexborough.Game.Miracles;
using Hexborough.Game.State;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>
/// The templates the map's tiles share: one per building record (named like the record, "House3"),
/// grouped by the terrain they may stand on, plus the progress bar, the construction effects, the
/// selection marker and the capital's salute.
/// </summary>
public sealed class WorldTemplates
{
    private readonly Dictionary<TileResource, Template[]> byTerrain = new();

    private WorldTemplates()
    {
    }

    public Template progress { get; private init; } = null!;
    public Template dust { get; private init; } = null!;
    public Template burst { get; private init; } = null!;
    public Template marker { get; private init; } = null!;
    public Template fireworks { get; private init; } = null!;

    /// <summary>The bonus icon of the buildings that carry one.</summary>
    public Template bonus { get; private init; } = null!;

    /// <summary>Every building template, by object name.</summary>
    public Dictionary<string, Template> buildings { get; } = new(StringComparer.Ordinal);

    /// <summary>Builds the templates for the loaded content; the construction bars keep the map's price labels out from under them.</summary>
    public static WorldTemplates Create(GameContent content, PriceLabels? priceLabels = null)
    {
        var t = new WorldTemplates
        {
            progress = new Template("Building Progress", scene => BuildProgress(scene, priceLabels)),
            dust = Effect("Construction Dust", "dust", loop: true),
            burst = Effect("Construction Burst", "burst", loop: false),
            marker = new Template("Marker", static scene =>
            {
                GameObject go = scene.CreateObject("Marker");
                var r = go.AddComponent<MeshRenderer>();
                r.model = "Marker";
                r.color = scene.ui.theme.Colors.Accent;
                return go;
            }),
            fireworks = Effect("Salute", "fireworks", loop: false),
            bonus = BonusTemplate.Create(),
        };
        var lists = new Dictionary<TileResource, List<Template>>();
        foreach (TileResource r in Enum.GetValues<TileResource>())
            lists[r] = new List<Template>();
        foreach (BuildingData d in content.buildings)
        {
            Template template = BuildingTemplate(d, t.bonus);
            t.buildings[d.objectName] = template;
            // the miracle and its place stand on plain land, but on a map without free plain land they
            // may take a tile of any terrain
            if (d.nameBuilding is MiracleBuyUIController.NameMiracle or MiracleBuyUIController.NamePlaceForMiracle)
            {
                foreach (List<Template> list in lists.Values)
                    list.Add(template);
                continue;
            }
            TileResource terrain = content.menuGroups.TryGetValue(d.nameBuilding, out TileResource g) ? g : TileResource.Default;
            lists[terrain].Add(template);
        }
        foreach ((TileResource r, List<Template> list) in lists)
            t.byTerrain[r] = list.ToArray();
        return t;
    }

    /// <summary>A new list of the building templates that may stand on a tile of this terrain.</summary>
    public List<Template> ForTerrain(TileResource terrain) => new(byTerrain[terrain]);

    private static Template BuildingTemplate(BuildingData d, Template bonus) => new(d.objectName, scene =>
    {
        GameObject root = scene.CreateObject(d.objectName);
        root.AddComponent<MeshRenderer>().model = ModelKeys.Building(d);
        BuildingController b = root.AddComponent<BuildingController>();
        b.buildingData = d;
        if (BonusResourceController.Carries(d))
            root.AddComponent<BonusResourceController>().templateBonusTypeResource = bonus;
        // the working look is the kind's, from content
        if (d.kind?.particle is string particle)
        {
            GameObject fx = scene.CreateObject("Working " + particle, root.transform);
            fx.transform.localPosition = new Vector3(0f, 1.6f, 0f);
            fx.AddComponent<ParticleEffect>().kind = particle;
            fx.SetActive(false);
            b.particlesBuilding = new List<GameObject> { fx };
        }
        if (d.kind?.clip is string clip)
        {
            var animator = root.AddComponent<Animator>();
            animator.clip = clip;
            b.animatorBuilding = animator;
        }
        return root;
    });

    private static Template Effect(string name, string kind, bool loop) => new(name, scene =>
    {
        GameObject go = scene.CreateObject(name);
        var fx = go.AddComponent<ParticleEffect>();
        fx.kind = kind;
        fx.loop = loop;
        return go;
    });

    private static GameObject BuildProgress(Platform.Core.Scene scene, PriceLabels? priceLabels)
    {
        GameObject root = scene.CreateObject("Building Progress");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(96f, 14f);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldOffset = new Vector3(0f, 2.4f, 0f);
        canvas.sortingOrder = 1; // over the price plates of nearer tiles, under the open panels
        Image back = UiKit.Picture(root, "Bar", scene.ui.theme.Colors.PanelFill, 6f);
        back.raycastTarget = false;
        GameObject fillGo = scene.CreateObject("Fill", root.transform);
        fillGo.AddComponent<RectTransform>().Stretch(2f);
        Image fill = UiKit.Picture(fillGo, "Bar", scene.ui.theme.Colors.BarFill, 5f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        // the time left sits on a small plate just over the bar, readable over any ground
        GameObject plate = scene.CreateObject("Time Left", root.transform);
        plate.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 1f), new Vector2(64f, 22f), new Vector2(0f, 4f), new Vector2(0.5f, 0f));
        Image plateImage = UiKit.Picture(plate, "", scene.ui.theme.Colors.PanelFill, 6f);
        plateImage.raycastTarget = false;
        GameObject timeGo = scene.CreateObject("Text", plate.transform);
        timeGo.AddComponent<RectTransform>().Stretch(0f);
        var time = timeGo.AddComponent<Text>();
        time.fontSize = scene.ui.theme.FontSizes.Small;
        time.bold = true;
        time.wrap = false;
        time.alignment = TextAnchor.MiddleCenter;
        time.color = scene.ui.theme.Colors.Text;
        BuildingProgress progress = root.AddComponent<BuildingProgress>();
        // a neighbour's price never lies under the bar or its time
        ConstructionBarArea way = root.AddComponent<ConstructionBarArea>();
        way.priceLabels = priceLabels;
        way.reachAbove = 26f;
        progress.imageProgress = fill;
        progress.textTimeLeft = time;
        return root;
    }
}
