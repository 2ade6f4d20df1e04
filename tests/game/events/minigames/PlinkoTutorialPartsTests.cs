/*
 * Exercises the geometry, animation and input pieces behind the Plinko tutorial and board. The
 * veil tests build an overlay node, hang four stretched panels on it, step the loop and then call
 * Refresh with a world rectangle; the results are read back as anchors, which are fractions of the
 * overlay's size. The hand and button tests feed in frames or pointer events and record what the
 * callbacks report. The last two theories check plain calculations for the token counter and the
 * progress bar.
 */
using System.Numerics;
using Game.MiniGames.Plinko;

namespace Game.Tests;

public sealed class PlinkoTutorialPartsTests
{
    [Fact]
    public void The_finish_hole_lies_around_the_slot_by_its_pivot_and_follows_the_slots_scale()
    {
        using var run = Run.Begin();
        var slot = Scene.Add(new Node("Slot") { Position = new Vector2(100, 50), LocalScale = new Vector2(2, 2) });

        // The pivot is the point of the rectangle that sits on the slot: 0.15 of height 4 lies
        // below it. Scaled by 2, the bottom edge is 50 - 1.2 = 48.8 and the size 4 by 8.
        var hole = RectFrameUtility.CalculateWorldRect(slot, new Vector2(2, 4), new Vector2(0.5f, 0.15f));

        // In the slot's own units x runs from -1 to 1 and y from -0.6 to 3.4.
        Assert.Equal(new Rect(98, 48.8f, 4, 8), Round(hole));
    }

    /// <summary>
    /// A hole wholly outside does not get a negative size: from (20, 20) it collapses to the
    /// overlay's nearest corner, (10, 10), with zero width and height.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, 10, 10, 0, 0, 5, 5)]
    [InlineData(2, 2, 3, 3, 2, 2, 3, 3)]
    [InlineData(20, 20, 5, 5, 10, 10, 0, 0)]
    internal void A_hole_partly_off_the_overlay_is_clipped_to_it(float x, float y, float w, float h, float cx, float cy, float cw, float ch) =>
        Assert.Equal(new Rect(cx, cy, cw, ch), RectFrameUtility.ClampRectToOuter(new Rect(x, y, w, h), new Rect(0, 0, 10, 10)));

    [Fact]
    public void The_veils_panels_leave_a_hole_over_the_rectangle_and_a_zero_size_overlay_keeps_them()
    {
        using var run = Run.Begin();
        var overlay = Scene.Add(new Node("Overlay").Sized(1000, 500));
        var panels = Enumerable.Range(0, 4).Select(i => new Node($"Panel {i}").Stretch()).ToArray();
        overlay.With(panels);
        var layout = overlay.Add(new RectFrameLayoutUI
        {
            _overlayRoot = overlay, _left = panels[0], _right = panels[1], _top = panels[2], _bottom = panels[3], _updateContinuously = false,
        });
        Loop.Step();

        // The hole spans x 0 to 200 in an overlay running from -500 to 500, giving 0.5 to 0.7, and
        // y -50 to 50 in one from -250 to 250, giving 0.4 to 0.6.
        layout.Refresh(Rect.FromCenter(overlay.TransformPoint(new Vector2(100, 0)), new Vector2(200, 100)));

        // Left and right take the full height, while top and bottom fill only the hole's width, so
        // the four panels do not overlap.
        Assert.Equal((new Vector2(0, 0), new Vector2(0.5f, 1)), (panels[0].AnchorMin, panels[0].AnchorMax));
        Assert.Equal((new Vector2(0.7f, 0), new Vector2(1, 1)), (panels[1].AnchorMin, Round(panels[1].AnchorMax)));
        Assert.Equal((new Vector2(0.5f, 0.6f), new Vector2(0.7f, 1)), (Round(panels[2].AnchorMin), Round(panels[2].AnchorMax)));
        Assert.Equal((new Vector2(0.5f, 0), new Vector2(0.7f, 0.4f)), (Round(panels[3].AnchorMin), Round(panels[3].AnchorMax)));

        // A fraction of a zero size has no meaning, so Refresh must leave the earlier anchors
        // alone instead of writing invalid ones.
        overlay.Sized(0, 0);
        Loop.Step();
        layout.Refresh(new Rect(0, 0, 10, 10));
        Assert.Equal(new Vector2(0.5f, 1), panels[0].AnchorMax);
    }

