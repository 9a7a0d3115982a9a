using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

// The felling axe, the wood on a lumberjack's back and the tree that falls.
public static partial class ShowcaseModels
{
    /// <summary>Held at its grip (the origin); the handle rises ahead, the head at the top.</summary>
    private static ModelSketch Axe()
    {
        var s = new ModelSketch { footprint = 0f };
        MeshBuilder b = s.Main;
        b.AoHeight = 0f;
        var top = new Vector3(0, 0.55f, 0.1f);
        b.Beam(new Vector3(0, -0.08f, -0.02f), top, 0.05f, ShowcasePalette.AxeDeepBrown);
        b.Box(top + new Vector3(0, -0.1f, 0.02f), new Vector3(0.05f, 0.18f, 0.22f), ShowcasePalette.AxeGrey);
        b.Box(top + new Vector3(0, -0.12f, 0.13f), new Vector3(0.055f, 0.22f, 0.04f), ShowcasePalette.AxePaleSlate);
        return s;
    }

    /// <summary>Three logs across the back.</summary>
    private static ModelSketch Logs()
    {
        var s = new ModelSketch { footprint = 0f };
        MeshBuilder b = s.Main;
        b.AoHeight = 0f;
        Color bark = ShowcasePalette.LogsBark;
        BuildingKit.Log(b, new Vector3(-0.0f, 0.06f, -0.04f), 0.62f, 0.07f, bark);
        BuildingKit.Log(b, new Vector3(0.02f, 0.06f, -0.18f), 0.58f, 0.07f, ShowcasePalette.LogsDeepBrown);
        BuildingKit.Log(b, new Vector3(0.01f, 0.17f, -0.11f), 0.6f, 0.07f, bark);
        return s;
    }

    /// <summary>A tall pine standing on its foot (the origin), so it falls about its base.</summary>
    private static ModelSketch Tree()
    {
        var s = new ModelSketch { footprint = 0.6f };
        MeshBuilder b = s.Main;
        b.AoHeight = 0.6f;
        DecorationModels.Tree(b, Vector3.Zero, 1.35f, Palette.TreeLight, ShowcasePalette.TreeDeepGreen);
        return s;
    }
}
