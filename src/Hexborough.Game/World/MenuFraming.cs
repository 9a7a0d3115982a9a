using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.World;

/// <summary>What the framing works with: the camera rig's lens and pose limits, the screen and the free band.</summary>
public readonly record struct FramingInput(
    float pitch, float fieldOfView, float focusAhead, float rigHeight,
    float defaultZoom, float minZoom, float maxZoom,
    int screenWidth, int screenHeight,
    float bandBottom, float bandTop);

/// <summary>
/// Where the camera rig stands so that a tile lies whole in the free band of the screen (between the
/// HUD's top bar and an open menu), centred in it: the default zoom when the tile fits there, else
/// drawn back until it does. The band is in screen pixels from the bottom, as the layout counts.
/// </summary>
public static class MenuFraming
{
    /// <summary>Space kept between the tile and the band's edges, in pixels.</summary>
    public const float Margin = 8f;

    public static (Vector3 rig, float zoom) Frame(Vector3 tile, float radius, in FramingInput f)
    {
        float zoom = Math.Clamp(f.defaultZoom, f.minZoom, f.maxZoom);
        Vector3 rig = RigFor(tile, zoom, f);
        // drawn back a step at a time while the hex reaches past the band
        for (int i = 0; i < 40 && zoom < f.maxZoom && !Fits(tile, radius, rig, zoom, f); i++)
        {
            zoom = MathF.Min(f.maxZoom, zoom * 1.08f);
            rig = RigFor(tile, zoom, f);
        }
        return (rig, zoom);
    }

    /// <summary>The rig that puts the tile's centre at the middle of the band at that zoom.</summary>
    public static Vector3 RigFor(Vector3 tile, float zoom, in FramingInput f)
    {
        float p = f.pitch * MathUtil.Deg2Rad, sin = MathF.Sin(p), cos = MathF.Cos(p);
        float focal = 1f / MathF.Tan(f.fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float middle = (f.bandBottom + f.bandTop) * 0.5f;
        float k = (middle / Math.Max(1, f.screenHeight) * 2f - 1f) / focal;
        float h = tile.Y - f.rigHeight;
        // a point h above the focus plane and d beyond the focus shows at k = (h cos + d sin) / (zoom + d cos - h sin)
        float beyond = (k * (zoom - h * sin) - h * cos) / (sin - k * cos);
        return new Vector3(tile.X, f.rigHeight, tile.Z - f.focusAhead - beyond);
    }

    /// <summary>The screen box (pixels from the bottom-left) of the hex seen from the rig at that zoom.</summary>
    public static (Vector2 min, Vector2 max) HexBox(Vector3 tile, float radius, Vector3 rig, float zoom, in FramingInput f)
    {
        ScreenProjection view = Projection(rig, zoom, f);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f;
            Vector3 s = view.Project(tile + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return (min, max);
    }

    private static bool Fits(Vector3 tile, float radius, Vector3 rig, float zoom, in FramingInput f)
    {
        (Vector2 min, Vector2 max) = HexBox(tile, radius, rig, zoom, f);
        return min.Y >= f.bandBottom + Margin && max.Y <= f.bandTop - Margin && min.X >= 0f && max.X <= f.screenWidth;
    }

    // the camera as the pinch controller places it under the rig
    private static ScreenProjection Projection(Vector3 rig, float zoom, in FramingInput f)
    {
        float p = f.pitch * MathUtil.Deg2Rad;
        Vector3 camera = rig + new Vector3(0f, zoom * MathF.Sin(p), f.focusAhead - zoom * MathF.Cos(p));
        Quaternion rotation = MathUtil.FromEuler(new Vector3(f.pitch, 0f, 0f));
        Matrix4x4 world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(camera);
        Matrix4x4.Invert(world, out Matrix4x4 view);
        float focal = 1f / MathF.Tan(f.fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float aspect = f.screenHeight <= 0 ? 1f : (float)f.screenWidth / f.screenHeight;
        return new ScreenProjection(view, focal, aspect, f.screenWidth, f.screenHeight);
    }
}