    // The panels that take the taps keep to the hole's edges, while the shade deepens past them over the rim's width; by
    // an edge of the overlay the rim runs on past it and the shade's panel on that side closes up.
    [Theory]
    [InlineData(100, 0.45f, 0.75f, 0.3f, 0.7f)]
    [InlineData(400, 0.75f, 1.05f, 0.3f, 0.7f)]
    public void A_soft_veil_deepens_past_its_hole_while_its_tap_panels_keep_to_the_hole(float x, float left, float right, float low, float high)
    {
        using var run = Run.Begin();
        var overlay = Scene.Add(new Node("Overlay").Sized(1000, 500));
        // The index fixes the side: 0 left, 1 right, 2 top, 3 bottom. The assertions below rely on
        // this order.
        Node[] Panels(string name) => [.. Enumerable.Range(0, 4).Select(i => new Node($"{name} {i}").Stretch())];
        var (taps, shading, rim) = (Panels("Tap"), Panels("Shade"), new Node("Rim").Stretch());
        overlay.With(taps).With(shading).With(rim);
        var layout = overlay.Add(new RectFrameLayoutUI
        {
            _overlayRoot = overlay, _left = taps[0], _right = taps[1], _top = taps[2], _bottom = taps[3], _updateContinuously = false,
            _shade = new RectFrameLayoutUI.Shade(rim, shading[0], shading[1], shading[2], shading[3]), _feather = 50,
        });
        Loop.Step();

        layout.Refresh(Rect.FromCenter(overlay.TransformPoint(new Vector2(x, 0)), new Vector2(200, 100)));

        // The hole's left edge is x - 100 from the centre, and the centre is 500 from the
        // overlay's left, hence x + 400 over 1000. For x = 100 that is 0.5.
        var hole = (x + 400) / 1000;
        Assert.Equal((new Vector2(hole, 0), new Vector2(hole + 0.2f, 0.4f)), (Round(taps[3].AnchorMin), Round(taps[3].AnchorMax)));
        Assert.Equal((new Vector2(hole, 0.6f), new Vector2(hole + 0.2f, 1)), (Round(taps[2].AnchorMin), Round(taps[2].AnchorMax)));
        // The feather of 50 is 0.05 of the width but 0.1 of the height, so a hole from 0.5 to 0.7
        // gets a rim from 0.45 to 0.75 and from 0.3 to 0.7 vertically. The rim itself is not
        // clipped: at x = 400 it reaches 1.05.
        Assert.Equal((new Vector2(left, low), new Vector2(right, high)), (Round(rim.AnchorMin), Round(rim.AnchorMax)));
        Assert.Equal((new Vector2(0, 0), new Vector2(left, 1)), (Round(shading[0].AnchorMin), Round(shading[0].AnchorMax)));
        // At x = 400 this panel runs from 1 to 1, which is zero width. Without the limit its left
        // anchor would pass its right one.
        Assert.Equal((new Vector2(Math.Min(right, 1), 0), new Vector2(1, 1)), (Round(shading[1].AnchorMin), Round(shading[1].AnchorMax)));
        Assert.Equal((new Vector2(left, high), new Vector2(Math.Min(right, 1), 1)), (Round(shading[2].AnchorMin), Round(shading[2].AnchorMax)));
        Assert.Equal((new Vector2(left, 0), new Vector2(Math.Min(right, 1), low)), (Round(shading[3].AnchorMin), Round(shading[3].AnchorMax)));
    }

