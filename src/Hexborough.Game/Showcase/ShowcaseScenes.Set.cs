/*
 * Builds showcase 3 as a scene of its own, without the game: BuildSet checks the values, prepares
 * the scene and hands BuildScene3 to scene.Build. BuildScene3 creates the ground, both characters,
 * the camera, the slots and the rocket, and stores the objects of the timeline in the fields of
 * one ADVScene3Controller. Axes, wood, effects and the text card are created up front and left
 * inactive or at zero scale. The helpers read arrays by fixed index, so they count on CheckScene3
 * having run.
 */
using System.Globalization;
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Services;

namespace Hexborough.Game.Showcase;

// Showcase 3: the stand-alone set — ground, lumberjacks, camera, construction slots and rocket.
public static partial class ShowcaseScenes
{
    // where the lumberjack's things sit on its body (model space of the body, facing +z)
    private static readonly Vector3 AxeGrip = new(0.12f, 0.92f, 0.28f);
    /// <summary>
    /// Both bundles sit behind the body, the second 0.22 above the first. They hang on the
    /// character's root, so the running bob, which moves only the body, does not reach them.
    /// </summary>
    private static readonly Vector3 WoodLow = new(0f, 0.86f, -0.2f);
    private static readonly Vector3 WoodHigh = new(0f, 1.08f, -0.2f);

    private static ShowcaseSession BuildSet(SceneServices services, GameContent content, Scene3Values v)
    {
        CheckScene3(v, content);
        var scene = new Platform.Core.Scene(services);
        scene.localization.log ??= scene.log;
        // The theme must be set before the build, since BuildCamera reads its sky colour.
        scene.ui.theme = content.theme;
        scene.ui.textMeasurer = new Platform.UI.Typesetting.FontTextMeasurer(content.font);
        // The session exists before Build because the callback stores the controller in it; the
        // null game makes the state dump leave out its game part.
        var session = new ShowcaseSession(Last, scene, null);
        scene.Build(() => session.scene3 = BuildScene3(scene, content, v));
        return session;
    }

    private static ADVScene3Controller BuildScene3(Platform.Core.Scene scene, GameContent content, Scene3Values v)
    {
        BuildGround(scene, content, v);
        ADVScene3Controller c = scene.CreateObject("Showcase 3").AddComponent<ADVScene3Controller>();
        c.templateParticleConstraction = ConstructionEffect();
        BuildCharacter(scene, v.characters[0], 1, out c.transformCharacter1, out c.animatorCharacter1, out c.axe1, out c.dust1,
            out c.spineWood1_1, out c.spineWood1_2, out c.resourceParticle1, out c.transformTree1);
        BuildCharacter(scene, v.characters[1], 2, out c.transformCharacter2, out c.animatorCharacter2, out c.axe2, out c.dust2,
            out c.spineWood2_1, out c.spineWood2_2, out c.resourceParticle2, out c.transformTree2);
        // Character 1 uses points 1 and 3, character 2 points 2 and 4: first where it fells its
        // tree, then where it carries the wood.
        c.transformPos1 = Point(scene, "Pos 1", v.characters[0].pos);
        c.transformPos2 = Point(scene, "Pos 2", v.characters[1].pos);
        c.transformPos3 = Point(scene, "Pos 3", v.characters[0].exit);
        c.transformPos4 = Point(scene, "Pos 4", v.characters[1].exit);
        BuildCamera(scene, c, v);
        BuildSlots(scene, content, c, v);
        BuildRocket(scene, c, v);

        // The bursts are children of this object, so its one active flag switches them together.
        c.firewroks = scene.CreateObject("Fireworks");
        for (int i = 0; i < v.fireworks.Count; i++)
            Effect(scene, "Burst " + (i + 1).ToString(CultureInfo.InvariantCulture), "fireworks", loop: true, Vec(v.fireworks[i]), c.firewroks.transform, 1.6f);
        c.firewroks.SetActive(false);
        c.textWrap = Card(scene, RocketTextTerm);
        // Hidden by zero scale instead of the active flag; the state dump reports this scale as
        // textScale.
        c.textWrap.transform.localScale = Vector3.Zero;
        return c;
    }

    /// <summary>The world position of hex [q, r] on the map's grid.</summary>
    public static Vector3 HexPosition(int q, int r, float spacing) =>
        new(q * spacing * MathF.Sqrt(3f) * 0.5f, 0f, spacing * (r + q * 0.5f));

    /// <summary>Hex distance of [q, r] from the centre.</summary>
    public static int HexRing(int q, int r) => (Math.Abs(q) + Math.Abs(r) + Math.Abs(q + r)) / 2;

