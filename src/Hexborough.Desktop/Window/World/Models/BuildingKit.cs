/*
 * Adds ready-made building pieces to the caller's MeshBuilder as boxes, beams, prisms and gables;
 * nothing is returned, the builder simply holds more triangles. Pieces are laid out with y up and
 * the front towards -z, in whatever transform the builder has at the time. Some push a local frame
 * of their own, others add their position to each part, and Fence is centred on the current
 * origin. The transform and the Surface setting are shared state, so each piece that changes them
 * puts them back before it returns.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>Pieces the building models share: houses, blocks, windows, fences, columns, lattices.</summary>
public static class BuildingKit
{
    /// <summary>A house body with a gable roof (ridge along x), a door and windows on the front (-z).</summary>
    public static void Cottage(MeshBuilder b, EraPalette p, Vector3 at, float w, float d, float wallH, float roofH, float yaw = 0f, bool chimney = false)
    {
        // From here to the Pop the origin is the middle of the house's footprint on the ground.
        // The wall box starts on the 0.12 plinth, so wallH has to be greater than that.
        b.Push(at, yaw);
        b.Box(Vector3.Zero, new Vector3(w + 0.08f, 0.12f, d + 0.08f), p.Plinth);
        b.Box(new Vector3(0, 0.12f, 0), new Vector3(w, wallH - 0.12f, d), p.Wall);
        if (p.Era == 2)
            HalfTimber(b, p, w, d, wallH);
        // The extra width and depth make the roof overhang by 0.11 at the sides and 0.12 at front
        // and back, which also covers the timbers standing 0.03 proud of the front.
        b.Gable(new Vector3(0, wallH, 0), w + 0.22f, d + 0.24f, roofH, p.Roof, p.Wall);
        // The door's front lies 0.03 outside the wall and the plinth's 0.04, so the plinth hides
        // the door's foot below 0.12.
        b.Box(new Vector3(0, 0.05f, -d / 2 - 0.01f), new Vector3(w * 0.2f, wallH * 0.55f, 0.04f), p.Trim);
        if (w > 0.9f)
        {
            WindowAt(b, p, new Vector3(-w * 0.32f, wallH * 0.45f, -d / 2), 0.2f, 0.22f);
            WindowAt(b, p, new Vector3(w * 0.32f, wallH * 0.45f, -d / 2), 0.2f, 0.22f);
        }
        // The stack starts inside the back slope, 0.3 of the roof height up, and ends at 1.2 of
        // it, so it clears the ridge by a fifth of roofH.
        if (chimney)
            b.Box(new Vector3(w * 0.28f, wallH + roofH * 0.3f, d * 0.18f), new Vector3(0.18f, roofH * 0.9f, 0.18f), p.Plinth);
        b.Pop();
    }

    /// <summary>Timber beams on the front of a box standing at <paramref name="at"/>.</summary>
    public static void HalfTimberFront(MeshBuilder b, EraPalette p, Vector3 at, float w, float d, float wallH)
    {
        b.Push(at);
        HalfTimber(b, p, w, d, wallH);
        b.Pop();
    }

    /// <summary>
    /// Draws in the builder's current frame, with the box centred on the origin: Cottage calls it
    /// inside its own Push, and HalfTimberFront pushes the position first.
    /// </summary>
    private static void HalfTimber(MeshBuilder b, EraPalette p, float w, float d, float wallH)
    {
        Color t = p.WallDark;
        // Half the 0.03 timber depth, so the backs of the timbers touch the wall plane and their
        // fronts stand clear of it.
        float z = -d / 2 - 0.015f;
        b.Box(new Vector3(0, wallH * 0.5f, z), new Vector3(w, 0.06f, 0.03f), t);
        b.Box(new Vector3(0, wallH - 0.05f, z), new Vector3(w, 0.06f, 0.03f), t);
        // The 0.03 inset is half a post's width, which keeps the outer posts flush with the
        // corners.
        foreach (float x in new[] { -w / 2 + 0.03f, w / 2 - 0.03f, 0f })
            b.Box(new Vector3(x, 0.12f, z), new Vector3(0.06f, wallH - 0.12f, 0.03f), t);
        // Two braces rise from the corners at mid-height and lean inwards, to a tenth of the width
        // either side of the middle at the top.
        b.Beam(new Vector3(-w / 2, wallH * 0.5f, z), new Vector3(-w * 0.1f, wallH, z), 0.05f, t);
        b.Beam(new Vector3(w / 2, wallH * 0.5f, z), new Vector3(w * 0.1f, wallH, z), 0.05f, t);
    }

    /// <summary>A small window (or lit pane) proud of a wall that faces -z at <paramref name="centre"/>.</summary>
    public static void WindowAt(MeshBuilder b, EraPalette p, Vector3 centre, float w, float h)
    {
        // Surface is stamped on every vertex added and is not part of the transform stack, so Pop
        // would not restore it. Without this save and restore, later walls and roofs would stay
        // free of snow.
        Surface was = b.Surface;
        b.Surface = Surface.NoSnow;
        b.Box(centre + new Vector3(0, -h / 2, -0.015f), new Vector3(w, h, 0.03f), p.Window);
        b.Surface = was;
    }

    /// <summary>A flat-roofed block with rows of windows on the front and the right side.</summary>
    public static void Block(MeshBuilder b, EraPalette p, Vector3 at, float w, float d, float h, int floors, float yaw = 0f, bool bands = false)
    {
        b.Push(at, yaw);
        b.Box(Vector3.Zero, new Vector3(w, h, d), p.Wall, p.Roof);
        b.Box(new Vector3(0, h, 0), new Vector3(w + 0.06f, 0.08f, d + 0.06f), p.Trim);
        // With h = 3 and 3 floors each storey is 1 high, and its panes run from 0.3 to 0.75 above
        // the storey's foot. Zero floors skip the loop and leave a block without windows.
        float fh = h / floors;
        Surface was = b.Surface;
        b.Surface = Surface.NoSnow;
        for (int f = 0; f < floors; f++)
        {
            float y = fh * f + fh * 0.3f;
            if (bands)
            {
                b.Box(new Vector3(0, y, -d / 2 - 0.015f), new Vector3(w * 0.92f, fh * 0.45f, 0.03f), p.Window);
                b.Box(new Vector3(w / 2 + 0.015f, y, 0), new Vector3(0.03f, fh * 0.45f, d * 0.92f), p.Window);
                continue;
            }
            // About one window per 0.34 of width, rounded down but at least two: w = 1.2 gives 3
            // columns, centred at -0.4, 0 and 0.4, with panes 0.2 wide.
            int cols = Math.Max(2, (int)(w / 0.34f));
            for (int c = 0; c < cols; c++)
            {
                float x = -w / 2 + w * (c + 0.5f) / cols;
                b.Box(new Vector3(x, y, -d / 2 - 0.015f), new Vector3(w / cols * 0.5f, fh * 0.45f, 0.03f), p.Window);
            }
            int rows = Math.Max(2, (int)(d / 0.34f));
            for (int c = 0; c < rows; c++)
            {
                float z = -d / 2 + d * (c + 0.5f) / rows;
                b.Box(new Vector3(w / 2 + 0.015f, y, z), new Vector3(0.03f, fh * 0.45f, d / rows * 0.5f), p.Window);
            }
        }
        b.Surface = was;
        b.Pop();
    }

    /// <summary>A fence of posts and two rails around a rectangle, open at the front gap.</summary>
    public static void Fence(MeshBuilder b, Color c, float w, float d, float h = 0.3f, bool gap = true)
    {
        // The corners run round the rectangle from the front left, so edge 0 is the front, the one
        // edge that can have the gap.
        Vector3[] corners = { new(-w / 2, 0, -d / 2), new(w / 2, 0, -d / 2), new(w / 2, 0, d / 2), new(-w / 2, 0, d / 2) };
        for (int i = 0; i < 4; i++)
        {
            Vector3 a = corners[i], e = corners[(i + 1) % 4];
            // This counts the spans, and the loop below sets one post more: an edge of 1.5 gets 4
            // spans and 5 posts, 0.375 apart. The minimum of two also keeps the division by posts
            // valid.
            int posts = Math.Max(2, (int)(Vector3.Distance(a, e) / 0.35f));
            for (int k = 0; k <= posts; k++)
            {
                Vector3 q = Vector3.Lerp(a, e, k / (float)posts);
                if (gap && i == 0 && MathF.Abs(q.X) < 0.2f)
                    continue;
                b.Box(q, new Vector3(0.05f, h, 0.05f), c);
            }
            // The gapped front gets only the upper rail, in two pieces that stop at x = -0.2 and
            // 0.2; w must exceed 0.4 for both to run inwards from their corners.
            if (gap && i == 0)
            {
                b.Beam(a + new Vector3(0, h * 0.75f, 0), new Vector3(-0.2f, h * 0.75f, a.Z), 0.035f, c);
                b.Beam(new Vector3(0.2f, h * 0.75f, a.Z), e + new Vector3(0, h * 0.75f, 0), 0.035f, c);
                continue;
            }
            b.Beam(a + new Vector3(0, h * 0.75f, 0), e + new Vector3(0, h * 0.75f, 0), 0.035f, c);
            b.Beam(a + new Vector3(0, h * 0.35f, 0), e + new Vector3(0, h * 0.35f, 0), 0.035f, c);
        }
    }

    /// <summary>A square lattice tower narrowing from <paramref name="baseHalf"/> to <paramref name="topHalf"/>.</summary>
    public static void Lattice(MeshBuilder b, Vector3 at, float baseHalf, float topHalf, float h, int levels, float t, Color c)
    {
        // Gives leg i's place at height y above the base. Legs are numbered round the square, so i
        // and (i + 1) % 4 are always neighbours. The half-width shrinks evenly: from 0.4 to 0.2 it
        // is 0.3 halfway up. h must not be zero, as y is divided by it.
        Vector3 Corner(int i, float y)
        {
            float k = MathHelper.Lerp(baseHalf, topHalf, y / h);
            float sx = i is 0 or 3 ? -1 : 1, sz = i < 2 ? -1 : 1;
            return at + new Vector3(sx * k, y, sz * k);
        }
        for (int i = 0; i < 4; i++)
            b.Beam(Corner(i, 0), Corner(i, h), t, c);
        for (int l = 0; l < levels; l++)
        {
            float y0 = h * l / levels, y1 = h * (l + 1) / levels;
            for (int i = 0; i < 4; i++)
            {
                int j = (i + 1) % 4;
                // Each level gets a ring at its top and one rising diagonal per side, both thinner
                // than the legs; the foot of the tower has no ring.
                b.Beam(Corner(i, y1), Corner(j, y1), t * 0.8f, c);
                b.Beam(Corner(i, y0), Corner(j, y1), t * 0.6f, c);
            }
        }
    }

    /// <summary>A row of columns along x on the front of a building.</summary>
    public static void Columns(MeshBuilder b, Vector3 at, float width, int count, float h, float r, Color c)
    {
        for (int i = 0; i < count; i++)
        {
            // Spreads the column centres from -width/2 to width/2: width 2 with 5 columns sets
            // them 0.5 apart. The Max avoids dividing by zero for a single column.
            float x = -width / 2 + width * i / Math.Max(1, count - 1);
            b.Box(at + new Vector3(x, 0, 0), new Vector3(r * 2.6f, 0.08f, r * 2.6f), c);
            // The shaft fills what the 0.08 base and the 0.08 capital leave of h, so h must be
            // more than 0.16.
            b.Prism(at + new Vector3(x, 0.08f, 0), r, h - 0.16f, 8, c);
            b.Box(at + new Vector3(x, h - 0.08f, 0), new Vector3(r * 2.6f, 0.08f, r * 2.6f), c);
        }
    }

    /// <summary>A cylinder lying along x (logs, tanks, rollers).</summary>
    public static void Log(MeshBuilder b, Vector3 centre, float length, float radius, Color c, int sides = 6)
    {
        // The rotation turns the prism's upward axis to +x and must come before the translation,
        // which then moves its base to the -x end so that the log is centred on the given point.
        b.Push(Matrix.CreateRotationZ(-MathHelper.PiOver2) * Matrix.CreateTranslation(centre - new Vector3(length / 2, 0, 0)));
        // The lighter shade goes on the +x end, the prism's top; Prism adds no face at its base,
        // so the -x end is open.
        b.Prism(Vector3.Zero, radius, length, sides, c, TileModels.Shade(c, 1.25f));
        b.Pop();
    }

    /// <summary>A sign board on a post with a coloured emblem, for buildings without their own look.</summary>
    public static void Sign(MeshBuilder b, Vector3 at, Color board, Color emblem)
    {
        b.Box(at, new Vector3(0.06f, 0.7f, 0.06f), Palette.Trunk);
        b.Box(at + new Vector3(0, 0.55f, -0.05f), new Vector3(0.5f, 0.34f, 0.05f), board);
        Surface was = b.Surface;
        b.Surface = Surface.NoSnow;
        // The emblem's back touches the board's front at 0.075 before the post's centre. As NoSnow
        // it keeps its colour in winter, while post and board follow the builder's current
        // Surface.
        b.Box(at + new Vector3(0, 0.6f, -0.085f), new Vector3(0.24f, 0.22f, 0.02f), emblem);
        b.Surface = was;
    }
}
