using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>
/// The text rows of a panel section (a card's yields and prices, the building panel's yields and
/// consumption): each row is an instance of the section's row template kept in two parallel lists,
/// its object and its <see cref="UISpecificationsItem"/>, and the section is rebuilt from scratch.
/// </summary>
public static class SpecificationRows
{
    /// <summary>
    /// Adds a row under <paramref name="wrap"/> from <paramref name="template"/> (a bare row when the
    /// panel has none) and writes <paramref name="text"/> into it.
    /// </summary>
    public static UISpecificationsItem Add(Platform.Core.Scene scene, Template? template, Transform? wrap, List<GameObject> objects,
        List<UISpecificationsItem> items, string? text)
    {
        GameObject go = wrap != null && template != null
            ? scene.Instantiate(template, wrap.position, wrap.rotation, wrap)
            : scene.CreateObject("Row", wrap);
        go.transform.localScale = Vector3.One;
        UISpecificationsItem item = go.GetComponent<UISpecificationsItem>() ?? go.AddComponent<UISpecificationsItem>();
        objects.Add(go);
        items.Add(item);
        if (text != null && item.textUSI != null)
            item.textUSI.text = text;
        return item;
    }

    /// <summary>Destroys every row of a section and empties both lists.</summary>
    public static void Clear(Platform.Core.Scene scene, List<GameObject> objects, List<UISpecificationsItem> items)
    {
        foreach (GameObject go in objects)
            scene.Destroy(go);
        objects.Clear();
        items.Clear();
    }

    /// <summary>
    /// Marks each stock a building consumes as covered while the net rate of its kind reaches the
    /// amount, and outlines the rows that are not (the other kinds are left as they are).
    /// </summary>
    public static void MarkConsumption(ResourcesController? resources, BuildingData d, List<bool> covered, List<UISpecificationsItem> rows)
    {
        int count = Math.Min(d.resourceConsumptionType.Count, d.resourceConsumptionCount.Count);
        for (int i = 0; i < count && i < covered.Count; i++)
        {
            TypeResource kind = d.resourceConsumptionType[i];
            if (!PanelText.IsStock(kind))
                continue;
            covered[i] = (resources?.NetRate(kind) ?? 0d) >= d.resourceConsumptionCount[i];
            if (i < rows.Count && rows[i].outline is { } outline)
                outline.enabled = !covered[i];
        }
    }
}
