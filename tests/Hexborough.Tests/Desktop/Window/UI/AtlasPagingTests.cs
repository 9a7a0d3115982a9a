/*
 * Checks the height AtlasPaging picks for a later page: padding takes 4 pixels, so a picture of
 * 508 fills 512 and one of 509 needs 1024.
 */
using Hexborough.Desktop.Window.UI;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.UI;

public class AtlasPagingTests
{
    [Theory]
    [InlineData(16, 512)]
    [InlineData(508, 512)] // with its padding above and below it just fits
    [InlineData(509, 1024)]
    [InlineData(1020, 1024)]
    public void A_page_after_the_first_is_half_as_tall_unless_the_picture_needs_more(int pictureHeight, int pageHeight)
    {
        Assert.Equal(pageHeight, AtlasPaging.HeightFor(pictureHeight));
    }
}
