/*
 * Feeds small grid and SVG sources, written out in the tests, to PictureReader and checks what
 * comes back. Sources that can be read are judged by their segments and cells, the others by the
 * place and rule their SourceException gives. Pictures that can be read but are poor go on to
 * PictureRules.Check, whose problems may or may not count as errors.
 */
namespace Gemlace.Bake.Tests;

public class PictureReaderTests
{
    private const string Easy = "title: Test\nkind: easy\n";

    [Fact]
    public void CutsPartAGridIntoSegmentsInReadingOrder()
    {
        var picture = PictureReader.Read("a.grid", "title: Test\nkind: hard, segmented\ncut columns: 2\ncut rows: 1\n\n..RG\nBYRG");

        // The cuts make four parts of two cells, but the top left one has only empty cells and
        // yields no segment.
        Assert.Equal([new(2, 0), new(0, 1), new Vector2Int(2, 1)], picture.Segments.Select(segment => segment[0]));
    }

    [Fact]
    public void AnSvgIsSampledOutlinedMirroredAndTrimmed()
    {
        var picture = PictureReader.Read("a.svg", $"""
            <!--{Easy}-->
            <svg width="8" height="6" viewBox="0 0 16 12">
              <g data-outline="ink">
                <rect id="left" x="4" y="4" width="4" height="4" fill="red"/>
                <use href="#left" transform="translate(16 0) scale(-1 1)"/>
                <rect y="6" width="16" height="6" fill="blue" data-inside=""/>
              </g>
            </svg>
            """);

        var rows = picture.Grid.Positions
            .Select(at => picture.Grid.IsFilled(at) ? DiamondPalette.Get(picture.Grid[at]).Symbol : '.')
            .Chunk(picture.Grid.Width)
            .Select(row => new string(row));
        // A cell spans 2 units, so the two red squares fill columns 2 to 5 of rows 2 and 3, and
        // blue, kept inside them, covers row 3. With the outline around them, trimming leaves 6 by
        // 4 of the 8 by 6 cells.
        Assert.Equal([".KKKK.", "KRRRRK", "KBBBBK", ".KKKK."], rows);
    }

    [Theory]
    [InlineData("a.grid", Easy + "\nRG\nR?", "cell (1, 1)", "not a letter")]
    [InlineData("a.grid", Easy + "\nRG\nR", "cell (0, 1)", "2 cells long")]
    [InlineData("a.grid", "title: Test\nkind: easy, tricky\n\nRG", "header \"kind\"", "timed area")]
    [InlineData("a.grid", "title: Test\nkind: easy, segmented\n\nRG", "header \"kind\"", "needs cuts")]
    [InlineData("a.grid", "title: Test\nkind: easy\nreplay: ad\n\nRG", "header \"replay\"", "costs an ad")]
    [InlineData("a.svg", $"<!--{Easy}--><svg width='2' height='2' viewBox='0 0 2 2'><rect fill='puce'/></svg>", "line 3", "puce")]
    [InlineData("a.svg", $"<!--{Easy}--><svg width='2' height='2' viewBox='0 0 2 2'><use id='a' href='#a'/></svg>", "line 3", "nest")]
    public void AnUnreadableSourceNamesThePlaceAndTheRule(string file, string text, string place, string rule)
    {
        var problem = Assert.Throws<SourceException>(() => PictureReader.Read(file, text)).In(file);

        Assert.Equal(place, problem.Place);
        Assert.Contains(rule, problem.Rule);
    }

    /// <summary>
    /// In the second case red has 3 of all 8 cells but 3 of 4 in the first segment, so shares are
    /// taken by segment.
    /// </summary>
    [Theory]
    [InlineData("kind: easy", "RRR\nRGG", true, "red covers 4 of 6")]
    [InlineData("kind: easy, segmented\ncut rows: 1", "RRRG\nGGBB", true, "red covers 3 of 4")]
    [InlineData("kind: easy, segmented\ncut rows: 5", "RR\nGG", true, "every segment")]
    [InlineData("kind: easy\nswap: red, green", "RRR\nGGB\nYYB", true, "equally many")]
    [InlineData("kind: easy", "RRGG.B", false, "stray speck")]
    public void APoorPictureIsReported(string header, string cells, bool isError, string rule)
    {
        var problems = PictureRules.Check(PictureReader.Read("a.grid", $"title: Test\n{header}\n\n{cells}"));

        Assert.Contains(problems, problem => problem.IsError == isError && problem.Rule.Contains(rule));
    }
}
