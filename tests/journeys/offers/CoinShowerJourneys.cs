/*
 * Plays the coin shower offer through the running game, from its start window over a multiplied
 * win to its resting phase and its end. Every test starts a game of its own, waits for the
 * campaign and sees the start window in its active phase before it does anything else. From there
 * the tests branch: the win's button is paid with an ad or with a ticket, the clock is moved on,
 * or the tile in the gallery is tapped. AssertWordsClear is the one check they share, for the
 * words on the win's button.
 */
using Game.Offers;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;

namespace Gemlace.Journeys.Offers;

public sealed class CoinShowerJourneys
{
    [Fact]
    public void A_shower_multiplies_the_coins_of_a_win_and_then_rests()
    {
        using var game = OfferSteps.Meet("CoinShower", 40);
        game.AwaitCampaign<LoadableOfferModel>();
        game.Sees<CoinShowerWindow>(window => window._activePhase);
        game.Picture("offers/shower-start");
        game.Click("button.ok");
        // Without ad tokens the shower's button has to be paid by watching an ad. With a token in
        // hand the same click spends it instead, as the ticket test below shows.
        game.DropAdTokens();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.ClickTile(40);
        // Read before the board is solved, so the sum checked later covers the win's own reward as
        // well as what the ad adds. With a reward of 20 the balance must end 100 higher, not 80 or
        // 120.
        var coins = game.Coins();
        game.SolveBoard();
        var win = game.Sees<Game.CoreKernel.Gemlace.UI.WinScreen>().Model;
        var reward = win.CoinsIn(win.Packs);
        var button = game.Sees<CoinShowerWinView>(view => view._button.IsReady);
        game.Picture("offers/shower-win", 3);
        AssertWordsClear(button);
        // The button says what its ad adds in the currency it adds, not a bare number.
        Assert.True(game.ShowsText("offer.shower.win", button.Node), "The shower's button shows its coins without their currency.");
        game.Click("Coin shower button");
        game.WatchAd();
        game.Wait(6);

        // Twenty-one minutes carry the shower out of its active phase, and the relaunch makes a
        // new visit, on which the window opens again with _activePhase false.
        game.Relaunch(TimeSpan.FromMinutes(21));
        game.Sees<CoinShowerWindow>(window => !window._activePhase);
        game.Picture("offers/shower-finish");
        Assert.Equal(coins + 5 * reward, game.Coins());
        game.Click("button.ok");
        game.UntilGalleryIsReady();
        game.Click("Coin shower widget");
        game.SeesText("coinshower.widget.tooltip");
        game.Picture("offers/shower-widget");
        Assert.True(game.Sees<CoinShowerWidget>()._art.Alpha < 1);

        // The resting phase announces itself once.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.False(game.Shows<CoinShowerWindow>());

        // The model is fetched while the offer still runs, because Running returns null once it
        // has ended. The reference kept here is what lets the last assertion read the final
        // status.
        var shower = game.Running("CoinShower")!;
        game.Skip(TimeSpan.FromHours(1));
        game.SeesNo<CoinShowerWidget>();
        game.Wait(3);
        Assert.Equal((OfferStatus.Timeout, null), (shower.Status, game.Running("CoinShower")));
    }

    [Fact]
    public void The_shower_tile_opens_at_a_tap_on_its_countdown_too()
    {
        using var game = OfferSteps.Meet("CoinShower", 40);
        game.AwaitCampaign<LoadableOfferModel>();
        game.Sees<CoinShowerWindow>(window => window._activePhase);
        game.Click("button.ok");
        // The start window has to be gone before the taps, or the wait for CoinShowerWindow below
        // would be met by this one and not by the one the tile opens.
        game.SeesNo<CoinShowerWindow>();
        game.UntilGalleryIsReady();
        game.Wait(1);

        // The countdown hangs below the tile's card and its clock beside it: both are the tile as the player sees it.
        var countdown = Journey.RectOf(game.Sees<CoinShowerWidget>()._countdown.Node);
        // Two points just inside the edges of the countdown: one 2 units in from its Y edge at
        // mid-width, one 3 units in from its X edge at mid-height. A countdown at (100, 50) that
        // is 60 wide and 20 high gives (130, 52) and (103, 60).
        foreach (var point in new[] { new Vector2(countdown.Center.X, countdown.Y + 2), new Vector2(countdown.X + 3, countdown.Center.Y) })
        {
            game.ClickAt(point);
            game.Until(() => game.Shows<CoinShowerWindow>(), $"a tap at {point} on the tile's countdown {countdown} to open the shower");
            game.Click("button.ok");
            // Each round leaves the gallery as it found it, so the second tap is judged on its own
            // window.
            game.SeesNo<CoinShowerWindow>();
            game.Wait(1);
        }
    }