    private static void BuildGround(Platform.Core.Scene scene, GameContent content, Scene3Values v)
    {
        // If a hex is listed twice, the later entry wins; one outside the radius is not looked up.
        var listed = new Dictionary<(int, int), SetTile>();
        foreach (SetTile t in v.ground)
            listed[(t.hex[0], t.hex[1])] = t;
        GameObject set = scene.CreateObject("Set");
        int n = v.groundRadius;
        for (int q = -n; q <= n; q++)
        {
            // Limits r so that q, r and q + r all stay within n, which gives a hexagon: for n = 2
            // and q = 1, r runs from -2 to 1, and the whole ground has 19 tiles.
            for (int r = Math.Max(-n, -q - n); r <= Math.Min(n, -q + n); r++)
            {
                listed.TryGetValue((q, r), out SetTile? t);
                GameObject tile = scene.CreateObject($"Ground {q},{r}", set.transform);
                tile.transform.localPosition = HexPosition(q, r, content.map.spacing);
                // A hex that is not listed leaves t null and gets the Default tile; the enum
                // member's name forms the end of the model key.
                tile.AddComponent<MeshRenderer>().model = "Tile/" + (t?.resource ?? TileResource.Default);
                if (t is { decoration.Length: > 0 })
                    Decoration(scene, "Decoration", t.decoration, tile.transform.position, tile.transform);
            }
        }
    }

    /// <summary>
    /// The point is a world position even when a parent is given.
    /// </summary>
    private static GameObject Decoration(Platform.Core.Scene scene, string name, string decoration, Vector3 at, Transform? parent = null)
    {
        GameObject go = scene.CreateObject(name, parent);
        go.transform.position = at;
        go.AddComponent<MeshRenderer>().model = "Decoration/" + decoration;
        return go;
    }

    /// <summary>
    /// Builds one lumberjack and returns its parts through out parameters, which the caller points
    /// straight at the controller's fields. Tree, dust and sparkle are not children of the
    /// character, so they stay put when it runs.
    /// </summary>
    private static void BuildCharacter(Platform.Core.Scene scene, SetCharacter v, int n,
        out Transform character, out CharacterAnimator animator, out GameObject axe, out GameObject dust,
        out GameObject wood1, out GameObject wood2, out GameObject resource, out Transform tree)
    {
        string id = n.ToString(CultureInfo.InvariantCulture);
        GameObject root = scene.CreateObject("Character " + id);
        root.transform.position = Vec(v.start);
        root.transform.rotation = MathUtil.FromEuler(new Vector3(0f, v.startYaw, 0f));
        GameObject body = scene.CreateObject("Body", root.transform);
        var bodyRenderer = body.AddComponent<MeshRenderer>();
        bodyRenderer.model = v.model + "/Idle";

        axe = Prop(scene, "Axe", "Axe", root.transform, AxeGrip);
        axe.SetActive(false);
        wood1 = Prop(scene, "Wood 1", "Logs", root.transform, WoodLow);
        wood1.SetActive(false);
        wood2 = Prop(scene, "Wood 2", "Logs", root.transform, WoodHigh);
        wood2.SetActive(false);

        animator = root.AddComponent<CharacterAnimator>();
        // Awake makes the pose keys from the model and remembers the axe's resting rotation, so
        // these fields must be filled before it runs.
        animator.model = v.model;
        animator.body = bodyRenderer;
        animator.axe = axe.transform;

        GameObject treeGo = scene.CreateObject("Tree " + id);
        treeGo.transform.position = Vec(v.tree);
        treeGo.AddComponent<MeshRenderer>().model = "Tree";
        tree = treeGo.transform;

        dust = Effect(scene, "Dust " + id, "dust", loop: false, Vec(v.dust));
        dust.SetActive(false);
        resource = Effect(scene, "Resource Particle " + id, "sparkles", loop: false, Vec(v.resourceParticle));
        resource.SetActive(false);
        character = root.transform;
    }

    private static GameObject Prop(Platform.Core.Scene scene, string name, string model, Transform parent, Vector3 local)
    {
        GameObject go = scene.CreateObject(name, parent);
        go.transform.localPosition = local;
        go.AddComponent<MeshRenderer>().model = model;
        return go;
    }

    private static Transform Point(Platform.Core.Scene scene, string name, float[] p)
    {
        GameObject go = scene.CreateObject(name);
        go.transform.position = Vec(p);
        return go.transform;
    }

    private static void BuildCamera(Platform.Core.Scene scene, ADVScene3Controller c, Scene3Values v)
    {
        c.transformTarget = Point(scene, "Camera Target", v.cameraTarget);
        c.transformLookTarget = Point(scene, "Camera Look Target", v.cameraLookTarget);
        // There are four waits and camera positions but five look positions and travel times,
        // hence two loops.
        for (int i = 0; i < 4; i++)
        {
            c.timeWait[i] = v.timeWait[i];
            c.cameraPosition[i] = Vec(v.cameraPosition[i]);
        }
        for (int i = 0; i < 5; i++)
        {
            c.cameraLookTargetPosition[i] = Vec(v.cameraLookTargetPosition[i]);
            c.timeToPosition[i] = v.timeToPosition[i];
        }
        GameObject camGo = scene.CreateObject("Showcase Camera");
        Camera camera = camGo.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.backgroundColor = scene.ui.theme.Colors.Sky;
        var follow = camGo.AddComponent<ShowcaseCamera>();
        // Camera and controller share these two transforms: moving them is what moves and turns
        // the camera in LateUpdate.
        follow.transformTarget = c.transformTarget;
        follow.transformLookTarget = c.transformLookTarget;
        // Puts the camera in place at once, without waiting for the first Follow of
        // ShowcaseCamera.
        camGo.transform.position = c.transformTarget.position;
        camGo.transform.LookAt(c.transformLookTarget.position);
        scene.mainCamera = camera;
    }
}
