/*
 * Checks that a building kind's modelFamily leads to both a model and an icon, and what is logged
 * when a family is unknown. FixtureWindmillArt at the end implements IKindArt and is expected in
 * KindArt.Families although no test registers it, which lets the second test ask BuildingModels
 * and IconPainter for it by name. The last test goes through ModelLibrary and looks only at what
 * its Log callback receives.
 */
using Hexborough.Desktop.Window.Art;
using Hexborough.Desktop.Window.UI.Art;
using Hexborough.Desktop.Window.World.Mesh;
using Hexborough.Desktop.Window.World.Models;
using Hexborough.Game.State;
using Hexborough.Tests.Support;
using Xunit;
using ModelPalette = Hexborough.Desktop.Window.World.Models.EraPalette;
using PicturePalette = Hexborough.Desktop.Window.UI.Art.EraPalette;

namespace Hexborough.Tests.Desktop.Window.Art;

/// <summary>The art of a kind: found by the family content names, from one art file for a new one, and a missing one said once.</summary>
public class KindArtTests
{
    [Fact]
    public void Every_kind_of_the_content_names_a_family_with_a_model_and_a_picture()
    {
        foreach (BuildingKind kind in GameFixture.Content().kinds)
        {
            Assert.True(BuildingModels.Knows(kind.modelFamily), $"{kind.nameBuilding}: no model for '{kind.modelFamily}'");
            Assert.True(IconPainter.KnowsFamily(kind.modelFamily), $"{kind.nameBuilding}: no picture for '{kind.modelFamily}'");
        }
    }

    [Fact]
    public void A_family_with_an_art_file_of_its_own_is_drawn_from_it_without_other_edits()
    {
        Assert.Contains(FixtureWindmillArt.Name, KindArt.Families);
        Assert.True(BuildingModels.Knows(FixtureWindmillArt.Name) && IconPainter.KnowsFamily(FixtureWindmillArt.Name));
        ModelSketch model = BuildingModels.Build(FixtureWindmillArt.Name, 2);
        Assert.Equal(FixtureWindmillArt.Footprint, model.footprint);
        var canvas = new PixelCanvas(32, 32);
        Assert.True(IconPainter.Paint(SpriteKey.Parse($"Building/{FixtureWindmillArt.Name}/2"), canvas));
        Assert.True(canvas.Pixel(16, 16).a > 0.5f);
    }

    [Fact]
    public void An_unknown_family_is_the_generic_building_and_the_log_says_so_once()
    {
        var lines = new List<string>();
        using var library = new ModelLibrary { Log = lines.Add };
        library.Get("Building/Nobody drew this/1");
        // The key differs only in its last part, so a second line here would mean the report is
        // made per key and not per family.
        library.Get("Building/Nobody drew this/2");
        // A family that has art must add no line, which the single entry expected below also
        // proves.
        library.Get("Building/Farm/1");
        string line = Assert.Single(lines);
        Assert.Contains("'Nobody drew this'", line);
    }
}

/// <summary>An art file as a new kind would bring it: found by its interface alone.</summary>
public sealed class FixtureWindmillArt : IKindArt
{
    public const string Name = "Fixture windmill";
    /// <summary>
    /// Model writes this into the sketch and the test reads it back, so keep a value the generic
    /// building does not have, or the check could pass without this class being used.
    /// </summary>
    public const float Footprint = 1.11f;

    public string Family => Name;

    public void Model(ModelSketch s, ModelPalette p, int era)
    {
        s.footprint = Footprint;
        BuildingKit.Cottage(s.Main, p, Microsoft.Xna.Framework.Vector3.Zero, 1f, 1f, 1.4f, 0.6f);
    }

    public void Picture(IconPen pen, PicturePalette e, int era)
    {
        IconPainter.Ground(pen);
        pen.Rect(24, 16, 40, 54, e.Wall);
    }
}
