/*
 * Checks when the engine wants a frame drawn: after each visible change, at a lower rate for
 * endless ambient motion on a screen at rest, and not while the picture stands still. The tests
 * play the window's part: they step the loop, read Redraw.IsDue or IsStill, and for a frame to be
 * drawn call Redraw.BeginDrawing and then FrameRenderer.Capture. Redraw is static and carries its
 * state from step to step, so the tests about rest first run RestFrames frames through DueFrames.
 * Settle, FramesUntilDrawn and DueFrames wrap this cycle.
 */
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

public sealed class RedrawTests
{
    [Fact]
    public void EveryKindOfChangeThatShowsAsksForADrawing()
    {
        using var stage = new RenderStage();
        var square = Square(Red);
        var group = Add(new CanvasGroup(), stage.Canvas.Node);
        var image = Add(new Image { Sprite = Sprite.White }, group.Node).Sized(20, 20);
        var label = Add(new Label { Text = "Gem", FontSize = 20 }, stage.Canvas.Node).Sized(80, 30);
        var box = Add(new Box { Fill = Green }, stage.Canvas.Node).Sized(10, 10);
        var mask = Add(new RectMask(), stage.Canvas.Node).Sized(50, 50);
        var material = new Material(Shader.Compile("uniform float _A; half4 main(float2 p) { return half4(half(_A)); }", "Test/A"));
        var shaded = Add(new Image { Material = material }, stage.Canvas.Node).Sized(10, 10);
        var texture = new Texture(4, 4);
        Add(new SpriteRenderer { Sprite = Sprite.FromTexture(texture) });
        var sparks = Add(new ParticleSystem { Looping = false, Rate = 0 });
        var hidden = Add(new Box(), stage.Canvas.Node);

        (string What, Action Change)[] changes =
        [
            ("a node moved", () => square.Node.Position += Vector2.One),
            ("a node turned", () => square.Node.LocalRotation = 10),
            ("a node resized", () => image.Node.Sized(30, 30)),
            ("a parent moved", () => group.Node.AnchoredPosition = new Vector2(5, 5)),
            ("a node hidden", () => hidden.Node.SetActive(false)),
            ("a node moved in the order", () => hidden.Node.SiblingIndex = 0),
            ("a drawable switched off", () => square.Enabled = false),
            ("a renderer's order", () => square.SortingOrder = 3),
            ("a colour", () => image.Color = Blue),
            ("a sprite", () => image.Sprite = null),
            ("a fill", () => image.FillAmount = 0.5f),
            ("an alpha", () => image.Alpha = 0.5f),
            ("a canvas group's alpha", () => group.Alpha = 0.5f),
            ("a text", () => label.Text = "Gems"),
            ("a text's style", () => label.Style = TextStyle.Outlined(Color.Black)),
            ("glyphs bent", () => label.Glyphs[0].Corners[0] += Vector2.One),
            ("a box's fill", () => box.Fill = Red),
            ("a mask's shape", () => mask.Radius = 5),
            ("a camera's size", () => stage.Camera.Size = 40),
            ("a camera's ground", () => stage.Camera.Background = Blue),
            ("a material's value", () => material.SetFloat("_A", 0.5f)),
            ("a texture's pixels", () => texture.SetPixel(0, 0, new Color32(255, 0, 0, 255))),
            ("a scene loaded", () => Scene.Load("Next")),
            ("a burst of particles", () => sparks.Emit(3)),
        ];

        // The changes run in list order on one stage and add up: the square is already switched
        // off when its SortingOrder changes, and the hidden box is inactive when it moves in the
        // order. Both still have to ask for a drawing.
        foreach (var (what, change) in changes)
        {
            Settle();
            // Without this check a drawing left over from an earlier change would pass for the
            // effect of the next.
            Assert.False(Redraw.IsDue, $"Nothing changed, yet the frame before {what} was due.");
            change();
            Loop.Step();
            Assert.True(Redraw.IsDue, $"{what} asked for no drawing.");
        }

        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void AmbientMotionRunsSmoothlyWhileThingsHappenAndSlowlyAtRest()
    {
        using var stage = new RenderStage();
        var square = Square(Red);
        square.Node.TweenScale(120, 1).SetLoops(-1, LoopType.Yoyo);
        var due = DueFrames(Redraw.RestFrames);
        Assert.True(due >= Redraw.RestFrames - 2, $"Only {due} frames were drawn just after a change.");

        // At rest, the loop is drawn at the lower rate only; a change is drawn at once, and the motion is smooth again.
        Assert.InRange(DueFrames(Redraw.AmbientInterval * 4), 3, 5);
        square.Color = Blue;
        Loop.Step();
        Assert.True(Redraw.IsDue);
        Assert.True(DueFrames(Redraw.AmbientInterval) >= Redraw.AmbientInterval - 1);

        // Handling the window keeps the screen awake, though nothing else changes.
        Loop.Step(Redraw.RestFrames);
        Redraw.KeepAwake();
        Assert.True(DueFrames(Redraw.AmbientInterval) >= Redraw.AmbientInterval - 1);
    }

    [Fact]
    public void AtRestAmbientMotionMovesOnlyInTheFramesThatDrawItByAllTheTimeItOwes()
    {
        using var stage = new RenderStage();
        var square = Square(Red);
        var breathing = square.Node.TweenScale(120, 1).SetLoops(-1, LoopType.Yoyo);
        // 30 a second, each living two seconds, keeps about 60 alive, which the count of ages
        // checks further down.
        var sparks = Add(new ParticleSystem { Rate = 30, Lifetime = (2, 2) });
        var spinner = Add(new Box(), stage.Canvas.Node).Sized(10, 10);
        var animator = spinner.Node.Add<Animator>()
            .Default("Spin", new Clip(1).Rotate(spinner.Node, 0, 360, Ease.Linear).Looping())
            .Switch("Lit", new Clip().Scale(spinner.Node, 2, 2));
        var made = Time.FrameCount;
        DueFrames(Redraw.RestFrames);

        // Between the frames of the lower rate nothing moves, so the screen is left as it was drawn; in those frames
        // everything is where it would be had it moved in every frame.
        var (moved, still) = (0, 0);
        for (var frame = 0; frame < Redraw.AmbientInterval * 4; frame++)
        {
            // Taken before the step, to compare exactly with the state after a frame that is not
            // drawn.
            var before = (breathing.Elapsed, spinner.Node.LocalRotation, sparks.Particles.Length, sparks.Particles[0].Age);
            Loop.Step();
            if (!Redraw.IsDue)
            {
                still++;
                Assert.Equal(before, (breathing.Elapsed, spinner.Node.LocalRotation, sparks.Particles.Length, sparks.Particles[0].Age));
                Assert.True(Redraw.IsStill);
                continue;
            }

            moved++;
            var played = (Time.FrameCount - made) / (float)Loop.FramesPerSecond;
            Assert.Equal(played, breathing.Elapsed, 0.001);
            // The clip turns once a second, so 2.25 s played leaves 0.25 of a turn, or 90 degrees.
            Assert.Equal(played % 1 * 360, spinner.Node.LocalRotation, 0.5);

            // What came out meanwhile came out along the way, not all at once.
            var ages = sparks.Particles.ToArray().Select(particle => particle.Age).ToArray();
            Assert.InRange(ages.Length, 55, 65);
            // Particles sent out together in one catch-up step would share an age, so each must
            // differ.
            Assert.Equal(ages.Length, ages.Distinct().Count());
            Assert.InRange(ages.Min(), 0, 1f / Loop.FramesPerSecond);
            Redraw.BeginDrawing();
            FrameRenderer.Capture();
        }

        // Four intervals hold four ambient frames, give or take one for where the count begins.
        Assert.InRange(moved, 3, 5);

        // What the game asks of an animator at rest is answered in the next frame.
        animator.SetBool("Lit", true);
        // This step need not fall on an ambient frame; the request itself wakes the screen.
        Loop.Step();
        Assert.Equal(new Vector2(2, 2), spinner.Node.LocalScale);
        Assert.True(Redraw.IsDue);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void AtRestTheLoopSleepsUntilTheNextFrameOfAmbientMotionAndCountsTheFramesItSleptThrough()
    {
        using var stage = new RenderStage();
        var square = Square(Red);
        square.Node.TweenScale(120, 1).SetLoops(-1, LoopType.Yoyo);
        const int Most = Redraw.LongestSleep;
        Assert.Equal(1, Redraw.FramesToSleep);
        DueFrames(Redraw.RestFrames);

        // Stepped as the window steps it, a few times a second, it still draws the motion at the lower rate.
        var (steps, drawn, start) = (0, 0, Time.FrameCount);
        // Measured in frames of game time, not in turns of the loop, as StepAfter can advance many
        // frames at once.
        while (Time.FrameCount - start < Redraw.AmbientInterval * 6)
        {
            Loop.StepAfter(Redraw.FramesToSleep);
            steps++;
            if (!Redraw.IsDue)
                continue;

            drawn++;
            Redraw.BeginDrawing();
            FrameRenderer.Capture();
        }

        Assert.InRange(drawn, 5, 7);
        // Division rounded up: were the interval 20 and the longest sleep 8, each ambient frame
        // would take (20 + 7) / 8 = 3 steps, sleeping 8, 8 and 4 frames.
        var stepsPerAmbientFrame = (Redraw.AmbientInterval + Most - 1) / Most;
        Assert.InRange(steps, 6 * stepsPerAmbientFrame - 2, 6 * stepsPerAmbientFrame + 2);

        // A clock that the game polls in each frame it runs still shows each second a third of a second late at most,
        // however its seconds fall against the frames of ambient motion.
        var label = Add(new Label { Text = "0", FontSize = 20 }, stage.Canvas.Node).Sized(80, 30);
        // Tries every third offset between the start of a rest and the interval, as the delay
        // depends on how the two fall together.
        for (var phase = 0; phase < Redraw.AmbientInterval; phase += 3)
        {
            while (Time.FrameCount % Redraw.AmbientInterval != phase)
                Loop.Step();
            // A colour that differs from the present one counts as a change, so it wakes the
            // screen and starts a new rest at the chosen phase.
            square.Color = square.Color == Red ? Blue : Red;
            DueFrames(Redraw.RestFrames + 1);
            var (second, shown) = (Time.FrameCount / Loop.FramesPerSecond, Time.FrameCount / Loop.FramesPerSecond);
            for (start = Time.FrameCount; Time.FrameCount - start < 3 * Loop.FramesPerSecond;)
            {
                Loop.StepAfter(Redraw.FramesToSleep);
                // Whole division gives the number of the running second, which can turn in the
                // middle of a sleep and is then noticed on waking.
                if (Time.FrameCount / Loop.FramesPerSecond != second)
                {
                    second = Time.FrameCount / Loop.FramesPerSecond;
                    // InPassing marks the text as a change that may wait for a frame drawn anyway;
                    // without it the label would wake the screen each second.
                    using (Redraw.InPassing())
                        label.Text = second.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }

                if (!Redraw.IsDue)
                    continue;

                // Judges the first drawing after a second has turned. Were there 60 frames a
                // second, second 2 drawn at frame 135 would be 135 - 120 = 15 frames late, within
                // 60 / 3 = 20.
                if (second != shown)
                    Assert.InRange(Time.FrameCount - second * Loop.FramesPerSecond, 0, Loop.FramesPerSecond / 3);
                shown = second;
                Redraw.BeginDrawing();
                FrameRenderer.Capture();
            }
        }

        // A change wakes it: then it steps in every frame.
        square.Color = Blue;
        // The change counts before the loop has stepped, so the window does not sleep through it.
        Assert.Equal(1, Redraw.FramesToSleep);
        Loop.Step();
        Redraw.BeginDrawing();
        Assert.Equal(1, Redraw.FramesToSleep);
        Redraw.KeepAwake();
        Assert.Equal(1, Redraw.FramesToSleep);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void AChangeInPassingSharesTheAmbientFramesAtRestAndIsDrawnAtOnceWhileAwake()
    {
        using var stage = new RenderStage();
        var square = Square(Red);
        square.Node.TweenScale(120, 1).SetLoops(-1, LoopType.Yoyo);
        var label = Add(new Label { Text = "0", FontSize = 20 }, stage.Canvas.Node).Sized(80, 30);
        DueFrames(Redraw.RestFrames);

        // A clock whose seconds start out of step with the loop's frames: each second shows with the next ambient
        // frame, a little late at most, and soon they fall together, so the screen is drawn no more often than for the
        // loop alone.
        DueFrames(Redraw.AmbientInterval / 2);
        const int Ticks = 6, FramesApart = Loop.FramesPerSecond;
        var drawn = 0;
        for (var tick = 1; tick <= Ticks; tick++)
        {
            using (Redraw.InPassing())
                label.Text = tick.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var late = FramesUntilDrawn();
            // One is the very next frame; PassingDelay is the longest that such a change may wait.
            Assert.InRange(late, 1, Redraw.PassingDelay);
            // Adds the frame drawn by FramesUntilDrawn to those of the remaining frames, so each
            // tick spans FramesApart frames in all and the seconds stay evenly spaced.
            drawn += 1 + DueFrames(FramesApart - late);
        }

        // The number of ambient frames in six seconds, give or take one: the label's six changes
        // must add no drawings of their own.
        Assert.InRange(drawn, Ticks * FramesApart / Redraw.AmbientInterval - 1, Ticks * FramesApart / Redraw.AmbientInterval + 1);

        // Once something else changes, the seconds are drawn as they come.
        square.Color = Blue;
        DueFrames(Redraw.AmbientInterval / 2);
        using (Redraw.InPassing())
            label.Text = "now";
        Loop.Step();
        Assert.True(Redraw.IsDue, "A second on a screen that is awake waited for its turn.");
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void AScreenThatAsksForNoDrawingShowsWhatItShowedLastTime()
    {
        using var stage = new RenderStage();
        var square = Square(Red).Scaled(20).At(15, 15);
        var image = Add(new Image { Sprite = Sprite.White, Color = Green }, stage.Canvas.Node).Sized(30, 30);
        var group = Add(new CanvasGroup(), stage.Canvas.Node);
        var label = Add(new Label { Text = "1", FontSize = 30 }, group.Node).Sized(60, 30).At(0, 35);
        var sparks = Add(new ParticleSystem { Looping = false, Rate = 0, Lifetime = (0.3f, 0.5f), Speed = (20, 40), Size = (5, 8) }).At(50, 50);

        // The two intervals leave gaps of 0.5 s and 0.4 s in which no tween moves anything; the
        // whole lasts 2.2 s, and the 240 frames below must cover it.
        var sequence = new Sequence()
            .Append(square.Node.TweenPosition(new Vector2(80, 20), 0.4f))
            .AppendInterval(0.5f)
            .Append(image.TweenColor(Blue, 0.3f))
            .Append(group.TweenAlpha(0.2f, 0.3f))
            .AppendInterval(0.4f)
            .Append(image.Node.TweenScale(0.5f, 0.3f));
        Shows((50, 50, Green), (15, 15, Red));
        Texture? shown = null;
        var (drawn, still) = (0, 0);
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame % 50 == 10)
                label.Text = (frame / 50).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (frame == 100)
                sparks.Emit(6);
            Loop.Step();
            // The first frame has nothing to compare with and is drawn. A still frame is captured
            // without BeginDrawing, as it stands for one the window would leave out.
            if (shown is not null && Redraw.IsStill)
            {
                still++;
                Assert.Equal(shown.Pixels.ToArray(), FrameRenderer.Capture().Pixels.ToArray());
                continue;
            }

            drawn++;
            Redraw.BeginDrawing();
            shown = FrameRenderer.Capture();
        }

        Assert.True(sequence.IsComplete);
        Shows(shown!, (50, 50, Blue), (80, 20, Red), (15, 15, Color.Black));
        // Both counts must be high, or one half of the test would hardly have run.
        Assert.True(still > 60 && drawn > 60, $"{drawn} frames drawn and {still} left alone.");
        Assert.Empty(stage.Errors);
    }

    private static void Settle()
    {
        // Draws whether or not a drawing is due, to use up what a change may still cause over
        // several frames; the step after the loop is left undrawn for the caller to judge.
        for (var i = 0; i < 3; i++)
        {
            Loop.Step();
            Redraw.BeginDrawing();
            FrameRenderer.Capture();
        }

        Loop.Step();
    }

    // Plays frames as the window does until it draws one, and says how many it took.
    private static int FramesUntilDrawn()
    {
        // Counts from 1, so a drawing in the first frame returns 1. A wait beyond RestFrames fails
        // the test rather than looping on.
        for (var frames = 1; frames <= Redraw.RestFrames; frames++)
        {
            Loop.Step();
            if (!Redraw.IsDue)
                continue;

            Redraw.BeginDrawing();
            FrameRenderer.Capture();
            return frames;
        }

        throw new Xunit.Sdk.XunitException("Nothing was drawn.");
    }

    // Plays the frames as the window does, and counts those it draws.
    private static int DueFrames(int frames)
    {
        // IsDue is read after the step and before BeginDrawing, so it speaks for the frame just
        // played.
        var due = 0;
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
            if (!Redraw.IsDue)
                continue;

            due++;
            Redraw.BeginDrawing();
            FrameRenderer.Capture();
        }

        return due;
    }
}
