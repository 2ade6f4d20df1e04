/*
 * Checks how a label turns text with tags into placed glyphs: reading, wrapping, alignment,
 * automatic sizing, writing direction, fallback fonts, carets and links. Show puts a label into
 * the scene, and most results are read from it directly after a change, with no step of the loop
 * between; the layout test does need steps. Lines turns the glyphs back into text as seen from
 * left to right.
 */
namespace Gemlace.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A tag with an unknown name or an unusable value, such as a size of 0, stays as text, while a
    /// closing tag that closes nothing is dropped. A sprite leaves one U+FFFC, so it counts as one
    /// character, and null reads as empty text.
    /// </summary>
    [Theory]
    [InlineData("<color=red>Hot</color> <b>and<br>bold</b>", "Hot and\nbold")]
    [InlineData("+<sprite name=\"icon_coin\"> 5", "+\uFFFC 5")]
    [InlineData("1 < 2 <tuba> <color=nope>x<size=0>", "1 < 2 <tuba> <color=nope>x<size=0>")]
    [InlineData("a <<size=50%>b</color>", "a <b")]
    [InlineData(null, "")]
    public void TagsLeaveThePlainTextAndWhatIsNoTagStays(string? text, string plain) => Assert.Equal(plain, Show(text).PlainText);

    // An amount's groups stay apart through an outline, which closed the typeface's blank at small sizes, and read as
    // one amount at large ones, where a blank as wide as a digit split "+1 000" into "+1" and "000": what shows between
    // the outlined groups is the same narrow gap beside a narrow "1" as beside a round "0", well over what shows between
    // the digits of a group. A blank between words is the typeface's own.
    [Theory]
    [InlineData("2 000")]
    [InlineData("1 000")]
    [InlineData("+1 000")]
    [InlineData("1 100")]
    [InlineData("40 000")]
    public void TheGroupsOfAnAmountStandOneNarrowGapApartBesideAnyDigit(string amount)
    {
        var block = new TextBlock();
        block.Text.Read(amount, 64, readTags: false);
        block.Shape(Font.Default);
        var glyphs = block.Glyphs.ToArray();
        // A glyph's Index is the place of its character in the text, which is how the blank is
        // found among the glyphs.
        var blank = Array.FindIndex(glyphs, glyph => amount[glyph.Index] == ' ');

        // The outline grows from both neighbouring digits into the gap, hence twice its width. The
        // blank counts with its own advance.
        var between = InkGap(glyphs[blank - 1], glyphs[blank + 1], glyphs[blank].Advance) - 2 * TextBlock.DigitOutline;
        Assert.InRange(between, 0.12f, 0.2f);
        // Each amount ends in "00", so this is the gap between two round digits.
        var within = InkGap(glyphs[^2], glyphs[^1], 0) - 2 * TextBlock.DigitOutline;
        Assert.True(between - within >= 0.12f, $"Between the groups {between:0.00} em shows, between two digits {within:0.00} em.");

        // The second blank must widen the text as much as the first, to one decimal.
        Assert.Equal(Show("a b").PreferredWidth - Show("ab").PreferredWidth, Show("a  b").PreferredWidth - Show("a b").PreferredWidth, 1);

        // From the ink of one glyph to that of the next, with this much between them.
        static float InkGap(ShapedGlyph left, ShapedGlyph right, float space) =>
            left.Advance - left.Face!.InkBounds(left.Id).XMax + space + right.Face!.InkBounds(right.Id).X;
    }

    [Fact]
    public void WordsWrapWholeAndTheHeightFollows()
    {
        var label = Show("sort all the gems");
        var oneLine = label.PreferredHeight;

        label.Node.Width = label.PreferredWidth;
        Assert.Equal(["sortallthegems"], Lines(label));
        // Two units too few move the whole last word down. Lines shows no blanks, as they have no
        // glyphs in the label.
        label.Node.Width -= 2;
        Assert.Equal(["sortallthe", "gems"], Lines(label));
        Assert.Equal(2 * oneLine, label.PreferredHeight, 0.01f);
        label.Node.Width = 1;
        // No word fits a width of 1, so words are split after all, one letter to a line: 4 + 3 + 3
        // + 4 = 14.
        Assert.Equal(14, Lines(label).Count);
        label.Wrap = false;
        Assert.Single(Lines(label));
    }

    [Theory]
    [InlineData(Anchor.UpperLeft)]
    [InlineData(Anchor.MiddleCenter)]
    [InlineData(Anchor.LowerRight)]
    public void TheTextSitsAtItsAlignment(Anchor anchor)
    {
        var label = Show("Gem<br>H").Sized(800, 500);
        label.Alignment = anchor;

        var point = anchor.ToFraction();
        Assert.True(Vector2.Distance(label.Node.Rect.PointAt(point), label.TextBounds.PointAt(point)) < 0.01f);
        // Corners 0 and 2 lie opposite each other. The short last line has to be aligned by
        // itself, not just the block as a whole.
        var lastLine = Rect.FromCorners(label.Glyphs[^1].Corners[0], label.Glyphs[^1].Corners[2]);
        Assert.Equal(label.Node.Rect.PointAt(point).X, lastLine.PointAt(point).X, 6f);
    }

    [Fact]
    public void AutoSizeShrinksRatherThanSplitAWordAndStaysInItsRange()
    {
        var label = Show("Congratulations").Sized(300, 400);
        (label.AutoSize, label.MinFontSize, label.MaxFontSize) = (true, 20, 100);

        Assert.Single(Lines(label));
        // The word fills the width of 300 almost exactly, so the size found is the largest that
        // fits and not merely a small enough one.
        Assert.InRange(label.TextBounds.Width, 298, 300.2f);
        label.Text = "Hi";
        Assert.Equal(100, label.FittedFontSize);
        label.Node.Height = 5;
        // Nothing fits a height of 5, so the minimum holds and the text overflows.
        Assert.Equal(20, label.FittedFontSize);
    }

    /// <summary>
    /// The first letter sets the direction of the line: after Latin the final "!" stands at the
    /// right end, after Hebrew at the left. Numbers such as "3/6" keep their inner order either
    /// way.
    /// </summary>
    [Theory]
    [InlineData("ab אבג 12 דה!", "abהד12גבא!")]
    [InlineData("אב 3/6 go on!", "!goon3/6בא")]
    public void RightToLeftWordsAreReversedAndNumbersAreNot(string text, string fromTheLeft) =>
        Assert.Equal([fromTheLeft], Lines(Show(text)));

    [Fact]
    public void FallbackFontsAreSearchedInOrderAndArabicLettersJoin()
    {
        var label = Show("aببب");
        label.Font = DataAsset.Parse<Font>("""{ "family": "Dosis", "weight": 700 }""");
        label.Font.Fallbacks.AddRange(new Font("DejaVu Sans Mono"), new Font("DejaVu Sans"));

        var glyphs = label.Glyphs.ToArray();

        // Both fallbacks have the Arabic letter, so the first in the list must win.
        Assert.Equal("DejaVu Sans Mono", glyphs[1].Face!.Family);
        // The same letter three times needs three different glyphs, for its initial, medial and
        // final form. Index 0 is the "a".
        Assert.Equal(3, glyphs.Where(glyph => glyph.Index > 0).Select(glyph => glyph.Id).Distinct().Count());
    }

    [Fact]
    public void AMissingFamilyStillGivesGlyphs()
    {
        var label = Show("abc");
        label.Font = new Font("No Such Family");

        // Placeholder boxes would share one id, so three ids mean real letters.
        Assert.Equal(3, label.Glyphs.ToArray().Select(glyph => glyph.Id).Distinct().Count());
    }

    [Fact]
    public void CaretsAreFoundWhereTheyAreDrawn()
    {
        var label = Show("Read this ").Scaled(2).At(100, 50);

        Assert.Equal(label.TextBounds.X, label.CaretAt(0).X);
        // The caret may stand after the last character, and it counts the trailing blank, which
        // the text bounds leave out.
        Assert.True(label.CaretAt(label.PlainText.Length).X > label.TextBounds.XMax);
    }

    [Fact]
    public void ALinkIsFoundUnderThePointsOfItsOwnText()
    {
        var label = Show("Read <link=\"privacy\"><u>our terms</u></link> now").Scaled(2).At(100, 50);
        // The spare width keeps the text on one line, as Middle takes its height from a single
        // caret.
        label.Node.Width = label.PreferredWidth + 10;

        Assert.Equal("Read our terms now", label.PlainText);
        Vector2 Middle(int index) => new((label.CaretAt(index).X + label.CaretAt(index + 1).X) / 2, label.CaretAt(index).Center.Y);
        // Characters 5 and 13 are the first and last of "our terms"; 1 and 16 lie in the words
        // around it.
        Assert.Equal([null, "privacy", "privacy", null], new[] { 1, 5, 13, 16 }.Select(index => label.LinkAt(Middle(index))));
        Assert.Null(label.LinkAt(label.TextBounds.Max + new Vector2(5, 5)));
        label.IsRichText = false;
        Assert.Null(label.LinkAt(Middle(5)));
    }

    [Fact]
    public void ALayoutFollowsTheText()
    {
        var label = Show("1");
        label.Node.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize });
        // Settles the size for "1" first, so the longer text has to cause a new layout by itself.
        Loop.Step();

        label.Text = "1 000 000";
        Loop.Step();

        Assert.Equal(label.PreferredSize(0), label.Node.Size);
    }

    private static Label Show(string? text) => Scene.Add(new Node()).Add(new Label { Text = text });

    /// <summary>
    /// Glyphs on the same baseline make a line, and lines keep the order in which their first glyph
    /// appears. Sorting by the left corner gives the order seen, which for right-to-left text is
    /// not that of PlainText.
    /// </summary>
    private static List<string> Lines(Label label) =>
    [
        .. label.Glyphs.ToArray()
            .GroupBy(glyph => glyph.Baseline)
            .Select(line => string.Concat(line.OrderBy(glyph => glyph.Corners[0].X).Select(glyph => label.PlainText[glyph.Index]))),
    ];
}
