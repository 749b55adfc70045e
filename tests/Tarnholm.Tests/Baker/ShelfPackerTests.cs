/*
 * Checks ShelfPacker.Pack with random sizes and with two fixed lists, whose page count or page
 * size can be worked out by hand. AssertSound holds the rules that a packing must keep whatever
 * its layout.
 */
using CsCheck;
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker;

public class ShelfPackerTests
{
    [Fact]
    public void Packed_rectangles_never_overlap_and_stay_on_their_page() =>
        Gen.Select(Gen.Int[1, 700], Gen.Int[1, 700]).Array[0, 60].Sample(sizes =>
        {
            var packing = ShelfPacker.Pack(sizes);
            AssertSound(sizes, packing);
        });

    /// <summary>
    /// Two squares of 1500 cannot share a page of 2048, so three pages are the least. The fifty
    /// small ones need no fourth: under one square there is room for 6 across and 13 down.
    /// </summary>
    [Fact]
    public void What_one_page_cannot_hold_goes_onto_more_pages_of_at_most_2048()
    {
        (int, int)[] sizes = [.. Enumerable.Repeat((1500, 1500), 3), .. Enumerable.Repeat((300, 40), 50)];

        var packing = ShelfPacker.Pack(sizes);

        AssertSound(sizes, packing);
        Assert.Equal(3, packing.Pages.Count);
    }

    [Fact]
    public void A_few_small_rectangles_share_one_small_page()
    {
        // Side by side they are 40 + 20 + 20 = 80 wide and as high as the tallest, 100.
        var packing = ShelfPacker.Pack([(40, 100), (20, 30), (20, 30)]);

        Assert.Equal((80, 100), Assert.Single(packing.Pages));
    }

    /// <summary>
    /// Places come back in the order of the sizes, unrotated. Rectangles may touch but not overlap.
    /// </summary>
    static void AssertSound(IReadOnlyList<(int Width, int Height)> sizes, Packing packing)
    {
        Assert.Equal(sizes.Count, packing.Places.Count);
        for (int i = 0; i < sizes.Count; i++)
        {
            var place = packing.Places[i];
            Assert.Equal(sizes[i], (place.Width, place.Height));
            var (pageWidth, pageHeight) = packing.Pages[place.Page];
            Assert.True(place.X >= 0 && place.Y >= 0 && place.X + place.Width <= pageWidth && place.Y + place.Height <= pageHeight);
            Assert.True(pageWidth <= ShelfPacker.MaxPage && pageHeight <= ShelfPacker.MaxPage);
            for (int j = 0; j < i; j++)
            {
                var other = packing.Places[j];
                bool apart = other.Page != place.Page || other.X >= place.X + place.Width || place.X >= other.X + other.Width
                    || other.Y >= place.Y + place.Height || place.Y >= other.Y + other.Height;
                Assert.True(apart, $"{place} overlaps {other}");
            }
        }
    }
}
