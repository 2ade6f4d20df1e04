/*
 * Builds the kit's controls into small scenes and checks how they look and answer. Show puts
 * content on a scaled canvas over a backdrop and steps the loop; the tests then read sizes, styles
 * and scales from the nodes, or compare captured frames through Differing. A LogRecorder catches
 * errors where many pieces are drawn at once, and Counting is a graphic that counts its own
 * drawings.
 */
namespace Game.Tests;

public sealed class KitTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ADialogGrowsAroundItsContentAndWrapsItsText()
    {
        var body = Kit.Body().Saying("Pick up a group of diamonds, then click the sockets of their colour to set them down.");
        var (bar, toggle) = (Kit.Bar(860), Kit.Switch("Music"));
        var disabled = Kit.Button().Saying("Locked");
        var dialog = Kit.DialogFrame(
            default,
            DialogFrame.StandardWidth,
            Kit.Group(Kit.Rays(620), Kit.Icon(Icons.Chest, 300), Kit.Sparkles(420, 300)).Sized(420, 300),
            body,
            bar,
            Kit.Row(Kit.Icon(Icons.Coin), Kit.Amount().Saying("+40"), Kit.Timer().Countdown(4000), toggle),
            Kit.Field("Name"),
            Kit.Row(Kit.Button().Saying("Next"), Kit.AdButton().Saying("Watch ×2")),
            Kit.Row(Kit.PriceButton(340, 140).Saying("1 250"), disabled, Kit.IconButton("Settings", Icons.Gear).With(Kit.Badge().At(60, 60))));
        dialog.Title.UpdateText("Level complete!");
        bar.AddCaption().Text = "3 / 6";
        bar.UpdateValue(0.5f);
        disabled.Interactable = false;
        Show(dialog);
        toggle.State = "On";
        Loop.StepSeconds(0.5);

        Artifacts.SaveScreen("kit/dialog");
        // The text takes at least twice its font size in height, so it wrapped, and no more than
        // four times.
        Assert.InRange(body.Node.Height, 2 * body.FontSize, 4 * body.FontSize);
        // Cutting a child's rectangle to the content's, with 1 to spare, leaves its width
        // unchanged only when it doesn't stick out at either side.
        Assert.All(dialog.Content.Children, child => Assert.Equal(child.WorldRect.Size.X, child.WorldRect.Intersect(dialog.Content.WorldRect.Expand(1)).Width, 0.01f));
        Assert.Same(Tone.Muted, disabled.Face.Tone);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void AButtonThatCannotBeUsedLettersItsPriceInGreyButLeavesItsTags()
    {
        var button = Kit.Button(width: 540);
        // The price borrows the lettering of the button's tone and so follows it to grey and back;
        // the tag has a style of its own and keeps it.
        var price = Kit.Text(default, 70, button.Tone.Lettering).Saying("$0.99");
        var tag = Kit.Caption().Saying("+150");
        button.Face.With(price, tag);
        Show(button);

        button.Interactable = false;
        Loop.Step();
        Assert.Equal([Tone.Muted.Lettering, Ink.White], [price.Style, tag.Style]);

        button.Interactable = true;
        Loop.Step();
        Assert.Equal([Tone.Go.Lettering, Ink.White], [price.Style, tag.Style]);
    }

    [Fact]
    public void AButtonSwellsUnderThePointerSinksWhenPressedAndComesBack()
    {
        var clicks = 0;
        var button = Kit.Button().OnClick(() => clicks++);
        Show(button);

        Assert.InRange(ScaleAfter(() => Input.MovePointer(Journey.PointOf(button))), 1.01f, 1.1f);
        Assert.InRange(ScaleAfter(() => Input.PressButton()), 0.85f, 0.99f);
        Assert.InRange(ScaleAfter(() => Input.ReleaseButton()), 1.01f, 1.1f);
        Assert.Equal(1, ScaleAfter(() => Input.MovePointer(Vector2.Zero)), 0.001f);
        Assert.Equal(1, clicks);

        // Half a second lets the motion settle. Dividing by the button's own scale takes out the
        // canvas scaling, so 1 means the face is at rest.
        float ScaleAfter(Action input)
        {
            input();
            Loop.StepSeconds(0.5);
            return button.Face.Node.LossyScale.X / button.Node.LossyScale.X;
        }
    }

    [Fact]
    public void EveryCommonIconHasADrawing()
    {
        // The icons are read from the class's properties, so a new one is covered without a change
        // here.
        var icons = typeof(Icons).GetProperties().Select(icon => Kit.Icon((Sprite?)icon.GetValue(null)).Node);
        Show(Kit.Grid(6, 190, 190, [.. icons]));

        Artifacts.SaveScreen("kit/icons");
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ASettledSlabLooksAsItsLayersDid()
    {
        // This makes a picture of 129,600 pixels, against which the limits of 600 and 1000 below
        // are to be read.
        Screen.Size = new Vector2Int(270, 480);
        var button = Kit.Button().Saying("Next");
        Show(button.Node);
        // The order matters: the first capture draws the slab from its layers, and the second
        // finds it settled into one picture.
        var layered = FrameRenderer.Capture();
        var settled = FrameRenderer.Capture();

        // Only the smoothed rim may differ, by the picture's own sampling: a wrong layer would fill thousands.
        Assert.True(Differing(layered, settled) < 600, $"The slab's picture strays from its layers at {Differing(layered, settled)} pixels.");

        // A new tone is drawn at once, before its picture settles, and then looks the same.
        button.Interactable = false;
        Loop.Step();
        var muted = FrameRenderer.Capture();
        Assert.True(Differing(settled, muted) > 1000, "The muted tone didn't show.");
        Assert.True(Differing(muted, FrameRenderer.Capture()) < 600, $"The muted slab strays at {Differing(muted, FrameRenderer.Capture())} pixels.");
    }

    // A counter's look follows its animator's bools; the "Instant" trigger only skips the fade. One that was never given
    // it, or lost it to a reset, must still come to the look it is asked for.
    [Theory]
    [InlineData(true, false, false, false, 1)]
    [InlineData(true, false, true, false, 1)]
    [InlineData(false, false, false, false, 0.5f)]
    [InlineData(false, false, false, true, 0)]
    [InlineData(true, true, false, false, 0)]
    public void ACounterTakesTheLookItIsAskedForWithOrWithoutAnInstantStart(
        bool active, bool invisible, bool instant, bool hidesWhenInactive, float alpha)
    {
        // The widget refers to its item by address, so an item is provided there before the
        // counter is made.
        Assets.Provide("tests/Marble", new Item());
        var counter = Kit.Counter(new ItemWidget { _item = ItemReference.At("tests/Marble") }, hidesWhenInactive: hidesWhenInactive);
        var look = counter.Node.Find("Look")!.Require<CanvasGroup>();
        var animator = counter._stateAnimator;

        // It may be stepped before anything has told it its state.
        animator.Advance(0);
        animator.SetBool("Active", active);
        animator.SetBool("Invisible", invisible);
        if (instant)
            animator.SetTrigger("Instant");
        // Twenty steps of 0.05 make one second, long enough for the fade when it isn't skipped.
        for (var step = 0; step < 20; step++)
            animator.Advance(0.05f);

        Assert.Equal(alpha, look.Alpha, 0.01f);
        // A counter dimmed to 0.5 still blocks the pointer; at 0 it lets it through.
        Assert.Equal(alpha > 0, look.BlocksRaycasts);
    }

    /// <summary>
    /// The size of a sets the range, so b must be at least as large.
    /// </summary>
    private static int Differing(Texture a, Texture b)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // The three channel differences are added up: 0.04 in each makes 0.12 and counts,
                // 0.03 in each makes 0.09 and doesn't. Alpha is left out.
                if (MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B) > 0.1f)
                    count++;
            }
        }

        return count;
    }

    [Fact]
    public void AScreenInFullColourHidesWhatLiesBehindItFromTheDrawingUntilItFades()
    {
        var behind = new Node("Behind").Stretch().Add(new Counting());
        var backdrop = Kit.Backdrop();
        Show(Kit.Group(behind.Node, backdrop).Stretch());

        FrameRenderer.Capture();
        Assert.Equal(0, behind.Draws);

        // At 0.9 the backdrop lets what is behind it show through, so that must be drawn again,
        // once for the one capture.
        backdrop.Get<Graphic>()!.Color = Color.White.WithAlpha(0.9f);
        FrameRenderer.Capture();
        Assert.Equal(1, behind.Draws);
    }

    [Fact]
    public void AnAmountIsLetteredForTheGroundItStandsOnAndKeepsItsLookWhenTheWholeViewShrinks()
    {
        // On colour a number is white in its outline at any size; on cream it is white only while drawn large.
        (Tone Ground, float Size, TextStyle Expected)[] cases =
        [
            (Tone.Gold, 44, Ink.White), (Tone.Pink, 64, Ink.White), (Tone.Plum, 104, Ink.White),
            (Tone.Cream, 44, Ink.Brown), (Tone.Cream, 104, Ink.WhiteOnCream),
        ];
        var labels = cases.Select(c => Kit.AmountOn(c.Ground, size: c.Size).Saying("1 250")).ToList();
        var cards = cases.Select((c, i) => Kit.Card(c.Ground, 600, 160).Node.With(labels[i].Node)).ToArray();

        // The same card of packs, once in a window shrunk to fit a short screen, once in a row drawn small.
        var inWindow = Kit.Amount(size: 84).Saying("1 000");
        var inSmallRow = Kit.Amount(size: 84).Saying("1 000");
        var window = Kit.Group(Kit.Card(Tone.Cream, 600, 160).Node.With(inWindow.Node)).Sized(600, 160);
        window.Add<WholeScale>();
        window.LocalScale = new Vector2(0.8f);
        // Both stand at 0.8, where 84 is drawn as 67.2. The window has WholeScale, so its number
        // keeps the look of size 84; the row lacks it and is lettered brown, as a small number is.
        var row = Kit.Group(Kit.Card(Tone.Cream, 600, 160).Node.With(inSmallRow.Node)).Sized(600, 160);
        row.LocalScale = new Vector2(0.8f);

        var goldRow = new Game.Leaderboards.LeaderboardRow(Tone.Gold);
        Show(Kit.Column(10, [.. cards, window, row, goldRow.Root]));
        Loop.Step(2);

        Assert.Equal(cases.Select(c => c.Expected), labels.Select(label => label.Style));
        Assert.Equal([Ink.WhiteOnCream, Ink.Brown], [inWindow.Style, inSmallRow.Style]);
        Assert.Equal([Ink.White, Ink.White], [goldRow.Place.Style, goldRow.Score.Style]);
    }

    private static void Show(Node content)
    {
        var canvas = new Node("Canvas", Kit.Backdrop(), content);
        canvas.Add<Canvas>();
        canvas.Add<CanvasScaler>();
        Scene.Add(canvas);
        // The steps let the new content settle into place before a test reads its sizes or points
        // at it.
        Loop.Step(2);
    }

    /// <summary>
    /// Placed behind a backdrop, it tells whether the drawing skipped it, since OnDraw adds one
    /// each time it is called.
    /// </summary>
    private sealed class Counting : Graphic
    {
        public int Draws { get; private set; }

        protected override void OnDraw(Painter painter)
        {
            Draws++;
            painter.DrawSliced(Sprite.White, Node.Rect, Color);
        }
    }
}
