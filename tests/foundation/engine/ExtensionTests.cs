/*
 * Tests extension methods on text, types, rectangles, nodes and cameras. The text, type and
 * rectangle tests are plain value checks, while those that build nodes or cameras open a Run of
 * their own because the class keeps none.
 */
namespace Gemlace.Foundation.Tests;

public sealed class ExtensionTests
{
    /// <summary>
    /// Digit runs compare as numbers, so 2 comes before 10. Equal numbers put the one without
    /// leading zeros first, and digits come before punctuation although '!' has the lower character
    /// code. The last number is 2 to the power 64, one more than a ulong can hold.
    /// </summary>
    [Theory]
    [InlineData("item2", "item10")]
    [InlineData("item19", "item100")]
    [InlineData("a1", "a01")]
    [InlineData(" ", "a")]
    [InlineData("a1", "a!")]
    [InlineData("n9", "n18446744073709551616")]
    public void NaturalOrder(string earlier, string later)
    {
        Assert.True(earlier.NaturalCompare(later) < 0);
        // Sorting needs both directions to agree, so the swapped pair is checked too.
        Assert.True(later.NaturalCompare(earlier) > 0);
    }

    [Fact]
    public void TextsAreReshaped()
    {
        Assert.Equal("level_start", "LevelStart".ToSnakeCase());
        Assert.Equal("Level start", "LevelStart".ToSentenceCase());
        Assert.Equal("-1 234 567", (-1234567).ToNumberGroups());
        // One prefix is removed by default. A limit of 5 removes the two there are and keeps the
        // last part.
        Assert.Equal(("b_c", "c"), ("a_b_c".EscapePrefix("_"), "a_b_c".EscapePrefix("_", 5)));
        // Colons and angle brackets go along with the emoji, while accented and Korean letters
        // stay.
        Assert.Equal("Año (5) 가", "Año: (5) 😀<가>".RemoveEmoji());
        // A carriage return with line feed counts as one break, and each break becomes a backslash
        // followed by n.
        Assert.Equal(@"a\nb\nc\n\nd", "a\r\nb\rc\n\nd".EncodeNewLines());
    }

    [Fact]
    public void ATypeImplementsWhatItOrItsBasesDoDirectlyOrThroughDerivedInterfaces()
    {
        Assert.True(typeof(List<int>).ImplementInterface(typeof(System.Collections.IEnumerable)));
        Assert.True(typeof(ArgumentNullException).ImplementInterface(typeof(System.Runtime.Serialization.ISerializable)));
        // An interface does not count as implementing itself, and a null type gives false rather
        // than an exception.
        Assert.False(typeof(IDisposable).ImplementInterface(typeof(IDisposable)));
        Assert.False(typeof(string).ImplementInterface(typeof(IDisposable)));
        Assert.False(((Type?)null).ImplementInterface(typeof(IDisposable)));
    }

    [Fact]
    public void ARectangleWithANegativeSizeListsItsPoints() =>
        Assert.Equal([new(0, -2), new(0, -1), new(1, -2), new(1, -1)], new RectInt(0, 0, 2, -2).AllPoints());

    [Fact]
    public void NodesAreCountedAndMeasured()
    {
        using var run = Run.Begin();
        var hidden = new Node("Hidden", new Node()).Inactive();
        var bar = new Node("Bar", new Node());
        var root = new Node("Root", hidden, bar).Sized(200, 20).At(50, 0).Scaled(2);
        bar.Stretch().SetHorizontalProgress(0.25f);

        // Bar and its child make 2. Hidden's child is itself active but is not counted, because
        // its parent is off.
        Assert.Equal(2, root.GetActiveChildCount(recursive: true));
        Assert.Equal(0, bar.GetActiveSiblingIndex());
        Assert.Throws<InvalidOperationException>(() => hidden.GetActiveSiblingIndex());
        // A quarter of 200 is 50. The root's own offset and its scale of 2 must not enter, as the
        // bounds are in its local space.
        Assert.Equal(new Rect(-25, -10, 50, 20), bar.TransformBoundsTo(root));
    }

    [Fact]
    public void APointKeepsItsPlaceOnScreenBetweenCameras()
    {
        using var run = Run.Begin();
        var near = Scene.Add(new Node { Layer = 1 }).Add(new Camera { LayerMask = Camera.MaskOf(1) });
        var far = Scene.Add(new Node { Layer = 2 }).Add(new Camera { LayerMask = Camera.MaskOf(2) });
        near.FitOrthographicCameraWithWorldRect(new Rect(0, 0, 9, 1));
        far.FitOrthographicCameraWithWorldRect(new Rect(100, 0, 90, 10));

        // The far view is ten times the near one, so the middle of the right edge, (9, 0.5), lands
        // at 100 + 90 and 5, within rounding.
        var rightEdge = new Vector2(9, 0.5f).ConvertWorldPosition(near, far);

        Assert.True(Vector2.Distance(new Vector2(190, 5), rightEdge) < 0.01f);
        Assert.Throws<InvalidOperationException>(() => new Node().GetCamera());
    }
}
