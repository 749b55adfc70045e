namespace Tarnholm.Baker;

/// <summary>Packs rectangles onto square pages in shelves, tallest first, on the smallest page side
/// (a power of two up to the limit) that holds them all, or on as many full-size pages as it takes.</summary>
public static class ShelfPacker
{
    public const int MaxPage = 2048;

    /// <param name="sizes">Width and height of each rectangle; none larger than <paramref name="maxPage"/>.</param>
    /// <returns>A place for each rectangle, in the order given, and the used size of each page.</returns>
    public static Packing Pack(IReadOnlyList<(int Width, int Height)> sizes, int maxPage = MaxPage)
    {
        if (sizes.Any(size => size.Width > maxPage || size.Height > maxPage || size.Width <= 0 || size.Height <= 0))
        {
            throw new ArgumentException($"Every rectangle must be between 1 and {maxPage} a side.", nameof(sizes));
        }
        for (int side = FirstSide(sizes, maxPage); ; side *= 2)
        {
            var packing = PackOnto(sizes, side);
            if (packing.Pages.Count <= 1 || side >= maxPage)
            {
                return packing;
            }
        }
    }

    static int FirstSide(IReadOnlyList<(int Width, int Height)> sizes, int maxPage)
    {
        long area = sizes.Sum(size => (long)size.Width * size.Height);
        int needed = Math.Max((int)Math.Ceiling(Math.Sqrt(area)), sizes.Select(size => Math.Max(size.Width, size.Height)).DefaultIfEmpty(1).Max());
        int side = 1;
        while (side < needed)
        {
            side *= 2;
        }
        return Math.Min(side, maxPage);
    }

    sealed class Shelf(int page, int y, int height)
    {
        public int Page = page, Y = y, Height = height, UsedWidth;
    }

    static Packing PackOnto(IReadOnlyList<(int Width, int Height)> sizes, int side)
    {
        var places = new PackedRect[sizes.Count];
        List<Shelf> shelves = [];
        List<int> pageBottoms = [];
        foreach (int index in TallestFirst(sizes))
        {
            var (width, height) = sizes[index];
            var shelf = shelves.FirstOrDefault(shelf => shelf.Height >= height && side - shelf.UsedWidth >= width)
                ?? OpenShelf(shelves, pageBottoms, height, side);
            places[index] = new PackedRect(shelf.Page, shelf.UsedWidth, shelf.Y, width, height);
            shelf.UsedWidth += width;
        }
        return new Packing(places, UsedSizes(places, pageBottoms.Count));
    }

    static IEnumerable<int> TallestFirst(IReadOnlyList<(int Width, int Height)> sizes) =>
        Enumerable.Range(0, sizes.Count).OrderByDescending(index => sizes[index].Height).ThenByDescending(index => sizes[index].Width).ThenBy(index => index);

    static Shelf OpenShelf(List<Shelf> shelves, List<int> pageBottoms, int height, int side)
    {
        int page = pageBottoms.FindIndex(bottom => side - bottom >= height);
        if (page < 0)
        {
            page = pageBottoms.Count;
            pageBottoms.Add(0);
        }
        var shelf = new Shelf(page, pageBottoms[page], height);
        pageBottoms[page] += height;
        shelves.Add(shelf);
        return shelf;
    }

    static IReadOnlyList<(int Width, int Height)> UsedSizes(PackedRect[] places, int pages) =>
        [.. Enumerable.Range(0, pages).Select(page => (
            places.Where(place => place.Page == page).Max(place => place.X + place.Width),
            places.Where(place => place.Page == page).Max(place => place.Y + place.Height)))];
}
