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
            int near = m.body.triangleCount, far = m.body.far.triangleCount;
            foreach (ModelPart p in m.parts)
            {
                near += p.mesh.triangleCount;
                far += p.mesh.far.triangleCount;
            }
            string sparse = key.StartsWith("Decoration/", StringComparison.Ordinal)
                ? library.Decoration(key, 0, sparse: true).body.far.triangleCount.ToString(CultureInfo.InvariantCulture) : "-";
            Console.WriteLine($"{key,-34}{near,8}{far,8}{sparse,8}");
        }
        return 0;
    }
}
