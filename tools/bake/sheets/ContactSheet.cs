/*
 * Draws each page into one PNG: a title, then rows of cards, each with a picture's tiles and two
 * caption lines below. Save places the cards by moving the canvas, so DrawCard and DrawTile work
 * in local coordinates. Sizes are in pixels.
 */
using SkiaSharp;

namespace Gemlace.Bake;

/// <summary>Draws the finished pictures of a page side by side, as tiles, to be judged by eye.</summary>
internal static class ContactSheet
{
    private const int Columns = 5;
    private const int CardSide = 320;
    private const int Gap = 16;
    private const int TitleHeight = 60;
    private const int CaptionHeight = 68;
    private const int MaxTileSide = 22;
    private const float BevelShare = 0.16f;

    private static readonly SKColor Backdrop = new(0xff5b3bc4);
    private static readonly SKColor Card = new(0xffe9dcc8);
    private static readonly SKTypeface Typeface = SKTypeface.FromFamilyName("Dosis", SKFontStyle.Bold);

    /// <summary>
    /// The collection is part of the file name, so pages of the same name in two collections don't
    /// overwrite each other.
    /// </summary>
    public static void SaveAll(IEnumerable<PicturePage> pages, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var page in pages)
            Save(page, Path.Combine(folder, $"{page.Collection}-{page.Name}.png"));
    }

    private static void Save(PicturePage page, string file)
    {
        // Rounds up: 6 pictures need (6 + 4) / 5 = 2 rows, and an empty page has none, leaving
        // just the title.
        var rows = (page.Pictures.Count + Columns - 1) / Columns;
        using var bitmap = new SKBitmap(Gap + Columns * (CardSide + Gap), TitleHeight + rows * (CardSide + CaptionHeight));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Backdrop);
        Write(canvas, page.Title, bitmap.Width / 2f, 42, size: 34);

        foreach (var (index, picture) in page.Pictures.Index())
        {
            // DrawCard moves the canvas further. Restore undoes both moves; without it each card
            // would be offset by those before it.
            canvas.Save();
            // Index 7 is column 2 of row 1, so its card starts at x = 16 + 2 * 336 = 688 and y =
            // 60 + 388 = 448.
            canvas.Translate(Gap + index % Columns * (CardSide + Gap), TitleHeight + index / Columns * (CardSide + CaptionHeight));
            DrawCard(canvas, picture);
            canvas.Restore();
        }

        using var stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    private static void DrawCard(SKCanvas canvas, Picture picture)
    {
        var grid = picture.Grid;
        using var paint = new SKPaint { Color = Card, IsAntialias = true };
        canvas.DrawRoundRect(0, 0, CardSide, CardSide, 14, 14, paint);

        var kinds = string.Join(", ", picture.Design.Kinds.Select(kind => DesignReader.Spell(kind)));
        // The part before the first dash is shown, such as "012" of "012-clownfish". Both captions
        // are written before the canvas moves to the tiles.
        Write(canvas, $"{picture.Name.Split('-')[0]}  {picture.Design.Title}", CardSide / 2f, CardSide + 25, size: 23);
        Write(canvas, $"{grid.Cells.Count()} cells, {picture.Colors.Count} colours, {kinds}", CardSide / 2f, CardSide + 47, size: 15);

        // Whole-number division keeps tile edges on whole pixels. A grid 60 cells wide gets 312 /
        // 60 = 5, and one of 10 would get 31 but is held to 22.
        var side = Math.Min(MaxTileSide, (CardSide - 8) / Math.Max(grid.Width, grid.Height));
        canvas.Translate((CardSide - grid.Width * side) / 2, (CardSide - grid.Height * side) / 2);
        foreach (var cell in grid.Cells)
            DrawTile(canvas, SKRect.Create(cell.X * side, cell.Y * side, side, side), DiamondPalette.ColorOf(grid[cell]));
    }

    private static void DrawTile(SKCanvas canvas, SKRect tile, Color color)
    {
        // A tile of 22 gets a bevel of 3; one of 5 would round down to 0, so 1 is the least.
        var bevel = MathF.Max(1, MathF.Floor(tile.Width * BevelShare));
        using var paint = new SKPaint();
        // The order matters, as each fill covers part of the last: the dark one survives at the
        // right and bottom, the light one at the left and top, and the plain colour fills the
        // middle.
        Fill(tile, Color.Lerp(color, Color.Black, 0.14f));
        Fill(tile with { Right = tile.Right - bevel, Bottom = tile.Bottom - bevel }, Color.Lerp(color, Color.White, 0.2f));
        Fill(SKRect.Inflate(tile, -bevel, -bevel), color);

        void Fill(SKRect area, Color shade)
        {
            paint.Color = shade.ToArgb();
            canvas.DrawRect(area, paint);
        }
    }

    private static void Write(SKCanvas canvas, string text, float centre, float baseline, float size)
    {
        using var font = new SKFont(Typeface, size);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(text, centre, baseline, SKTextAlign.Center, font, paint);
    }
}
