namespace Hexborough.Desktop.Window.Art;

/// <summary>
/// The model families drawn by an art file of their own: every <see cref="IKindArt"/> of this
/// assembly and of those built on it, found once. The families drawn by the model and picture
/// painters are theirs.
/// </summary>
public static class KindArt
{
    private static Dictionary<string, IKindArt>? found;

    /// <summary>The art file of that family, or null.</summary>
    public static IKindArt? Of(string family)
    {
        found ??= Find();
        return found.TryGetValue(family, out IKindArt? art) ? art : null;
    }

    /// <summary>Every family with an art file of its own, in name order.</summary>
    public static IEnumerable<string> Families
    {
        get
        {
            found ??= Find();
            return found.Keys.Order(StringComparer.Ordinal);
        }
    }

    private static Dictionary<string, IKindArt> Find()
    {
        var result = new Dictionary<string, IKindArt>(StringComparer.Ordinal);
        System.Reflection.Assembly own = typeof(KindArt).Assembly;
        string ownName = own.GetName().Name ?? "";
        foreach (System.Reflection.Assembly a in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (a != own && !Array.Exists(a.GetReferencedAssemblies(), n => n.Name == ownName))
                continue;
            foreach (Type? t in TypesOf(a))
                if (t != null && typeof(IKindArt).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false } && t.GetConstructor(Type.EmptyTypes) != null)
                {
                    var art = (IKindArt)Activator.CreateInstance(t)!;
                    result.TryAdd(art.Family, art);
                }
        }
        return result;
    }

    // an assembly with a type that cannot load still offers the others
    private static Type?[] TypesOf(System.Reflection.Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException e)
        {
            return e.Types;
        }
    }
}