    [Fact]
    public void A_ticket_spent_on_the_shower_takes_its_sentence_with_it()
    {
        using var game = OfferSteps.Meet("CoinShower", 40);
        game.AwaitCampaign<LoadableOfferModel>();
        game.Sees<CoinShowerWindow>(window => window._activePhase);
        game.Click("button.ok");
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        // Taken as the base for the check that exactly one ticket goes. With none held the button
        // would not offer the ticket's route at all, so the test stops here.
        var tickets = game.Balance(CommonItems.TokenAds);
        Assert.True(tickets > 0, "The player holds no ad ticket.");
        game.ClickTile(40);
        game.SolveBoard();
        var view = game.Sees<CoinShowerWinView>(view => view._button.IsReady);
        game.SeesText("win.watch.ticket.note");
        game.Wait(1);
        game.Picture("offers/shower-ticket");
        // The shower's cloud and the count of tickets stand clear of the words: "Ticket +N" and its coin read whole.
        Assert.True(game.ShowsText("offer.shower.win.ticket", view.Node), "The shower's button does not name the ticket it spends.");
        Assert.True(game.ShowsText("coin shower"), "Nothing says whose cloud the button shows.");
        AssertWordsClear(view);
        // Nor does the count of tickets lie on the shower's cloud and its rain.
        Rect Shown(string name) => view.Node.SelfAndDescendants().Single(node => node.ActiveInHierarchy && node.Name == name).WorldRect;
        // Shown insists on exactly one active node of the name, so a missing or doubled picture
        // fails here and not in the comparisons that follow.
        var (count, shower) = (Shown("Tickets"), Shown("Shower art"));
        Assert.False(count.Overlaps(shower), $"The count of tickets {count} lies on the shower {shower}.");
        // And the cloud is the button's own picture, within its face, where it hung over the button's corner.
        var face = ((KitButton)view._click).Face.Node.WorldRect;
        // Two opposite corners inside the face are enough to put the whole upright rectangle
        // inside it.
        Assert.True(face.Contains(shower.Min) && face.Contains(shower.Max), $"The shower {shower} leaves the button {face}.");

        game.Click("Coin shower button");
        game.Until(() => game.Balance(CommonItems.TokenAds) == tickets - 1, "the ticket to be spent");
        game.Wait(3);
        Assert.False(game.ShowsText("win.watch.ticket.note"), "The ticket's sentence stays after the shower spent the ticket.");
        game.Picture("offers/shower-ticket-used");

        // The coins' badge says what multiplied them: a tap on it names the shower, as the button it spent did.
        var coins = game.Sees<Game.CoreKernel.Gemlace.UI.WinScreenRewardItemView>(
            item => item._badge.ActiveInHierarchy && item.Model.View is Game.CoreKernel.Gemlace.UI.WinScreenRewardView { ByCoinShower: true });
        // The item is chosen by its active badge and by ByCoinShower, so a badge with another
        // cause does not satisfy the search.
        game.Click(coins._badge);
        game.SeesText("win.multiplied.shower");
        game.Picture("offers/shower-badge-named");
    }

    [Fact]
    public void A_phase_that_begins_after_the_visit_has_had_its_window_waits_for_the_next_visit()
    {
        using var game = OfferSteps.Meet("CoinShower", 40);
        game.AwaitCampaign<LoadableOfferModel>();
        game.Sees<CoinShowerWindow>(window => window._activePhase);
        game.Click("button.ok");
        game.UntilGalleryIsReady();

        // The rest begins while the player stays in the gallery, whose one unasked window was the start window.
        game.Skip(TimeSpan.FromMinutes(21));
        game.Wait(10);
        Assert.False(game.Shows<CoinShowerWindow>());
        // The missing window alone could also mean that the rest had not begun. One log entry that
        // names the controller and SKIPPED shows that the window came up for display and was
        // passed over, once.
        Assert.Single(game.Log.Entries, entry => entry.Message.Contains("CoinShowerController", StringComparison.Ordinal)
            && entry.Message.Contains("SKIPPED", StringComparison.Ordinal));

        game.DropAdTokens();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.ClickTile(40);
        game.WinByClicks();
        // Winning a board and coming back counts as the next visit, and now the held-back window
        // appears in its resting form.
        game.Sees<CoinShowerWindow>(window => !window._activePhase);
    }

    [Fact]
    public void In_Spanish_the_widget_countdown_fits_beside_its_clock()
    {
        using var game = OfferSteps.Meet("CoinShower", 40);
        // The language changes before the campaign is awaited, so the window and the tile are both
        // met in Spanish.
        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.AwaitCampaign<LoadableOfferModel>();
        game.Sees<CoinShowerWindow>(window => window._activePhase);
        game.Click("button.ok");
        game.UntilGalleryIsReady();
        game.Wait(2);
        game.Picture("offers/shower-widget-es");

        var label = game.Sees<CoinShowerWidget>()._countdown.Target!;
        // The spaces on both sides demand text before and after the minutes, so the width is
        // measured on a countdown of two parts and not on a shorter one.
        Assert.Contains(" min ", label.PlainText);
        // One unit of overrun is tolerated: a label 80 wide passes with text of 81 and fails with
        // 82.
        Assert.True(label.TextBounds.Width <= label.Node.Width + 1, $"\"{label.PlainText}\" runs out of its timer.");
    }

    /// <summary>
    /// Checks the shower's picture and the ticket count against the bounds of the text itself, not
    /// of its label. A badge that is absent or inactive is not looked at, which lets wins with and
    /// without tickets use the same check.
    /// </summary>
    private static void AssertWordsClear(CoinShowerWinView view)
    {
        var label = view._bonus.Target!;
        // TextBounds lies in the label's own space, while the badges are compared by WorldRect, so
        // the bounds are brought into world space first.
        var words = label.TextBounds.Transform(label.Node.LocalToWorld);
        foreach (var badge in view.Node.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Name is "Shower art" or "Tickets"))
            Assert.False(badge.WorldRect.Overlaps(words), $"{badge.Name} {badge.WorldRect} covers the words \"{label.PlainText}\" {words}.");
    }
}