    [Fact]
    public void The_hand_goes_there_and_back_each_leg_ending_on_its_end_and_a_zero_leg_takes_a_hundredth()
    {
        using var run = Run.Begin();
        var seen = new List<Vector2>();
        // The injected delta of 0.25 seconds makes the positions independent of real frame time.
        using var motion = new PingPongAnimation(seen.Add, () => 0.25f);
        var (a, b) = (new Vector2(0, 0), new Vector2(0, -100));

        motion.Play(a, b, 1, 0.5f);
        for (var frame = 0; frame < 7; frame++)
            Loop.Step();

        Assert.True(motion.IsPlaying);
        // The outward leg lasts one second, so a frame covers 25 of the 100 units; the return
        // lasts half a second and covers 50. The turning point is reported twice in a row.
        Assert.Equal([new(0, -25), new(0, -50), new(0, -75), b, b, new(0, -50), a], seen.Take(7).Select(Round));
        motion.Stop();
        Assert.False(motion.IsPlaying);

        // With zero durations a single step covers whole legs, so the positions must jump between
        // the ends and not come from a division by zero.
        seen.Clear();
        motion.Play(a, b, 0, 0);
        Loop.Step();
        Assert.Equal([b, b, a], seen.Take(3));
        Assert.Throws<ArgumentNullException>("setter", () => new PingPongAnimation(null!));
    }

    [Fact]
    public void A_board_button_clicks_only_when_the_press_ends_over_it_and_springs_back_either_way()
    {
        using var run = Run.Begin();
        var node = Scene.Add(new Node("Plunger"));
        var button = node.Add(new SpriteRendererButton { _animator = node.Add<Animator>() });
        var (clicks, ups, pointer) = (0, 0, new PointerEvent());
        button.OnClick += () => clicks++;
        button.OnUp += () => ups++;
        Loop.Step();

        // The pointer leaves before the release, so OnUp fires without a click.
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        button.OnPointerExit(pointer);
        button.OnPointerUp(pointer);
        Assert.Equal((0, 1), (clicks, ups));

        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        button.OnPointerUp(pointer);
        Assert.Equal((1, 2), (clicks, ups));

        // A release with no press on the button is no click.
        button.OnPointerUp(pointer);
        // The pointer is still over the button here, so hovering alone is not enough: the earlier
        // press was used up by its own release.
        Assert.Equal((1, 3), (clicks, ups));
    }

    /// <summary>
    /// Zero still takes one digit, although a logarithm would give none, and the minus sign takes a
    /// place of its own, so -5 counts 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(42, 2)]
    [InlineData(999, 3)]
    [InlineData(1000, 4)]
    [InlineData(-5, 2)]
    public void A_counter_counts_its_digits_with_the_sign(int count, int digits) => Assert.Equal(digits, PlinkoCurrencyView.CalculateDigisCount(count));

    /// <summary>
    /// Two thresholds own half the bar each. The value 250 is halfway from 100 to 400, giving 0.5 +
    /// 0.5 * 150 / 300 = 0.75. Values past the last threshold stay at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 0.25f)]
    [InlineData(100, 0.5f)]
    [InlineData(250, 0.75f)]
    [InlineData(400, 1)]
    [InlineData(900, 1)]
    public void Every_threshold_owns_an_equal_share_of_the_bar_however_far_apart_their_values(int value, float position) =>
        Assert.Equal(position, PlinkoProgressBarView.GetNormalizedProgress([100, 400], value), 3);

    /// <summary>
    /// Float arithmetic leaves tiny errors in edges such as 0.7, so both overloads round to three
    /// decimals before an exact comparison.
    /// </summary>
    private static Rect Round(Rect rect) => new(MathF.Round(rect.X, 3), MathF.Round(rect.Y, 3), MathF.Round(rect.Width, 3), MathF.Round(rect.Height, 3));

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));
}
