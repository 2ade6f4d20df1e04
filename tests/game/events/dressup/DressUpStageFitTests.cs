using Core.UI;
using Game.DressUp;

namespace Game.Tests;

public sealed class DressUpStageFitTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Theory]
    // A tall window lends the stage its spare height, up to a point; the progress and the paid strip follow its foot.
    [InlineData(1440, 3100, false, 1, 2600)]
    [InlineData(1440, 2200, true, 1, 1620)]
    // The same window without a paid strip gives the stage the strip's height too.
    [InlineData(1440, 2200, false, 1, 1740)]
    // A short or wide window keeps the stage at its least height and shrinks the whole block to fit; a narrow one
    // shrinks it to the width and still lets the stage grow.
    [InlineData(3400, 1600, true, 0.7767, 1480)]
    [InlineData(1000, 2600, false, 0.7353, 2600)]
    public void TheStageTakesTheHeightTheRoomSpares(float width, float height, bool paid, float scale, float stage)
    {
        var parts = Fit(width, height, paid);
        Loop.Step(2);

        Assert.Equal(scale, parts.Room.LocalScale.X, 0.001);
        Assert.Equal(stage, parts.Stage.Height, 0.5);
        Assert.Equal(-stage - 30, parts.Footer.AnchoredPosition.Y, 0.5);
        Assert.Equal(-stage - 210, parts.Paid.AnchoredPosition.Y, 0.5);
        var below = 210 + (paid ? DressUpEventView.PaidOverlayHeight : 110);
        Assert.Equal(stage + below, parts.Block.Height, 0.5);
        // Shrunk, the block still fits the room with more room under it than over it; grown, it never runs past it.
        Assert.True((stage + below) * scale <= height - (30 + 110) * scale + 0.5f);
        Assert.Equal(40, parts.Block.AnchoredPosition.Y, 0.5);
        Assert.True(parts.Figure.LocalScale.X is >= 1 and <= 1.15f);
    }

    [Fact]
    public void AStripThatIsBoughtAwayGivesItsHeightBack()
    {
        var parts = Fit(1440, 2200, paid: true);
        Loop.Step(2);
        Assert.Equal(1620, parts.Stage.Height, 0.5);

        parts.Card.SetActive(false);
        Loop.Step(2);
        Assert.Equal(1740, parts.Stage.Height, 0.5);
        // The switch's hint moves up into the line the strip left.
        Assert.Equal(-1740 - 210, parts.Hint.AnchoredPosition.Y, 0.5);
    }

    private static (Node Room, Node Block, Node Stage, Node Footer, Node Figure, Node Paid, Node Card, Node Hint) Fit(float width, float height, bool paid)
    {
        var stage = new Node("Stage").Sized(DressUpEventView.StageWidth, DressUpEventView.StageHeight).At(Anchor.UpperCenter, 0, -10);
        var figure = new Node("Map").Stretch();
        stage.With(figure);
        var footer = new Node("Footer").Sized(DressUpEventView.StageWidth, 160).At(Anchor.UpperCenter);
        var card = new Node("Card").Sized(DressUpEventView.StageWidth, DressUpEventView.PaidOverlayHeight);
        card.SetActive(paid);
        var strip = new Node("Paid", card).Sized(DressUpEventView.StageWidth, DressUpEventView.PaidOverlayHeight).At(Anchor.UpperCenter);
        var hint = new Node("Hint").Sized(1200, 100).At(Anchor.UpperCenter);
        var block = new Node("Block", stage, footer, strip, hint).Sized(DressUpEventView.StageWidth, DressUpEventView.Height).At(Anchor.MiddleCenter);
        var room = Scene.Add(new Node("Room", block).Sized(width, height));
        room.Add(new DressUpStageFit { Block = block, Stage = stage, Footer = footer, Figure = figure, Paid = strip, PaidCard = card, Hint = hint });
        return (room, block, stage, footer, figure, strip, card, hint);
    }
}
