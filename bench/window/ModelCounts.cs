/*
 * Prints a table of triangle counts, one row per model key, using one ModelLibrary for the whole
 * run.
 */
using System.Globalization;
using Hexborough.Desktop.Window.World.Mesh;
using Hexborough.Desktop.Window.World.Models;

namespace Hexborough.Bench.Window;

/// <summary>Prints the triangles of models (near and far versions): where a frame's triangles come from.</summary>
public static class ModelCounts
{
    public static int Print(string[] keys)
    {
        using var library = new ModelLibrary();
        Console.WriteLine($"{"model",-34}{"near",8}{"far",8}{"sparse",8}");
        foreach (string key in keys)
        {
            Model m = library.Get(key);
            // Starts from the body; the loop adds each part's mesh to both totals.
            int near = m.Body.TriangleCount, far = m.Body.Far.TriangleCount;
            foreach (ModelPart p in m.Parts)
            {
                near += p.Mesh.TriangleCount;
                far += p.Mesh.Far.TriangleCount;
            }
            // Only keys under "Decoration/" have a sparse count, others show "-". It is the far
            // mesh of the body alone, without parts, so it can't be compared directly with a far
            // total that includes some.
            string sparse = key.StartsWith("Decoration/", StringComparison.Ordinal)
                ? library.Decoration(key, 0, sparse: true).Body.Far.TriangleCount.ToString(CultureInfo.InvariantCulture) : "-";
            Console.WriteLine($"{key,-34}{near,8}{far,8}{sparse,8}");
        }
        return 0;
    }
}
