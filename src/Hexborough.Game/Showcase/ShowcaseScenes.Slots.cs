/*
 * Builds the slot objects of scene 3 and hands them to its controller. For each slot, BuildSlots
 * creates a placed anchor, an inactive object on it and, if named, a decoration, and stores them
 * in the controller's arrays under the same index; a second piece goes into the matching _2
 * arrays. BuildRocket then hangs the rocket on the last slot's object, so it must run after
 * BuildSlots. Both rely on values that CheckScene3 accepts.
 */
using System.Globalization;
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.Showcase;

// Showcase 3: the construction slots, each with its hidden object, and the rocket on the last one.
public static partial class ShowcaseScenes
{
    private static void BuildSlots(Platform.Core.Scene scene, GameContent content, ADVScene3Controller c, Scene3Values v)
    {
        // Created once and shared by all slots and their second pieces.
        WorldTemplates templates = WorldTemplates.Create(content);
        float spacing = content.map.spacing;
        for (int k = 0; k < ADVScene3Controller.SlotCount; k++)
        {
            SetSlot s = v.slots[k];
            // Object names count from 1 while the arrays count from 0: index 0 gives "Slot 1" and
            // "Building 1".
            string id = (k + 1).ToString(CultureInfo.InvariantCulture);
            c.timeConstractionWait[k] = s.wait;
            c.transformBuilding[k] = SlotPoint(scene, "Slot " + id, s.hex, s.yaw, spacing);
            c.building[k] = SlotObject(scene, templates, "Building " + id, s.model, s.prop, c.transformBuilding[k]!);
            // With an empty name nothing is created and this array entry is left untouched.
            if (s.resource.Length > 0)
                c.resourceForBuilding[k] = Decoration(scene, "Resource For Building " + id, s.resource, c.transformBuilding[k]!.position);
            // Skips only the second piece; the _2 entries at this index are not written, so
            // readers must expect them unset.
            if (s.second == null)
                continue;
            SetPiece p = s.second;
            c.transformBuilding_2[k] = SlotPoint(scene, "Slot " + id + "_2", p.hex, p.yaw, spacing);
            c.building_2[k] = SlotObject(scene, templates, "Building " + id + "_2", p.model, p.prop, c.transformBuilding_2[k]!);
            if (p.resource.Length > 0)
                c.resourceForBuilding_2[k] = Decoration(scene, "Resource For Building " + id + "_2", p.resource, c.transformBuilding_2[k]!.position);
        }
    }

    /// <summary>
    /// Makes an empty object that holds only the place: the position comes from the hex, the turn
    /// from yaw about the vertical axis.
    /// </summary>
    private static Transform SlotPoint(Platform.Core.Scene scene, string name, int[] hex, float yaw, float spacing)
    {
        GameObject go = scene.CreateObject(name);
        go.transform.position = HexPosition(hex[0], hex[1], spacing);
        go.transform.rotation = MathUtil.FromEuler(new Vector3(0f, yaw, 0f));
        return go.transform;
    }

    /// <summary>
    /// A building as it looks at work (smoke, turning wheels), hidden until its slot is revealed. The
    /// set has no economy: the building's record is taken off, so it never announces itself.
    /// </summary>
    private static GameObject SlotObject(Platform.Core.Scene scene, WorldTemplates templates, string name, string model, string prop, Transform at)
    {
        GameObject go;
        // CheckPiece lets through exactly one of prop and model, so an empty prop means that model
        // holds a key for the building templates.
        if (prop.Length > 0)
        {
            go = scene.CreateObject(name);
            go.transform.position = at.position;
            go.transform.rotation = at.rotation;
            go.AddComponent<MeshRenderer>().model = prop;
        }
        else
        {
            go = scene.Instantiate(templates.buildings[model], at.position, at.rotation);
            BuildingController? b = go.GetComponent<BuildingController>();
            if (b != null)
            {
                // SetupVisual runs while the record is still attached; the record is cleared only
                // afterwards, so keep this order.
                b.SetupVisual();
                b.buildingData = null;
            }
        }
        // Applies to props and buildings alike, so both start inactive.
        go.SetActive(false);
        return go;
    }

    private static void BuildRocket(Platform.Core.Scene scene, ADVScene3Controller c, Scene3Values v)
    {
        // Needs the last building entry already filled by BuildSlots; before that there is no
        // object to hang the rocket on.
        GameObject pad = c.building[ADVScene3Controller.SlotCount - 1]!;
        GameObject rocket = scene.CreateObject("Rocket", pad.transform);
        // The height is relative to the pad, so the rocket follows wherever the last slot is
        // placed.
        rocket.transform.localPosition = new Vector3(0f, v.rocketHeight, 0f);
        rocket.AddComponent<MeshRenderer>().model = "Rocket";
        GameObject exhaust = scene.CreateObject("Exhaust", rocket.transform);
        exhaust.AddComponent<MeshRenderer>().model = "Rocket/Flame";
        var smoke = exhaust.AddComponent<ParticleEffect>();
        smoke.kind = "smoke";
        smoke.scale = 1.6f;
        rocket.AddComponent<RocketExhaust>().exhaust = exhaust;
        // The flame and its smoke start switched off; RocketExhaust already holds the reference to
        // them.
        exhaust.SetActive(false);
        c.transformRocket = rocket.transform;
        c.speedRocket = v.speedRocket;
    }
}
