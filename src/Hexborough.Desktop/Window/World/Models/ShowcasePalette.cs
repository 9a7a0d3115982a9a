/*
 * Holds the fixed colours that the showcase models read while they build their meshes. The values
 * are parsed once by Palette.Hex when the class is first initialised, so a malformed string here
 * surfaces as a type initialisation error at first use and not at the line that reads the colour.
 * Go by the value and not the name when reusing one.
 */
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>The colours of the showcase scenes' characters, props and rocket.</summary>
public static class ShowcasePalette
{
    public static readonly Color AxeDeepBrown = Palette.Hex("#9C6B3D");
    public static readonly Color AxeGrey = Palette.Hex("#8E979E");
    public static readonly Color AxePaleSlate = Palette.Hex("#D7DDE1");
    public static readonly Color CharacterDarkGreen = Palette.Hex("#1F5540");
    public static readonly Color CharacterDeepBlue = Palette.Hex("#3A6EA5");
    public static readonly Color CharacterDeepGreen = Palette.Hex("#2E7D5B");
    public static readonly Color CharacterDeepRed = Palette.Hex("#7E241B");
    /// <summary>
    /// Shared by the lumberjack's belt and eyes.
    /// </summary>
    public static readonly Color DarkGrey = Palette.Hex("#2B2B2B");
    public static readonly Color FlameLightYellow = Palette.Hex("#FFE27A");
    public static readonly Color FlameOrange = Palette.Hex("#FF9A2E");
    public static readonly Color HeadWhite = Palette.Hex("#F4F1E8");
    public static readonly Color LogsBark = Palette.Hex("#8A5A34");
    public static readonly Color LogsDeepBrown = Palette.Hex("#7A4E2D");
    /// <summary>
    /// Used for the markings on the launch pad and for the cap of a lumberjack whose name ends in
    /// 2, so a change shows in both.
    /// </summary>
    public static readonly Color Mark = Palette.Hex("#F2C230");
    public static readonly Color ModelDarkBrown = Palette.Hex("#4A3426");
    public static readonly Color ModelDeepBrown = Palette.Hex("#7A4A2A");
    public static readonly Color ModelDeepSlate = Palette.Hex("#3B4A6B");
    public static readonly Color ModelLightOrange = Palette.Hex("#F1C27D");
    public static readonly Color PadConcrete = Palette.Hex("#B9C0C5");
    public static readonly Color PadDeepGrey = Palette.Hex("#6B7379");
    public static readonly Color PadGrey = Palette.Hex("#9BA3A9");
    public static readonly Color PadGrey2 = Palette.Hex("#8C949A");
    public static readonly Color PadRed = Palette.Hex("#FF4B3A");
    public static readonly Color PadWhite = Palette.Hex("#E9EEF1");
    public static readonly Color RocketDark = Palette.Hex("#2F3A4A");
    public static readonly Color RocketEngine = Palette.Hex("#5B646E");
    public static readonly Color RocketLightBlue = Palette.Hex("#7FC8EC");
    public static readonly Color RocketRed = Palette.Hex("#E74C3C");
    public static readonly Color RocketWhite = Palette.Hex("#F4F6F7");
    /// <summary>
    /// A red (192, 57, 43) despite its name. It colours one lumberjack's shirt, the reverse of the
    /// rocket's fins and the pad's service tower.
    /// </summary>
    public static readonly Color Steel = Palette.Hex("#C0392B");
    public static readonly Color TreeDeepGreen = Palette.Hex("#52A05A");
}
