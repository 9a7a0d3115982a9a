/*
 * Runs the range check of the tutorial's tile numbers on the shipped values, which must give no
 * problems, and on values broken on purpose, whose messages must name the field and the tile.
 */
using Hexborough.Game.Tutorial;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Tutorial;

public class TutorialValuesTests
{
    [Fact]
    public void The_shipped_values_name_tiles_of_the_map_and_a_wrong_one_is_named_in_the_message()
    {
        var content = GameFixture.Content();
        TutorialValues shipped = content.Section<TutorialValues>("tutorial.json");
        Assert.Empty(shipped.Check(content.map.tiles.Count));

        // On a map of 100 tiles, 900 is too high and -1 too low, while tiles 1 and 3 are in range
        // and add no problem. The messages are read by position, so the stage-4 list has to be
        // reported before the stage-9 pointer.
        var broken = new TutorialValues { unblockTileStage4 = new() { 1, 900 }, pointerTile9 = -1, freeTilesStage6 = new() { 3 } };
        List<string> problems = broken.Check(100);
        Assert.Equal(2, problems.Count);
        Assert.Contains("unblockTileStage4 names tile 900, but the map has tiles 0 to 99", problems[0]);
        Assert.Contains("pointerTile9 names tile -1", problems[1]);

        // the stage-6 pointer must mark a tile the stage leaves free, or the player is sent to a blocked tile
        var pointsAtBlocked = new TutorialValues { freeTilesStage6 = new() { 0, 2 }, pointerTile6 = 5 };
        Assert.Contains("pointerTile6 names tile 5, which stage 6 blocks", Assert.Single(pointsAtBlocked.Check(100)));
    }
}
