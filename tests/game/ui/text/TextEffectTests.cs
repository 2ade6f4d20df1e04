/*
 * Tests components that bend, skew, type out or unmirror a shared label. Effects on glyphs are
 * checked by copying the straight glyphs first, playing frames, and comparing corners through
 * Middle and Diagonal. Corners run from bottom left to top left, top right and bottom right.
 * Several frames are played after a change, so an effect that was applied again to its own result
 * would show up.
 */
using Core.UI;

namespace Game.Tests;

public sealed class TextEffectTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Label _label = Scene.Add(new Node()).Add(new Label { Text = "HHHHH" }).Sized(200, 100);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACircleCurveArchesTextThatArrivesLateAndBendsItOnlyOnce(bool deform)
    {
        _label.Text = "";
        var circle = _label.Node.Add(new TextCircleCurve { _allowDeformation = deform });
        Loop.Step();
        _label.Text = "HHHHH";
        // Copied before a frame runs, while the glyphs are still straight; they serve as the
        // reference for all the checks below.
        var straight = _label.Glyphs.ToArray();

        Loop.Step(3);

        // Left minus right gives the negative text width, so the radius is negative and the centre
        // lies below the text. A width of radius * pi / 2 means that the text spans a quarter
        // circle.
        Assert.Equal((straight[0].Corners[0].X - straight[^1].Corners[2].X) * 2 / MathF.PI, circle.Radius, 0.01f);
        Assert.True(Middle(_label.Glyphs[0]).Y < Middle(_label.Glyphs[2]).Y - 10);
        Assert.Equal(Middle(straight[0]).Y - circle.Radius, Vector2.Distance(Middle(_label.Glyphs[0]), circle.Center), 1.5f);
        // Turning a glyph keeps its diagonal, so a changed length shows deformation.
        Assert.Equal(deform, Math.Abs(Diagonal(_label.Glyphs[0]) - Diagonal(straight[0])) > 0.01f);
        Assert.True(_label.Glyphs[0].Corners[1].X < _label.Glyphs[0].Corners[0].X);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(-50)]
    public void SettingACirclesCentreKeepsTheSignOfItsRadius(float radius)
    {
        // Initialisers run in written order, so Radius supplies the sign before Center is set.
        // From (10, 0) to (40, 40) is 30 across and 40 up, a distance of 50, which gives the size.
        var circle = new TextCircleCurve { Pivot = new Vector2(10, 0), Radius = radius, Center = new Vector2(40, 40) };

        Assert.Equal(radius, circle.Radius, 0.001f);
        Assert.True(Vector2.Distance(new Vector2(40, 40), circle.Center) < 0.001f);
    }

    [Fact]
    public void ACurveLiftsAndTurnsGlyphsAndAllocatesNothing()
    {
        var straight = _label.Glyphs.ToArray();
        _label.Node.Add(new TextCurve { Scale = 40 });
        Loop.Step(3);
        // The frames before this let one-time allocations happen outside the measurement. The
        // counter covers only the current thread, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Loop.Step(3);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The middle glyph rises by half of Scale, 20 of 40. The glyphs beside it turn along the
        // slope, up on the left and down on the right.
        Assert.Equal(Middle(straight[2]).Y + 20, Middle(_label.Glyphs[2]).Y, 0.1f);
        Assert.True(_label.Glyphs[1].Corners[3].Y > _label.Glyphs[1].Corners[0].Y);
        Assert.True(_label.Glyphs[3].Corners[3].Y < _label.Glyphs[3].Corners[0].Y);
    }

    [Fact]
    public void ASkewFollowsItsAngleTheTextAndTheRectangle()
    {
        var skew = _label.Node.Add(new TextSkew());
        Loop.Step();
        Assert.Equal(0, Slope());

        // The angle stays at 45 for the later changes, so new text or a new width must be skewed
        // again. The tangent of 45 degrees is 1; skewing twice would give 2.
        foreach (var change in new Action[] { () => skew.Angle = 45, () => _label.Text = "II", () => _label.Node.Width = 300 })
        {
            change();
            Loop.Step(2);
            Assert.Equal(1, Slope(), 0.001f);
        }

        float Slope()
        {
            var side = _label.Glyphs[0].Corners[1] - _label.Glyphs[0].Corners[0];
            return side.X / side.Y;
        }
    }

    [Fact]
    public void AnAnimatorTypesInALoopUntilDisabled()
    {
        _label.Text = "abc";
        var animator = _label.Node.Add(new TextAnimator());
        // The 5 frames shift the checks away from the moments when a letter appears, every 18
        // frames.
        Loop.Step(5);

        foreach (var expected in new[] { "", "a", "ab", "abc", "" })
        {
            Assert.Equal(expected, _label.Text);
            Loop.Step(18);
        }

        // The loop above has already played on to "a"; an animator still running would reach "ab"
        // by the next check.
        animator.Enabled = false;
        Loop.Step(18);
        Assert.Equal("a", _label.Text);
    }

    [Fact]
    public void NonMirroredUndoesAnOddNumberOfMirrors()
    {
        var inner = new Node { LocalScale = new Vector2(-1, 1) };
        Scene.Add(new Node("Outer", inner, _label) { LocalScale = new Vector2(-1, 1) });
        _label.Node.Add(new NonMirrored { _scale = new Vector2(2, 3) });
        Loop.Step();
        // One mirrored parent is an odd number, so X becomes -2 to cancel it. Under inner there
        // are two, which cancel each other, and X must be 2 at once, without a frame.
        Assert.Equal(new Vector2(-2, 3), _label.Node.LocalScale);

        _label.Node.SetParent(inner);

        Assert.Equal(new Vector2(2, 3), _label.Node.LocalScale);
    }

    private static Vector2 Middle(GlyphQuad glyph) => (glyph.Corners[0] + glyph.Corners[2]) / 2;

    private static float Diagonal(GlyphQuad glyph) => Vector2.Distance(glyph.Corners[1], glyph.Corners[3]);
}
