using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

// The felling axe, the wood on a lumberjack's back, the tree that falls and the pointing hand.
public static partial class ShowcaseModels
{
    /// <summary>Held at its grip (the origin); the handle rises ahead, the head at the top.</summary>
    private static ModelSketch Axe()
    {
        var s = new ModelSketch { footprint = 0f };
        MeshBuilder b = s.main;
        b.aoHeight = 0f;
        var top = new Vector3(0, 0.55f, 0.1f);
        b.Beam(new Vector3(0, -0.08f, -0.02f), top, 0.05f, Palette.Hex("#9C6B3D"));
        b.Box(top + new Vector3(0, -0.1f, 0.02f), new Vector3(0.05f, 0.18f, 0.22f), Palette.Hex("#8E979E"));
        b.Box(top + new Vector3(0, -0.12f, 0.13f), new Vector3(0.055f, 0.22f, 0.04f), Palette.Hex("#D7DDE1"));
        return s;
    }

    /// <summary>Three logs across the back.</summary>
    private static ModelSketch Logs()
    {
        var s = new ModelSketch { footprint = 0f };
        MeshBuilder b = s.main;
        b.aoHeight = 0f;
        Color bark = Palette.Hex("#8A5A34");
        BuildingKit.Log(b, new Vector3(-0.0f, 0.06f, -0.04f), 0.62f, 0.07f, bark);
        BuildingKit.Log(b, new Vector3(0.02f, 0.06f, -0.18f), 0.58f, 0.07f, Palette.Hex("#7A4E2D"));
        BuildingKit.Log(b, new Vector3(0.01f, 0.17f, -0.11f), 0.6f, 0.07f, bark);
        return s;
    }

    /// <summary>A tall pine standing on its foot (the origin), so it falls about its base.</summary>
    private static ModelSketch Tree()
    {
        var s = new ModelSketch { footprint = 0.6f };
        MeshBuilder b = s.main;
        b.aoHeight = 0.6f;
        DecorationModels.Tree(b, Vector3.Zero, 1.35f, Palette.TreeLight, Palette.Hex("#52A05A"));
        return s;
    }

    /// <summary>A white glove pointing down; the fingertip is the origin.</summary>
    private static ModelSketch Pointer()
    {
        var s = new ModelSketch { footprint = 0f, emissive = 0.18f };
        MeshBuilder b = s.main;
        b.aoHeight = 0f;
        b.surface = Surface.NoSnow;
        Color glove = Palette.Hex("#FFFFFF"), shade = Palette.Hex("#E4E8EE"), cuff = Palette.Hex("#3FA7D6");
        b.Push(Vector3.Zero, 20f, 1.5f);
        b.Frustum(Vector3.Zero, 0.07f, 0.09f, 0.08f, 6, shade);
        b.Box(new Vector3(0, 0.06f, 0), new Vector3(0.17f, 0.62f, 0.17f), glove);
        b.Box(new Vector3(0.05f, 0.6f, 0.02f), new Vector3(0.52f, 0.46f, 0.34f), glove, shade);
        // the folded fingers and the thumb
        for (int i = 0; i < 3; i++)
            b.Box(new Vector3(0.2f, 0.58f, 0.18f - i * 0.12f), new Vector3(0.16f, 0.14f, 0.1f), shade);
        b.Beam(new Vector3(-0.2f, 0.78f, 0.1f), new Vector3(-0.3f, 0.62f, 0.2f), 0.14f, glove);
        b.Prism(new Vector3(0.05f, 1.04f, 0.02f), 0.3f, 0.18f, 8, cuff);
        b.Pop();
        return s;
    }
}
