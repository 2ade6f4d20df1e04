/*
 * Launches the real game in a season pass campaign and checks how the pass's widget, reward cards
 * and offer rows are laid out. Each journey starts a player whose level and campaign start put the
 * pass in the wanted state, waits for the screens to come to rest, takes a picture, then compares
 * the world rectangles of nodes. Pass waits for the pass's model and Settle for its main screen;
 * rectangles read before such waits could belong to a half-played animation. WordsOf, Within and
 * Overlap turn labels and rectangles into the facts that the assertions test.
 */
using Game.Battlepass;
using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Gemlace.Journeys.Content;
using Game;
using Gemlace.Journeys.Store;
using System.Globalization;

namespace Gemlace.Journeys.Battlepass;

public sealed class BattlepassLayoutJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void EachClaimButtonSitsWithinItsOwnReward(int width, int height)
    {
        // Three levels climbed leave several free rewards ready to be claimed.
        using var game = BattlepassOpeningJourneys.LaunchWithScore(width, height, 30, out var pass);
        // The main screen does not have to be up after this launch, so the click opens it and
        // Settle then waits for it.
        game.Click(BattlepassWidget.Name);
        var screen = Settle(game, pass);
        game.Picture($"battlepass/claim-{width}x{height}");

        var ready = screen.Node.GetAllInChildren<BattlepassRewardItemView>().Where(view => view.State == BattlepassRewardItemView.READY_STATE).ToList();
        // The loop below would pass on an empty list, so this makes sure there are claims to
        // measure.
        Assert.True(ready.Count >= 2);
        foreach (var reward in ready)
        {
            // The reward's own node may carry a button too, so that one is left out along with
            // hidden ones. Single then fails the journey if a ready reward shows no claim button,
            // or more than one.
            var claim = reward.Node.GetAllInChildren<Button>().Single(button => button.Node != reward.Node && button.Node.ActiveInHierarchy);
            var card = reward.Node.WorldRect;
            var line = reward.Node.GetInParent<BattlepassLineItemView>()!.Node.WorldRect;
            // The rectangles nest: claim inside card, card inside line. Checking only the claim
            // against the line would let a button slide onto the neighbouring reward.
            Assert.True(Within(claim.Node.WorldRect, card) && Within(card, line), $"{reward.Model.ID}: the claim {claim.Node.WorldRect} leaves its reward {card} or line {line}");
        }
    }

    [Fact]
    public void TheWidgetKeepsItsCrownBarAndClockApartAndShowsNoLevelBeforeThePassOpens()
    {
        // At level 27 the pass is still locked, while at level 32, used further down, it is open.
        // The campaign's start is moved to the player's own start so that it is running in both
        // launches.
        var player = Player.AtLevel(27);
        var start = player.StartUtc;
        // The block form of using closes this game before the second one is launched below.
        using (var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start }))))
        {
            game.AwaitCampaign<LoadableBattlepassModel>();
            var locked = game.Sees<BattlepassWidget>();
            // The labels are read only once the locked state is in place, since before that they
            // could still show the prefab's or another state's look.
            game.Until(() => locked._stateViewContainer.State == BattlepassWidget.LOCKED_STATE, "the locked look");
            // A locked crown has no level yet: it shows its lock and the wins still to go.
            Assert.False(locked._localProgressLevelText.Node.ActiveInHierarchy, "The locked crown shows a level number.");
            Assert.True(locked._lockedStatusText.Node.ActiveInHierarchy);
        }

        player = Player.AtLevel(32);
        start = player.StartUtc;
        using var open = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start })));
        open.AwaitCampaign<LoadableBattlepassModel>();
        var pass = Pass(open);
        // At this level the main screen comes up without a click. It has to settle and be closed
        // before the widget can be measured and clicked.
        Settle(open, pass);
        open.Click("Close", open.Sees<BattlepassMainScreen>().Node);
        open.SeesNo<BattlepassMainScreen>();
        // Ten points are put straight into the player's items, and the relaunch makes the widget
        // build itself from the saved amount: 10 of the 20 needed, hence "10/20". The widget is
        // looked up after the relaunch because the earlier nodes belong to the previous run.
        open.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, 10), "tournament_score_strategy"));
        open.Relaunch();
        var widget = open.Sees<BattlepassWidget>();
        open.Until(() => widget._progressText.Text == "10/20", "the widget's bar at 10/20");
        open.Picture("battlepass/widget-half", settleSeconds: 1);

        var parts = new (string Name, Rect Rect)[]
        {
            ("crown", widget.Node.SelfAndDescendants().Single(node => node.Name == "Crown").WorldRect),
            ("bar", widget._fill.Node.WorldRect),
            ("clock", widget._timer.Node.WorldRect),
        };
        foreach (var (name, rect) in parts)
        {
            // Every part is held against the two others, and the name filter keeps it from being
            // compared with itself.
            foreach (var (other, otherRect) in parts.Where(part => part.Name != name))
                Assert.False(rect.Overlaps(otherRect), $"The widget's {name} {rect} runs into its {other} {otherRect}.");
        }

        // The widget answers a click on any of its parts, its count and its clock as well as its crown, on a short wide
        // window too.
        open.Resize(900, 700);
        open.Picture("battlepass/widget-900x700", settleSeconds: 1);
        foreach (var (name, _) in parts)
        {
            // The node is looked up again on each round, because the rectangles in parts were
            // taken before the resize and no longer say where to click.
            var part = name switch { "crown" => widget.Node.SelfAndDescendants().Single(node => node.Name == "Crown"), "bar" => widget._fill.Node, _ => widget._timer.Node };
            // Closing the screen on the previous round can leave input off for a moment, and a
            // click sent then would be lost.
            open.UntilInputIsOn();
            open.ClickAt(Journey.PointOf(part));
            open.Until(() => open.Find<BattlepassMainScreen>() is { IsShown: true, InAnimation: false }, $"the pass's screen after a click on the widget's {name}", 3);
            open.Click("Close", open.Sees<BattlepassMainScreen>().Node);
            open.SeesNo<BattlepassMainScreen>();
        }
    }

    // The basic pass's row names its energy once, in its tag over the price; its bolt says only how far the energy goes.
    // The gold row's unlimited energy says how long it lasts under its bolt. In neither row does a word lie over another
    // or over a picture of the row's rewards, in a tall, a wide and a narrow window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ThePassRowsSayTheirEnergyOnceAndKeepTheirWordsApart(int width, int height)
    {
        // The window size is part of the player, so the game starts at it and is not resized
        // later.
        var player = Player.AtLevel(32) with { ScreenSize = new(width, height) };
        var start = player.StartUtc;
        using var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        var screen = Settle(game, Pass(game));
        game.Click(BattlepassMainScreen.PassButton, screen.Node);
        var offer = game.Sees<BattlepassOfferWindow>();
        game.Until(() => offer.State == BattlepassOfferWindow.ACTIVE_STATE, "the offer");
        var basic = game.Sees<BattlepassBasicOfferView>();
        var gold = game.Sees<BattlepassGoldOfferView>();
        // The rewards appear after the offer turns active. Measuring sooner could leave the list
        // of pictures short, and the overlap checks would pass with nothing to compare.
        game.Until(() => gold.Node.GetAllInChildren<PackView>().Count(pack => pack.Node.ActiveInHierarchy) >= 3, "the gold pass's rewards");
        game.Wait(1);
        game.Picture($"battlepass/offer-{width}x{height}");

        var words = WordsOf(basic.Node);
        var energy = game.Get<Game.Energy.EnergyManager>().MaximumEnergy;
        // Exactly one label may hold the bonus, while the raised cap must appear somewhere in the
        // row: with a maximum of 30, a label containing "80".
        Assert.Single(words, word => word.Text.Contains("+50", StringComparison.Ordinal));
        Assert.Contains(words, word => word.Text.Contains((energy + 50).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        var unlimited = gold.Node.GetAllInChildren<PackView>().Single(pack => pack.Model is UnlimitedPack && pack.Node.ActiveInHierarchy);
        // The timed bolt says what it is as well as how long it lasts.
        var period = ((UnlimitedPack)unlimited.Model).Period;
        Assert.Contains(WordsOf(gold.Node), word => word.Text == $"Unlimited for {Timer.Short(period)}");
        foreach (var row in new Node[] { basic.Node, gold.Node })
        {
            words = WordsOf(row);
            var pictures = row.GetAllInChildren<PackView>().Where(pack => pack.Node.ActiveInHierarchy && pack._image is not null)
                .Select(pack => pack._image!.Node.WorldRect).ToList();
            foreach (var (text, rect) in words)
            {
                Assert.All(pictures, picture => Assert.False(rect.Overlaps(picture), $"\"{text}\" {rect} lies over the picture {picture}."));
                // Labels are told apart by their text, which also keeps a label from being
                // compared with itself. Any touching area counts here, with no tolerance.
                foreach (var (other, otherRect) in words.Where(word => word.Text != text))
                    Assert.False(rect.Overlaps(otherRect), $"\"{text}\" {rect} runs into \"{other}\" {otherRect}.");
            }
        }
    }

    // For a player who has paid on the web, each price wears the store's price struck out and the web's bonus coins over
    // its button: they stand clear of the button and of the row's words, the gold pass's energy cap among them.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ThePricesTagsStandClearOfTheirButtonAndOfTheRowsWords(int width, int height)
    {
        var player = Player.AtLevel(32).WithWebCheckout() with { ScreenSize = new(width, height) };
        var start = player.StartUtc;
        using var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        game.Until(() => game.Get<Game.Purchasing.AghanimStoreController>().IsAvailable, "web checkout to open");
        // An earlier purchase in the web store's name is what makes this a player who has paid on
        // the web. It is recorded before the offer opens, so the prices are built with it.
        game.Get<IProfileManager>().Get<Game.Purchasing.PaymentProfile>()
            .AddProduct(new Game.Purchasing.Product("earlier", 4.99f, 0, new Reward()), Core.TimeMachine.NowUnixMilliseconds(), Game.Purchasing.PaymentStoreId.Aghanim);
        // The payment type is set both in the saved profile and in the running manager.
        game.Get<IProfileManager>().Get<Game.Purchasing.PaymentLinksProfile>().PaymentType = Game.Purchasing.PaymentType.PaymentLink;
        game.Get<Game.Purchasing.PaymentLinksManager>().SetPaymentType(Game.Purchasing.PaymentType.PaymentLink);
        var screen = Settle(game, Pass(game));
        game.Click(BattlepassMainScreen.PassButton, screen.Node);
        var offer = game.Sees<BattlepassOfferWindow>();
        game.Until(() => offer.State == BattlepassOfferWindow.ACTIVE_STATE, "the offer");
        var gold = game.Sees<BattlepassGoldOfferView>();
        game.Until(() => gold.Node.GetAllInChildren<PackView>().Count(pack => pack.Node.ActiveInHierarchy) >= 3, "the gold pass's rewards");
        game.Wait(1);
        game.Picture($"battlepass/offer-web-{width}x{height}");

        var price = gold._priceView!;
        // Hidden tags would still have rectangles, so the clearance checks below mean something
        // only once both tags are seen to be showing.
        Assert.True(price._sourcePrice!.Node.ActiveInHierarchy && price._benefitValue!.Node.ActiveInHierarchy,
            $"The gold pass's price shows {price._paymentTypeState!.State}, without the store's struck price and the web's bonus.");
        var button = gold._button!.Node;
        var tags = new[] { price._sourcePrice.Node, price._benefitValue.Node }.Select(tag => tag.WorldRect).ToList();
        Assert.All(tags, tag => Assert.False(Overlap(tag, button.WorldRect), $"A tag {tag} lies on the price's button {button.WorldRect}."));
        // The tags' own words and the button's caption lie inside those rectangles by design, so
        // they are dropped; what remains is the row's own text.
        var words = WordsOf(gold.Node).Where(word => !tags.Any(tag => Within(word.Rect, tag)) && !Within(word.Rect, button.WorldRect)).ToList();
        Assert.True(words.Count >= 4, string.Join(", ", words.Select(word => word.Text)));
        foreach (var (text, rect) in words)
            Assert.All(tags, tag => Assert.False(Overlap(rect, tag), $"\"{text}\" {rect} lies under a price's tag {tag}."));

        // The pass's stars that the gold pass brings stand in its row over the price, clear of its button and its tags.
        var stars = gold._rewardsCountText!.Node.Parent!.WorldRect;
        Assert.True(Within(stars, gold.Node.WorldRect), $"The stars' tag {stars} hangs out of its row {gold.Node.WorldRect}.");
        // Y grows upwards, so the bottom edge of the stars' tag must be at or above the button's
        // top edge.
        Assert.True(stars.Y >= button.WorldRect.YMax, $"The stars' tag {stars} stands below the top of the price's button {button.WorldRect}.");
        Assert.All(tags, tag => Assert.False(Overlap(stars, tag), $"The stars' tag {stars} lies on a price's tag {tag}."));
        // Nor do the price's tags pile up under it: a stack of pills reads as one crowd.
        Assert.All(tags, tag => Assert.True(stars.Y - tag.YMax >= tag.Height / 3 || tag.Y - stars.YMax >= tag.Height / 3,
            $"A price's tag {tag} stands right under the stars' tag {stars}."));
    }

    /// <summary>
    /// Touching counts only when the shared area exceeds 2% of the smaller rectangle. For 10 by 10
    /// against 40 by 10 the limit is 2: a strip 0.1 wide shares 1 and passes, one 0.5 wide shares 5
    /// and counts. The size test comes first because two negative sides would multiply to a
    /// positive area.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0, Height: > 0 } over && over.Width * over.Height > 0.02f * Math.Min(a.Width * a.Height, b.Width * b.Height);

    /// <summary>
    /// Takes the bounds of the drawn text, moved into world space, and not the label's node, which
    /// can be much larger than its words. Hidden and blank labels are left out.
    /// </summary>
    private static List<(string Text, Rect Rect)> WordsOf(Node row) =>
    [
        .. row.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Trim() != "")
            .Select(label => (label.PlainText, label.TextBounds.Transform(label.Node.LocalToWorld))),
    ];

    // World units are small: a hundredth of the outer height is about two canvas units.
    private static bool Within(Rect inner, Rect outer)
    {
        // The same slack serves all four sides: with an outer height of 2 it is 0.02, so an edge
        // 0.01 outside passes and one 0.03 outside fails.
        var slack = outer.Height / 100;
        return inner.X >= outer.X - slack && inner.XMax <= outer.XMax + slack && inner.Y >= outer.Y - slack && inner.YMax <= outer.YMax + slack;
    }

    /// <summary>
    /// The model appears some time after launch, so it is awaited here, which is also what makes
    /// the non-null return hold.
    /// </summary>
    private static BattlepassGlobalModel Pass(Journey game)
    {
        game.Until(() => game.Get<BattlepassGlobalManager>().Model is not null, "the season pass");
        return game.Get<BattlepassGlobalManager>().Model!;
    }

    /// <summary>
    /// Only waits, and never opens the screen: the caller must have clicked the widget or launched
    /// where it opens by itself. Settled means shown, not animating, and with the displayed score
    /// caught up with the full score, since the rewards' states can change while it climbs.
    /// </summary>
    private static BattlepassMainScreen Settle(Journey game, BattlepassGlobalModel pass)
    {
        var screen = game.Sees<BattlepassMainScreen>();
        game.Until(() => screen.IsShown && !screen.InAnimation && pass.Data.VisualScore == pass.GetFullScore(), "the main screen to settle", 60);
        game.Wait(1);
        return screen;
    }
}
