using Core.Rewards;

namespace Gemlace.Journeys.Ads;

/// <summary>
/// The ad's gift after an event's board: the event's energy counter hangs lower than the energy's, so the title steps
/// down, and the words under it ran across the gift's coin; they stand above the gift instead.
/// </summary>
public sealed class AdGiftWordsJourneys
{
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheThanksUnderTheTitleLeaveTheGiftInSightAfterAnEventsBoard(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail") with { ScreenSize = new(width, height) });
        game.WinACandyTrailBoardToTheAdsGift();
        var screen = game.Sees<RewardScreen>();
        game.Wait(1.5);
        game.Picture($"ads/gift-words-event-{width}x{height}", settleSeconds: 0);

        var words = game.Sees<Label>(label => label.PlainText == "A thank-you for sitting through the ad" && label.Node.ActiveInHierarchy);
        var camera = Camera.For(words.Node)!;
        var world = words.TextBounds.Transform(words.Node.LocalToWorld);
        var letters = Rect.FromCorners(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        // The gift's icon and its amount, as drawn.
        var gifts = Scene.FindAll<RewardEntryView>().Where(view => view.Node.ActiveInHierarchy && view.Node.IsChildOf(screen.Node))
            .SelectMany(view => new Node?[] { view._image?.Node, view._label?.Node }).OfType<Node>()
            .Where(part => part.ActiveInHierarchy).Select(Journey.RectOf).Where(part => part is { Width: > 2, Height: > 2 }).ToList();
        Assert.NotEmpty(gifts);
        var over = gifts.Where(part => letters.Intersect(part) is { Width: > 2, Height: > 2 }).ToList();
        Assert.True(over.Count == 0, $"At {width}x{height} the words {letters} lie over the gift at {string.Join(", ", over)}");
        var collect = Journey.RectOf(screen.Node.SelfAndDescendants().First(node => node.Name == "Collect"));
        Assert.False(letters.Overlaps(collect), $"the words {letters} lie over Collect {collect}");
    }
}
