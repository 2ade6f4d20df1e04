/*
 * Rebuilds the map from the folder tree and fails when the stored text differs from the result.
 * The test reads the old map and hands it to Write, which takes the handwritten cells and the
 * glossary out of it by pattern and makes everything else anew from the disk. A stale map
 * therefore fails one run, and the next run finds it current. The handwritten text is kept nowhere
 * but in the map, so the row layout that Write emits and the pattern in Rows must change together.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Game.Tests.Rules;

/// <summary>
/// Keeps docs/map.md true to the tree: every folder of the game with its namespaces, its test folders and
/// the asset folder of its name. The lines that say what a folder does and the glossary are written by hand and kept.
/// </summary>
public sealed partial class MapTests
{
    private const string MapPath = "docs/map.md";
    /// <summary>
    /// The pattern of Glossary repeats this heading letter for letter, so a change here must be
    /// made there too, or the old words would not be found.
    /// </summary>
    private const string GlossaryHeading = "## Words that name one thing twice";
    /// <summary>
    /// Stands in the row of a folder that the old map did not describe. The test fails as long as a
    /// cell holds exactly this text.
    /// </summary>
    private const string Unwritten = "(say in a line what this folder does)";

    [Fact]
    public void TheMapOfTheGameIsCurrent()
    {
        var path = Repository.File(MapPath);
        var old = File.Exists(path) ? File.ReadAllText(path) : "";
        var map = Write(old);
        // Written before the assertion, so that the failing run leaves the corrected map behind to
        // be reviewed.
        if (map != old)
            File.WriteAllText(path, map);

        Assert.True(map == old, $"{MapPath} was stale and is written again: look it over and commit it.");
        var unwritten = Rows().Matches(map).Where(row => row.Groups["what"].Value == Unwritten).Select(row => row.Groups["folder"].Value);
        Assert.True(!unwritten.Any(), $"Say in {MapPath} what these folders do: {string.Join(", ", unwritten)}");
    }

    private static string Write(string old)
    {
        // Descriptions are found again by folder path, so a renamed folder starts over with the
        // placeholder. Two rows for one folder make ToDictionary throw.
        var said = Rows().Matches(old).ToDictionary(row => row.Groups["folder"].Value, row => row.Groups["what"].Value);
        // The match runs on through the blank line before the next heading. Without TrimEnd each
        // writing would add more blank lines, and the map would never equal its old text.
        var glossary = Glossary().Match(old) is { Success: true } found ? found.Value.TrimEnd() : GlossaryHeading;
        var game = Repository.File("src/game");
        var sources = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .ToDictionary(file => file, File.ReadAllText);
        var testFolders = new[] { "game", "journeys" }
            .SelectMany(folder => Directory.EnumerateDirectories(Repository.File($"tests/{folder}"), "*", SearchOption.AllDirectories))
            .Select(folder => Path.GetRelativePath(Repository.File("tests"), folder).Replace('\\', '/'))
            .Where(folder => !folder.Contains("/obj", StringComparison.Ordinal) && !folder.Contains("/bin", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        var assets = Directory.EnumerateDirectories(Repository.File("assets")).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList();

        // Lists two levels: each area and the folders directly in it. Anything deeper is counted
        // with its second-level folder, and a folder without a source file at any depth is left
        // out.
        var folders = Directory.EnumerateDirectories(game).SelectMany(area => Directory.EnumerateDirectories(area).Prepend(area))
            .Where(folder => Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Any())
            .Select(folder => Path.GetRelativePath(game, folder).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        var areas = folders.Where(folder => !folder.Contains('/', StringComparison.Ordinal)).ToList();
        // A deep search takes the files at any depth: `app/profile` takes in `app/profile/x/A.cs`,
        // and the added slash keeps out `app/profiles/A.cs`. A shallow one takes only the files
        // lying directly in the folder, which is what an area's row needs, since its subfolders
        // have rows of their own.
        string[] FilesOf(string folder, bool deep) => [.. sources.Keys.Where(file =>
            Path.GetRelativePath(game, deep ? file : Path.GetDirectoryName(file)!).Replace('\\', '/') is var place
            && (deep ? place.StartsWith(folder + "/", StringComparison.Ordinal) : place == folder))];

        var map = new StringBuilder($"""
            # A map of the game

            Where each part of `src/game/` lives. Namespaces follow the names of the game's design rather than the folders,
            so a type's namespace does not say where its file is: look its folder up here, or search for the file by the
            type's name. Each folder is listed with its namespaces, the test folders named after it (or else after its area)
            and the asset folder of its name. `MapTests` writes this file again when the tree has changed; only the lines
            that say what a folder does, and the words below, are written by hand.

            {glossary}

            """).Append('\n');
        foreach (var area in areas)
        {
            // This heading also marks where the glossary ends when the map is next read.
            map.Append(CultureInfo.InvariantCulture, $"## {area}\n\n| Folder | What it does | Namespaces | Tests | Assets |\n|---|---|---|---|---|\n");
            foreach (var folder in folders.Where(folder => folder == area || folder.StartsWith(area + "/", StringComparison.Ordinal)))
            {
                var deep = folder != area;
                var files = FilesOf(folder, deep);
                // An area may hold sources only in its subfolders. It then keeps its heading but
                // gets no row.
                if (files.Length == 0)
                    continue;

                // Takes the first file-scoped namespace of each file; the pattern needs the
                // semicolon, so a namespace with braces is not listed.
                var namespaces = files.Select(file => Namespace().Match(sources[file])).Where(match => match.Success).Select(match => $"`{match.Groups[1].Value}`").Distinct().Order(StringComparer.Ordinal);
                // The test folders named as the folder is, else as its area: what a newcomer looks for first, and
                // what changes only when folders do.
                var naming = testFolders.Where(test => test.EndsWith("/" + Path.GetFileName(folder), StringComparison.Ordinal)).ToList();
                // For `services/korvane` the test folders ending in `/korvane` are wanted first,
                // and those ending in `/services` only when there are none.
                if (naming.Count == 0)
                    naming = [.. testFolders.Where(test => test.EndsWith("/" + area, StringComparison.Ordinal))];
                naming = [.. naming.Select(test => $"`tests/{test}/`")];
                var testCell = naming.Count == 0 ? "none" : string.Join(", ", naming);
                // By name too: what the code reads changes with every feature, and the map would always be stale.
                var read = assets.Where(asset => asset == Path.GetFileName(folder)).Select(asset => $"`assets/{asset}/`").ToList();
                var what = said.GetValueOrDefault(folder, Unwritten);
                map.Append(CultureInfo.InvariantCulture, $"| `{folder}` | {what} | {string.Join(", ", namespaces)} | {testCell} | {(read.Count == 0 ? "none" : string.Join(", ", read))} |\n");
            }

            map.Append('\n');
        }

        // The last table leaves a blank line behind it; this makes the text end in exactly one
        // line break.
        return map.ToString().TrimEnd() + "\n";
    }

    /// <summary>
    /// The first cell must be in backticks, which passes over the header and the rule below it. A
    /// description must not contain a vertical bar, as the cell is read only up to the first one.
    /// </summary>
    [GeneratedRegex(@"^\| `(?<folder>[^`]+)` \| (?<what>[^|]*?) \|", RegexOptions.Multiline)]
    private static partial Regex Rows();

    /// <summary>
    /// Takes the heading and every following line up to the next one that starts with `## `, so the
    /// glossary itself cannot have headings of that level. The heading must be followed by a plain
    /// `\n`.
    /// </summary>
    [GeneratedRegex(@"^## Words that name one thing twice\n(?:(?!## ).*\n?)*", RegexOptions.Multiline)]
    private static partial Regex Glossary();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
