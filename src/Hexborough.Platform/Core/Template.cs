namespace Hexborough.Platform.Core;

/// <summary>
/// A named builder of scene objects, the counterpart of a prefab. The name matters: the game finds
/// building models by it ("House3"). The builder creates the root object (and its children and
/// components) and returns the root; the scene then places it and wakes its components.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, GameObject> build;

    public Template(string name, Func<Scene, GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal GameObject Build(Scene scene)
    {
        GameObject root = build(scene);
        root.name = name;
        return root;
    }

    public override string ToString() => name;
}
