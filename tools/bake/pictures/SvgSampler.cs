using System.Xml.Linq;
using SkiaSharp;

namespace Gemlace.Bake;

/// <summary>
/// Turns an SVG into cells: "width" and "height" count them, and each takes the colour at its centre, so nothing blends.
/// Two attributes do what vector shapes do badly on a grid: "data-outline" rings a group with exactly one cell of a colour,
/// and "data-inside" keeps a shape within what its group has painted so far.
/// </summary>
internal static class SvgSampler
{
    private const int MaxDepth = 16;

    // Strokes are flattened to a fixed tolerance, which is coarse on shapes only a few units wide.
    private const float StrokePrecision = 32;

    public static CellGrid Sample(XElement svg)
    {
        var grid = new CellGrid((int)SvgGeometry.Number(svg, "width"), (int)SvgGeometry.Number(svg, "height"));
        if (SvgGeometry.Numbers(svg, (string?)svg.Attribute("viewBox") ?? "") is not [0, 0, > 0 and var width, > 0 and var height])
            throw SvgGeometry.Error(svg, "viewBox must read \"0 0 width height\"");

        foreach (var child in svg.Elements())
            Draw(child, grid, SKMatrix.CreateScale(grid.Width / width, grid.Height / height), 0);
        return grid;
    }

    private static void Draw(XElement element, CellGrid target, SKMatrix toCells, int depth)
    {
        if (depth > MaxDepth)
            throw SvgGeometry.Error(element, $"groups and copies may nest only {MaxDepth} deep");

        toCells = toCells.PreConcat(SvgGeometry.Transform(element));
        var layer = new CellGrid(target.Width, target.Height);
        if (Children(element) is { } children)
        {
            foreach (var child in children)
                Draw(child, layer, toCells, depth + 1);
        }
        else
        {
            DrawShape(element, layer, toCells);
        }

        if (ColorOf(element, "data-outline") is { } outline)
            Outline(layer, outline);

        var insideOnly = element.Attribute("data-inside") != null;
        foreach (var cell in layer.Cells.Where(cell => !insideOnly || target.IsFilled(cell)))
            target[cell] = layer[cell];
    }

    private static IEnumerable<XElement>? Children(XElement element) => element.Name.LocalName switch
    {
        "g" => element.Elements(),
        "use" => [Original(element)],
        _ => null,
    };

    private static XElement Original(XElement use) =>
        use.Document!.Descendants().FirstOrDefault(other => $"#{(string?)other.Attribute("id")}" == (string?)use.Attribute("href"))
        ?? throw SvgGeometry.Error(use, "href must name an id of this file");

    private static void DrawShape(XElement element, CellGrid layer, SKMatrix toCells)
    {
        using var shape = SvgGeometry.Shape(element);
        var (fill, stroke) = (ColorOf(element, "fill"), ColorOf(element, "stroke"));
        if (fill == null && stroke == null)
            throw SvgGeometry.Error(element, "a shape needs its own fill or stroke");

        if (fill != null)
            Fill(layer, shape, toCells, fill.Value);
        if (stroke == null)
            return;

        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = SvgGeometry.Number(element, "stroke-width", absent: 1),
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var line = pen.GetFillPath(shape, StrokePrecision);
        Fill(layer, line, toCells, stroke.Value);
    }

    private static void Fill(CellGrid layer, SKPath shape, SKMatrix toCells, BlockType color)
    {
        // Testing in the shape's own space makes a mirrored copy an exact mirror, even where an edge runs through centres.
        var toShape = toCells.Invert();
        foreach (var at in layer.Positions)
        {
            var centre = toShape.MapPoint(at.X + 0.5f, at.Y + 0.5f);
            if (shape.Contains(centre.X, centre.Y))
                layer[at] = color;
        }
    }

    private static void Outline(CellGrid layer, BlockType color)
    {
        var ring = layer.Positions.Where(at => !layer.IsFilled(at) && CellGrid.Beside(at).Any(layer.IsFilled)).ToList();
        foreach (var at in ring)
            layer[at] = color;
    }

    private static BlockType? ColorOf(XElement element, string attribute) => (string?)element.Attribute(attribute) switch
    {
        null or "none" => null,
        var name => DiamondPalette.Find(name)?.Type ?? throw SvgGeometry.Error(element, $"\"{name}\" is not a colour of the palette"),
    };
}
