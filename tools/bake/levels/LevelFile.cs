/*
 * Renders a baked level as the JSON-like text that Bakery stores under the level's id. Write lays
 * out the whole and leaves each part of the board to a small helper; SagaFile uses Lines for its
 * own lists. The text holds a comment and trailing commas, so its reader must accept both.
 */
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Game.CoreKernel.Mechanics;
using Game.Levels;

namespace Gemlace.Bake;

/// <summary>The text of a level's data asset, with a line to each row of the board.</summary>
internal static class LevelFile
{
    /// <summary>
    /// The cells of a row are joined into one item, so "layout" is a flat list of cells with a line
    /// break after each row, not a list of rows.
    /// </summary>
    public static string Write(string id, BakedLevel level) => $$"""
        // Baked from {{level.Picture.Name}}; the solver wins in {{level.Moves}} moves. Edit the picture, not this file.
        {
          "$type": "LevelConfig", "version": {{LevelConfig.VERSION}}, "id": "{{id}}",
          "data": {
            "$type": "BoardConfig", "layoutSize": {{Pair(level.Board.LayoutSize)}}, "stashSize": {{level.Board.StashSize}},
            "mechanics": {{Lines(level.Board.Mechanics.Select(Mechanic))}},
            "segments": {{Lines(level.Board.Segments.Select(Segment))}},
            "layout": {{Lines(level.Board.Layout.GroupBy(cell => cell.Y).Select(row => string.Join(',', row.Select(Cell))))}},
          },
        }

        """;

    /// <summary>
    /// Every item ends in a comma, the last one too. The indents of 6 and 4 spaces are fixed to
    /// suit a member two levels deep, where the callers put it.
    /// </summary>
    public static string Lines(IEnumerable<string> items) =>
        string.Concat(items.Select(item => $"      {item},\n")) is { Length: > 0 } lines ? $"[\n{lines}    ]" : "[]";

    /// <summary>
    /// The cell's own colour comes before the diamond it starts with: [3,0,"Block1","Block4"] wants
    /// Block1 and holds Block4.
    /// </summary>
    private static string Cell(BoardLayoutItem cell) => $"[{cell.X},{cell.Y},\"{cell.Color}\",\"{cell.BlockType}\"]";

    private static string Segment(LevelSegment segment) => $$"""{ "index": {{segment.Index}}, "positions": {{Pairs(segment.Positions)}} }""";

    private static string Mechanic(IMechanicConfig mechanic)
    {
        // The "$type" below is the class's own name, so renaming a config class changes the files.
        // A further kind of mechanic needs a case here, or the bake throws.
        var members = mechanic switch
        {
            SelectedAreaMechanicConfig area => $"{Area(area)}, \"duration\": {area.Duration}, \"reward\": \"{area.Reward}\"",
            BlockedAreaMechanicConfig lid => $"{Area(lid)}, \"requiredBlockType\": \"{lid.RequiredBlockType}\", \"segmentIndex\": {lid.SegmentIndex}",
            UnknownDiamondsMechanicConfig unknown => $"\"positions\": {Pairs(unknown.Positions)}",
            _ => throw new ArgumentException($"{mechanic.MechanicType} is not a mechanic of level files.", nameof(mechanic)),
        };
        return $$"""{ "$type": "{{mechanic.GetType().Name}}", {{members}} }""";
    }

    private static string Area(SizedMechanicConfigBase area) => $"\"position\": {Pair(area.Position)}, \"size\": {Pair(area.Size)}";

    private static string Pairs(IEnumerable<Vector2Int> positions) => $"[{string.Join(',', positions.Select(Pair))}]";

    private static string Pair(Vector2Int pair) => $"[{pair.X},{pair.Y}]";
}
