/*
 * Translates SVG elements into Skia paths and matrices for SvgSampler. Shape writes every
 * supported element as path data and lets Skia parse it, with Box supplying both rectangles and
 * ovals. Numbers is the common reader of attribute values, and faults leave as a SourceException
 * carrying the element's line.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Gemlace.Bake;

/// <summary>Reads the shapes, numbers and transforms of the small part of SVG that pictures use.</summary>
internal static partial class SvgGeometry
{
    public static SourceException Error(XElement element, string rule) => new($"line {((IXmlLineInfo)element).LineNumber}", rule);

    public static SKPath Shape(XElement element)
    {
        // A rect's one "rx" serves as both corner radii. Point lists need only a leading M, since
        // the pairs after the first are read as lines; Z closes the polygon, and the polyline
        // stays open.
        var data = element.Name.LocalName switch
        {
            "rect" => Box(Get("x"), Get("y"), Get("width"), Get("height"), Get("rx"), Get("rx")),
            "circle" => Oval(Get("r"), Get("r")),
            "ellipse" => Oval(Get("rx"), Get("ry")),
            "polygon" => $"M{(string?)element.Attribute("points")}Z",
            "polyline" => $"M{(string?)element.Attribute("points")}",
            "path" => (string?)element.Attribute("d") ?? "",
            var other => throw Error(element, $"<{other}> is not one of g, use, rect, circle, ellipse, polygon, polyline, path"),
        };
        // The caller owns the path and must dispose it.
        return SKPath.ParseSvgPathData(data) ?? throw Error(element, "the shape's points cannot be read");

        float Get(string name) => Number(element, name);

        string Oval(float rx, float ry) => Box(Get("cx") - rx, Get("cy") - ry, 2 * rx, 2 * ry, rx, ry);
    }

    /// <summary>
    /// An absent or empty attribute gives the fallback, while a written 0 stays 0.
    /// </summary>
    public static float Number(XElement element, string name, float absent = 0) =>
        Numbers(element, (string?)element.Attribute(name) ?? "") switch
        {
            [] => absent,
            [var number] => number,
            _ => throw Error(element, $"{name} must be one number"),
        };

    public static float[] Numbers(XElement element, string text) =>
    [
        .. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw Error(element, $"\"{word}\" is not a number")),
    ];

    /// <summary>
    /// Steps combine as in SVG, where the last one written acts on the shape first: "translate(5 0)
    /// scale(2 2)" takes x = 1 to 2 and then to 7. Without the attribute the result is the
    /// identity.
    /// </summary>
    public static SKMatrix Transform(XElement element)
    {
        var matrix = SKMatrix.Identity;
        foreach (Match step in TransformStep().Matches((string?)element.Attribute("transform") ?? ""))
        {
            matrix = matrix.PreConcat((step.Groups[1].Value, Numbers(element, step.Groups[2].Value)) switch
            {
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                _ => throw Error(element, $"{step.Value} is not translate(x y), scale(x y) or rotate(degrees x y)"),
            });
        }

        return matrix;
    }

    private static string Box(float x, float y, float width, float height, float rx, float ry)
    {
        var (right, bottom) = (x + width, y + height);
        // Numbers are written with the invariant culture because a decimal comma would be read as
        // a separator.
        var corner = FormattableString.Invariant($"A{rx} {ry} 0 0 1");
        // The outline runs clockwise from the end of the top left corner. With radii of half the
        // sides the straight parts shrink to nothing: a circle of radius 3 at (5, 5) starts at (5,
        // 2) and arcs to (8, 5).
        return string.Create(
            CultureInfo.InvariantCulture,
            $"M{x + rx} {y}H{right - rx}{corner} {right} {y + ry}V{bottom - ry}{corner} {right - rx} {bottom}" +
            $"H{x + rx}{corner} {x} {bottom - ry}V{y + ry}{corner} {x + rx} {y}Z");
    }

    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformStep();
}
