/*
 * Checks tooltip bubbles: where they stand, what closes them, which presses they let through and
 * how one replaces another. Tests place a target on the canvas, show a tooltip by its button or
 * through TooltipController, and wait in game time for it to open or close. Placement is checked
 * in world space, against the rect of the camera that sees the target.
 */
using Gemlace.Testing;

namespace Game.Tests;

public sealed class TooltipTests : IDisposable
{
    private const string Help = "Finish a picture with few moves to earn all three stars.";

    private readonly Journey _game = UIBench.Launch();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Anchor.UpperRight, nameof(TooltipPosition.AutoVertical), Anchor.LowerCenter)]
    [InlineData(Anchor.LowerLeft, nameof(TooltipPosition.AutoVertical), Anchor.UpperCenter)]
    [InlineData(Anchor.MiddleRight, nameof(TooltipPosition.Auto), Anchor.MiddleLeft)]
    [InlineData(Anchor.UpperLeft, nameof(TooltipPosition.Auto), Anchor.MiddleRight)]
    public void TheBubbleStaysOnScreenWithItsArrowOnTheTarget(Anchor corner, string position, Anchor aimedAt)
    {
        // Moves the button from its anchor towards the middle of the screen: MiddleRight, at (1,
        // 0.5), gives (-80, 0).
        var inward = (new Vector2(0.5f) - corner.ToFraction()) * 160;
        var target = _game.Place(Kit.InfoButton().At(corner, inward.X, inward.Y));
        _game.Get<TooltipController>().Show(TooltipModel.CreateTextTooltip(target, Help, Enum.Parse<TooltipPosition>(position)));
        _game.Picture($"ui/framework/tooltip-{corner}".ToLowerInvariant());

        var bubble = _game.Sees<TooltipBubble>();
        // The small margin allows for rounding where the bubble touches the edge of the screen.
        Assert.True(target.GetCamera().WorldRect.Expand(0.01f).Contains(bubble.Node.WorldRect));
        Assert.True(bubble.Node.WorldRect.Contains(bubble.Node.GetInChildren<Label>()!.Node.WorldRect));
        // The arrow must meet the middle of the side that faces the bubble, such as the lower one
        // for a button at the top.
        Assert.True(Vector2.Distance(target.WorldRect.PointAt(aimedAt.ToFraction()), bubble._arrow.Position) < 0.01f);
    }

    [Theory]
    [InlineData("second click", 0.5)]
    [InlineData("outside click", 0.5)]
    [InlineData("window", 0.5)]
    [InlineData("time", 3.5)]
    [InlineData("its button going", 0.5)]
    public void ItCloses(string by, double withinSeconds)
    {
        var button = _game.Place(Kit.InfoButton().WithTooltip(Help).Node);
        _game.Click("Info");
        _game.Wait(0.6);
        // A click on the bubble itself must leave it open, which is checked before the way of
        // closing under test is tried.
        _game.ClickAt(Journey.PointOf(_game.Sees<TooltipBubble>()));
        _game.Wait(0.5);
        Assert.True(_game.Shows<Tooltip>());

        if (by == "second click")
            _game.Click("Info");
        if (by == "outside click")
            _game.ClickAt(new Vector2(10, 10));
        if (by == "window")
            _game.Get<WindowManager>().ShowImmediate(new AlertWindowModel("Title", "Text"));
        // As the button of a window that has closed.
        if (by == "its button going")
            button.SetActive(false);
        // "time" matches none of the branches above, so there the wait alone must close it. About
        // 1.1 s have already gone by.
        _game.Wait(withinSeconds);
        Assert.False(_game.Shows<Tooltip>());
    }

    // A press outside the bubble closes it and presses nothing else, unless it lands where the bubble lets presses pass,
    // as another tab of the bar that its target stands in.
    [Theory]
    [InlineData("Beside", true)]
    [InlineData("Away", false)]
    public void APressThatClosesTheBubbleGoesOnOnlyWhereItsParametersLetIt(string pressed, bool reaches)
    {
        var presses = new List<string>();
        var target = Kit.InfoButton().Node.At(-300, 0);
        var beside = Kit.Button("Beside", width: 400).Named("Beside").At(300, 0);
        beside.Clicked += () => presses.Add("Beside");
        // Holds both the target and "Beside", so a press on that button falls within
        // PassesOnWithin, while "Away" stands outside it.
        var bar = _game.Place(Kit.Group(target, beside.Node).Sized(1300, 300).At(0, -600));
        var away = Kit.Button("Away", width: 400).Named("Away").At(0, 600);
        away.Clicked += () => presses.Add("Away");
        _game.Place(away.Node);
        _game.Get<TooltipController>().Show(TooltipModel.CreateTextTooltip(
            new TooltipParameters(target, TooltipPosition.Above) { PassesOnWithin = bar }, Help));
        _game.Wait(0.6);
        Assert.True(_game.Shows<Tooltip>());

        _game.Click(pressed);
        _game.Wait(0.5);
        Assert.False(_game.Shows<Tooltip>());
        // The bubble has closed in both cases; only the press within the bar has also reached its
        // button.
        Assert.Equal(reaches ? [pressed] : [], presses);
    }

    [Fact]
    public void ANewTooltipReplacesTheOldAndItsButtonCallsBack()
    {
        var calls = new List<string>();
        var tooltips = _game.Get<TooltipController>();
        var old = new TooltipModel(_game.Place(Kit.InfoButton().At(0, 900))) { CloseCallback = () => calls.Add("closed") };
        // The old tooltip has to be up first, or there would be nothing to replace and no close to
        // report.
        _game.Finish(tooltips.Show(old.AddContentText("Old")).ShowInitiation);

        tooltips.Show(new TooltipModel(_game.Place(Kit.InfoButton()))
            .AddContentText("Stars")
            .AddContentPlainText(Help)
            .AddContent(new TooltipContentButtonInjection("button.ok", () => calls.Add("pressed"))));
        _game.Picture("ui/framework/tooltip-button");
        _game.Click("OK");
        // "closed" comes from the old model as the new one takes its place, so it stands before
        // the press.
        Assert.Equal(["closed", "pressed"], calls);
    }
}
