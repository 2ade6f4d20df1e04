/*
 * Splits a picture source into header text and a grid, by the file's extension, then has
 * DesignReader parse the header. The grid is trimmed last, so the header's cuts count from the
 * trimmed picture's edges, not from the drawing's.
 */
using System.Xml;
using System.Xml.Linq;

namespace Gemlace.Bake;

/// <summary>Reads a ".grid" source (header, blank line, a letter a cell) or an ".svg" one (header in its first comment).</summary>
internal static class PictureReader
{
    private const char Hole = '.';

    public static Picture Read(string file, string text)
    {
        // Line endings are unified because ReadGrid looks for "\n\n", which a file with "\r\n"
        // would not contain.
        var (header, grid) = Path.GetExtension(file) switch
        {
            ".grid" => ReadGrid(text.ReplaceLineEndings("\n")),
            ".svg" => ReadSvg(text),
            _ => throw new SourceException("name", "a picture is a .grid or an .svg file"),
        };
        return new Picture(file, DesignReader.Read(header), grid.Trimmed());
    }

    private static (string Header, CellGrid Grid) ReadGrid(string text)
    {
        // Only the first blank line parts the text. A later one stays in the body as a row of
        // length 0 and fails the width check.
        if (text.Trim().Split("\n\n", 2) is not [var header, var body])
            throw new SourceException("header", "a blank line must part the header from the cells");

        var rows = body.Trim().Split('\n', StringSplitOptions.TrimEntries);
        var grid = new CellGrid(rows[0].Length, rows.Length);
        // Positions go row by row, so a short row is refused at x = 0, before row[at.X] could run
        // past its end.
        foreach (var at in grid.Positions)
        {
            var row = rows[at.Y];
            if (row.Length != grid.Width)
                throw new SourceException(Problem.At(at), $"every row must be {grid.Width} cells long, like the first");

            var symbol = row[at.X];
            if (symbol == Hole)
                continue;

            grid[at] = DiamondPalette.Find(symbol)?.Type
                ?? throw new SourceException(Problem.At(at), $"'{symbol}' is not a letter of the palette");
        }

        return (header, grid);
    }

    private static (string Header, CellGrid Grid) ReadSvg(string text)
    {
        try
        {
            // SvgGeometry.Error reads line numbers from the elements, which carry them only with
            // SetLineInfo.
            var document = XDocument.Parse(text, LoadOptions.SetLineInfo);
            var header = document.DescendantNodes().OfType<XComment>().FirstOrDefault()
                ?? throw new SourceException("header", "the first comment must hold the header");
            return (header.Value, SvgSampler.Sample(document.Root!));
        }
        catch (XmlException error)
        {
            throw new SourceException($"line {error.LineNumber}", error.Message);
        }
    }
}
