using Hexborough.Platform.Core;
using Hexborough.Platform.Tweening;

namespace Hexborough.Platform.Rendering;

/// <summary>
/// Draws a model of the renderer's library at the object's transform. <see cref="model"/> is a key
/// such as "Tile/Wood", "Building/Farm/2" or "TileBorder"; the colour is the material tint.
/// </summary>
public sealed class MeshRenderer : Component, IColorTarget
{
    public string model = "";
    public Color color = Color.White;

    /// <summary>Bumped when the model or colour changes, so a renderer can cache baked meshes.</summary>
    public int version { get; private set; }

    Color IColorTarget.color
    {
        get => color;
        set => SetColor(value);
    }

    public void SetColor(Color value)
    {
        if (color == value)
            return;
        color = value;
        version++;
    }

    public void SetModel(string value)
    {
        if (model == value)
            return;
        model = value;
        version++;
    }

    GameObject IColorTarget.gameObject => gameObject;
}
