using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// The process's cache of rasterised vector art. Small rasters share pages, so that they batch. When the cache outgrows
/// its budget the sheets unused for longest are dropped, and whatever is needed again is rasterised again.
/// </summary>
internal static class Atlas
{
    public const long Budget = 96L << 20;

    private const int PageSide = 2048;
    private const int LargestSharedSide = 400;
    private const int Margin = 2;
    private const int ShelfStep = 8;

    private static readonly List<PixelSheet> Sheets = [];
    private static readonly List<Shelf> Shelves = [];
    private static PixelSheet? _page;
    private static int _pageTop;

    /// <summary>Counts the pictures drawn, to date each sheet's last use.</summary>
    public static long Clock { get; private set; }

    public static long ByteCount { get; private set; }

    public static Raster Add(Vector2Int size, Vector2 scale, bool alone, Action<SKCanvas> draw)
    {
        alone |= Math.Max(size.X, size.Y) > LargestSharedSide;
        var (sheet, area) = alone ? (AddSheet(size.X, size.Y), SKRectI.Create(size.X, size.Y)) : Pack(size);
        sheet.Paint(area, draw);
        if (!alone)
            sheet.Extrude(area, Margin);
        return new Raster(sheet, area, scale, alone);
    }

    /// <summary>Call when a picture is finished. What that picture drew from stays, even over the budget.</summary>
    public static void Trim()
    {
        while (ByteCount > Budget && Sheets.MinBy(static sheet => sheet.LastUse) is { } oldest && oldest.LastUse < Clock)
        {
            ByteCount -= oldest.ByteCount;
            Sheets.Remove(oldest);
            oldest.Dispose();
        }

        Clock++;
    }

    private static (PixelSheet Sheet, SKRectI Area) Pack(Vector2Int size)
    {
        var width = size.X + 2 * Margin;
        var height = (size.Y + 2 * Margin + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (_page is null || _page.IsDisposed)
            StartPage();

        var shelf = Shelves.Find(shelf => shelf.Height >= height && shelf.Height <= height * 1.3f && shelf.Used + width <= PageSide)
            ?? AddShelf(height);
        var area = SKRectI.Create(shelf.Used + Margin, shelf.Top + Margin, size.X, size.Y);
        shelf.Used += width;
        return (_page!, area);
    }

    private static Shelf AddShelf(int height)
    {
        if (_pageTop + height > PageSide)
            StartPage();

        Shelves.Add(new Shelf(_pageTop, height));
        _pageTop += height;
        return Shelves[^1];
    }

    private static void StartPage()
    {
        _page = AddSheet(PageSide, PageSide);
        _pageTop = 0;
        Shelves.Clear();
    }

    private static PixelSheet AddSheet(int width, int height)
    {
        var sheet = new PixelSheet(width, height, PixelSheet.Smooth);
        Sheets.Add(sheet);
        ByteCount += sheet.ByteCount;
        return sheet;
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
