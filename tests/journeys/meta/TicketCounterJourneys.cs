/*
 * Checks the gallery's ad and skip ticket counters: when they show, what they count, where they
 * stand and what a tap on them brings. The tests set balances directly and then wait, because the
 * counters follow a balance over the next frames. Shown waits for a counter and returns it, while
 * Counter looks just once and gives null when none is active, which makes it the one to use for
 * absence.
 */
using Core.Attribution;
using Core.Items;
using Game.Bank;
using Game.Gallery;
using Game.Gameplay;
using Gemlace.Platform;
using Module.Game.MetaGallery.Runtime.UI;
using Game;

namespace Gemlace.Journeys.Meta;

/// <summary>The gallery counts the player's ad and skip tickets beside its widgets, and only while there are some.</summary>
public sealed class TicketCounterJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 960)]
    public void TicketCountersShowWhatThePlayerHoldsAndGoAtNone(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        var hud = game.Sees<MetaHUD>();
        var board = game.Get<BoardView>().Node;
        // The ad counter is awaited first, so that the missing skip counter is read from a row
        // that is already filled and not from one still being set up.
        game.Until(() => Counter<TicketAdsWidget>(game) is not null, "the ad tickets that a new player starts with");
        Assert.Null(Counter<LevelSkipTicketWidget>(game));

        game.SetBalance(CommonItems.TokenAds, 3);
        game.SetBalance(CommonItems.LevelSkipTicket, 2);
        var ads = Shown<TicketAdsWidget>(game);
        var skips = Shown<LevelSkipTicketWidget>(game);
        game.Until(() => ads._amount.PlainText == "3" && skips._amount.PlainText == "2", "the ticket counts");
        game.Picture($"meta/tickets-{width}x{height}", 1);

        // Both sit on the screen, clear of the top row and of each other, with the board below them.
        foreach (var counter in new ItemWidget[] { ads, skips })
        {
            Assert.True(game.CanClick(counter._thisButton.Node));
            // Y is a rectangle's lower edge and YMax its upper one: the counters may not hang
            // below the shelf, nor the board reach above the shelf's foot. The 0.01 allows for
            // rounding.
            Assert.True(counter.Node.WorldRect.Y >= hud._shelf.Node.WorldRect.Y - 0.01f);
        }
        Assert.False(ads.Node.WorldRect.Overlaps(skips.Node.WorldRect));
        Assert.True(board.WorldRect.YMax <= hud._shelf.Node.WorldRect.Y + 0.01f);

        game.SetBalance(CommonItems.TokenAds, 5);
        // The counter found earlier is read again, so the same widget has to go from 3 to 5 rather
        // than be replaced by a new one.
        game.Until(() => ads._amount.PlainText == "5", "the ad ticket counter to count up");

        game.SetBalance(CommonItems.TokenAds, 0);
        game.SetBalance(CommonItems.LevelSkipTicket, 0);
        game.Until(() => Counter<TicketAdsWidget>(game) is null && Counter<LevelSkipTicketWidget>(game) is null, "the counters to go");
    }

    [Fact]
    public void TheTicketCountersExplainTheirTicketsAndTheAdTicketPlusOpensTheBank()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        game.SetBalance(CommonItems.TokenAds, 1);
        game.SetBalance(CommonItems.LevelSkipTicket, 1);
        var ads = Shown<TicketAdsWidget>(game);
        var skips = Shown<LevelSkipTicketWidget>(game);

        game.Click(ads._thisButton.Node);
        game.Until(() => game.ShowsText("main.hud.tickets.ads"), "the ad ticket notice");
        // Nothing is tapped in between: the notice has to leave by itself.
        game.Until(() => !game.ShowsText("main.hud.tickets.ads"), "the ad ticket notice to go");

        // Skip tickets are on offer only to some players; for the rest the plus explains them too.
        game.Click(skips._moarButton!.Node);
        game.Until(() => game.ShowsText("main.hud.tickets.skip"), "the skip ticket notice");

        // The bank, which raises counters of its own, keeps the tickets' out of its way.
        game.Click(ads._moarButton!.Node);
        game.Sees<BankWindow>();
        Assert.Equal(WidgetState.Hidden, ads.State);
    }

    [Fact]
    public void AnIncentivisedPlayerGetsRoomAfterTheSkipTicketsAndANoticeWhenNoOfferIsDue()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        // The spacer is inactive at first, so it is looked up by name among all nodes under the
        // HUD. Single fails if the name is missing or occurs twice.
        var spacer = game.Sees<MetaHUD>().Node.SelfAndDescendants().Single(node => node.Name == "Ticket spacer");
        Assert.False(spacer.ActiveSelf);

        // The tickets may come before the attribution that makes the player incentivised.
        game.SetBalance(CommonItems.LevelSkipTicket, 1);
        var skips = Shown<LevelSkipTicketWidget>(game);
        Assert.False(spacer.ActiveSelf);
        PlatformServices.Get<AttributionStandIn>().Attribute(new AttributionResult("Network", "Spring_INCENT3_es"));
        // The audience is awaited apart from the spacer, so that a failure tells whether the
        // attribution or the layout did not follow.
        game.Until(game.Get<IProfileManager>().IsIncent, "the incentivised audience");
        game.Until(() => spacer.ActiveSelf, "room after the skip tickets");
        game.Picture("meta/tickets-incent");

        game.Click(skips._moarButton!.Node);
        game.Until(() => game.ShowsText("main.hud.tickets.skip"), "the skip ticket notice");
    }

    private static T Shown<T>(Journey game) where T : TicketAdsWidget
    {
        // The counter is looked up again after the wait with no frame in between, so it is still
        // there and the result cannot be null.
        game.Until(() => Counter<T>(game) is not null, $"the {typeof(T).Name}");
        return Counter<T>(game)!;
    }

    /// <summary>
    /// The exact type is compared because LevelSkipTicketWidget is itself a TicketAdsWidget: a
    /// search for the ad counter could otherwise return the skip counter.
    /// </summary>
    private static T? Counter<T>(Journey game) where T : TicketAdsWidget =>
        game.Find<T>(counter => counter.GetType() == typeof(T) && counter.Node.ActiveInHierarchy);
}
