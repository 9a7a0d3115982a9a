/*
 * Holds the world's shared colours and the parser that the other palettes use to build theirs. The
 * fields are filled once, when the class is initialised, and Hex reads none of them, so their
 * order does not matter.
 */
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World;

/// <summary>The world's fixed colours (sRGB), in one place so the map reads as one style.</summary>
public static class Palette
{
    /// <summary>
    /// Reads the digits as one number and takes a byte each for red, green and blue: "#BFE3F2"
    /// gives (191, 227, 242), fully opaque. Six digits are expected. The short form is not
    /// expanded, so "#FFF" would give (0, 15, 255), and with eight digits the leading pair is
    /// dropped. A character that is not a hex digit throws.
    /// </summary>
    public static Color Hex(string hex)
    {
        uint v = Convert.ToUInt32(hex.TrimStart('#'), 16);
        return new Color((int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255);
    }

    public static readonly Color Sky = Hex("#BFE3F2");
    public static readonly Color WinterSky = Hex("#D3E2EA");
    public static readonly Color SkyTop = Hex("#9FD2EC");
    public static readonly Color Horizon = Hex("#D2ECF6");
    public static readonly Color WinterSkyTop = Hex("#B9CCD8");

    public static readonly Color Grass = Hex("#8CC66D");
    public static readonly Color GrassSide = Hex("#5E8F47");
    public static readonly Color ForestFloor = Hex("#5F9E4F");
    public static readonly Color TreeDark = Hex("#2F6B3A");
    public static readonly Color TreeLight = Hex("#3F8A45");
    public static readonly Color Trunk = Hex("#6B4E3A");
    public static readonly Color StoneGround = Hex("#A7A9A4");
    public static readonly Color Rock = Hex("#7C7F7B");
    public static readonly Color Lake = Hex("#4FA3D9");
    public static readonly Color LakeDeep = Hex("#3B8CC4");
    public static readonly Color Shore = Hex("#D9CF9A");
    public static readonly Color Meadow = Hex("#B5D46A");
    public static readonly Color AnimalLight = Hex("#F2EBDD");
    public static readonly Color AnimalDark = Hex("#6B4E3A");
    public static readonly Color OilGround = Hex("#6E6A5E");
    public static readonly Color OilPool = Hex("#1F1D1A");
    public static readonly Color OilSheen = Hex("#4A4F66");
    public static readonly Color Border = Hex("#FFF4C2");
    public static readonly Color Marker = Hex("#FFD23F");
    public static readonly Color Soil = Hex("#8A6A4A");
    public static readonly Color Flower = Hex("#F4E36B");
    public static readonly Color FlowerPink = Hex("#F29BB5");
    public static readonly Color Gold = Hex("#F2C230");
    public static readonly Color ShadowTone = new(34, 44, 72);
}
