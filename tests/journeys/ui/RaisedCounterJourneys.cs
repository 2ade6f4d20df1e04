/*
 * Journeys that bring up the shop, the energy window, a reward, the win and lose screens or the
 * mail, then check which counters rose and that nothing the player must read or press is covered.
 * Each test launches its own game at a chosen player level and works by real clicks, usually
 * waiting for a window to finish showing before it looks. Raised answers from the widgets' state,
 * while AssertApart compares world rectangles. Visible keeps faded or inactive nodes out of the
 * rectangle checks, so a test has to bring its window fully up before asserting.
 */
using Core.Items;
using Game.Bank;
using Game.CoreKernel.Gemlace.UI;
using Game.Energy;
using Game.Museum;
using Game.Tutorials;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Results;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.UI;

/// <summary>Windows that bring the HUD's counters before their veil keep their own buttons, and the HUD's, clear.</summary>
public sealed class RaisedCounterJourneys
{
    /// <summary>
    /// Opens and closes the shop three times in one game, because counters that rise on the first
    /// visit could still fail to rise again after the page has put them back.
    /// </summary>
    [Fact]
    public void TheShopOpenedAgainFromItsTabShowsTheCoinsAndTheEnergyEachTime()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);
        // Both widgets are fetched once, before the loop, so every visit reads the state of the
        // same two instances.
        var (coins, energy) = (game.Counter(CommonItems.Coin), game.Counter(CommonItems.Energy));
        for (var visit = 1; visit <= 3; visit++)
        {
            game.Click("main.hud.tab.shop");
            game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
            game.Wait(1);
            Assert.True(coins.State == WidgetState.ForegroundPart && energy.State == WidgetState.ForegroundPart,
                $"Visit {visit} to the shop shows the coins {coins.State} and the energy {energy.State}.");
            if (visit == 2)
                game.Picture("ui/raised/bank-again");
            game.Click("main.hud.tab.home");
            game.SeesNo<BankWindow>();
            game.UntilGalleryIsReady();
        }
    }

    /// <summary>
    /// Stacks the shop over the energy window and closes them in turn from the top, each through
    /// its own button, which a raised counter lying over it would take the click from.
    /// </summary>
    [Fact]
    public void TheBankOpenedFromTheEnergyWindowClosesByItsOwnButton()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        // No energy makes the level's tile bring up the energy window, and 10 coins are too few
        // for Refill, which then leads to the shop.
        game.SetBalance(CommonItems.Energy, 0);
        game.SetBalance(CommonItems.Coin, 10);

        game.ClickTile(12);
        game.Click("Refill");
        var bank = game.Sees<BankWindow>();
        game.Picture("ui/raised/bank-over-energy");
        // The button is looked up under the shop's node, since the energy window beneath has a
        // Close of its own.
        game.Click("Close", bank.Node);
        game.SeesNo<BankWindow>();

        // Back on the energy window, whose counters rise again beside its close button.
        game.Click("Close", game.Sees<EnergyRestoreWindow>().Node);
        game.SeesNo<EnergyRestoreWindow>();
    }

    /// <summary>
    /// Reaches the same window by two routes, from the gallery's tile and from a retry on the
    /// board, since each has a different HUD behind it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(450, 1050, false)]
    [InlineData(900, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(450, 1050, true)]
    [InlineData(900, 960, true)]
    public void TheEnergyWindowKeepsItsCloseButtonAndTheCountersApart(int width, int height, bool onTheLevel)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        if (onTheLevel)
        {
            game.ClickTile(12);
            game.UntilBoardIsReady();
            // The energy is emptied only once the board is up: emptied earlier, the tile click
            // would bring up the energy window in place of the level.
            game.SetBalance(CommonItems.Energy, 0);
            game.Click("Settings");
            game.Click("level.settings.retry", game.Sees<CoreSettingsWindow>().Node);
        }
        else
        {
            game.SetBalance(CommonItems.Energy, 2);
            game.ClickTile(12);
        }

        var window = game.Sees<EnergyRestoreWindow>();
        game.Picture($"ui/raised/energy-{(onTheLevel ? "level" : "gallery")}-{width}x{height}");
        AssertApart(window.Node, $"a {width}×{height} window");

        game.Click("Close", window.Node);
        game.SeesNo<EnergyRestoreWindow>();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1050)]
    [InlineData(900, 960)]
    public void AGiftOfGemsShowsTheMuseumsGemAndRaisesNoOtherOverTheCorner(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(21));
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        // The balance is taken before the gift, so the last check measures the gain of 25 whatever
        // the player started with.
        var gems = game.Balance(MuseumJourneys.Gem);

        game.Offer([Reward.Of(new ConsumablePack(MuseumJourneys.Gem, 25), new ConsumablePack(CommonItems.Coin, 300))]);
        var screen = game.Sees<RewardScreen>();
        game.SeesText("+25");
        game.Picture($"ui/raised/reward-{width}x{height}", settleSeconds: 1);
        // The header is passed by hand, so this goes to the overload that takes parts and needs no
        // DialogFrame.
        AssertApart([screen._header!.Node], $"a {width}×{height} window");
        // The gems are the museum's, which counts them in its own window: no second gem comes up in the corner's place.
        Assert.Equal(2, Raised(game).Length);
        // AssertApart leaves out parts that do not show, so a hidden Settings button would pass it
        // unnoticed; this makes sure the button was there to be compared.
        Assert.True(Visible(game.Sees<Control>(control => control.Node.Name == "Settings").Node), "the corner stepped aside");

        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        // The gems are waited for after the screen has gone, so the test does not depend on the
        // balance changing at the very click.
        game.Until(() => game.Balance(MuseumJourneys.Gem) == gems + 25, "the gems");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1050)]
    [InlineData(900, 960)]
    public void TheLevelHudTopRowKeepsItsPartsApart(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Resize(width, height);
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.Picture($"ui/raised/level-hud-{width}x{height}");

        Node[] row =
        [
            game.Counter(CommonItems.Coin).Node,
            game.Sees<LevelInfoWidget>().Node,
            game.Sees<Control>(control => control.Node.Name == "Settings" && control.Node.ActiveInHierarchy).Node,
        ];
        // Skipping past the part's own place compares each pair once: coins with level info, coins
        // with Settings, then level info with Settings. A pair with a part that does not show
        // cannot overlap.
        var overlaps = row.SelectMany((part, at) => row.Skip(at + 1)
            .Where(other => Visible(part) && Visible(other) && part.WorldRect.Overlaps(other.WorldRect))
            .Select(other => $"{part.Name} and {other.Name}"));
        Assert.True(!overlaps.Any(), $"On a {width}×{height} window: {string.Join(", ", overlaps)}");
    }

    [Fact]
    public void TheCountersThatTheTipsRaisedOverTheMuseumGoBackAsSoonAsTheirScreenCloses()
    {
        using var game = Journey.Launch(Player.AtLevel(21).WithTutorial<MuseumTipsTutorial>());
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        // The museum's progress is set after its campaign has loaded and before the tab is
        // pressed, so the window opens on a state that starts the tips.
        MuseumJourneys.Complete(game.Get<MuseumManager>(), "lobby", 3);
        game.Click("main.hud.tab.museum");
        game.Until(() => game.ShowsTutorial, "the tips tutorial");
        game.FollowTutorialStep();
        game.Until(() => game.ShowsTutorial, "the claim step");
        game.FollowTutorialStep();

        var screen = game.Sees<RewardScreen>();
        // Two means the coins and the energy are both up. Without this wait, the later check could
        // pass on counters that had not risen yet.
        game.Until(() => Raised(game).Length == 2, "the counters to rise over the museum");
        game.Click("Collect");
        // Waits only for the closing to begin, then one step: the energy must already be down
        // while the screen is still on its way out. The same check runs again once it has gone.
        game.Finish(screen.Model.HideInitiation);
        game.Step();
        // The museum keeps only its own: the coins that its objects cost and its tips pay.
        string[] museums = [game.Counter(CommonItems.Coin).Node.Name];
        Assert.Equal(museums, Raised(game));

        game.SeesNo<RewardScreen>();
        game.Picture("ui/raised/museum-after-tips");
        Assert.Equal(museums, Raised(game));
    }

    [Theory]
    [InlineData(400, 700)]
    [InlineData(450, 1050)]
    [InlineData(900, 960)]
    public void TheWinScreensStarsStandBelowTheCountersItRaises(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(4));
        game.Resize(width, height);
        game.UntilBoardIsReady();
        // Both groups are found before the board is solved, so their fades can be followed from
        // the first moment of the win.
        var title = game.Find<LevelInfoWidget>()!.Node.Require<CanvasGroup>();
        var energy = game.Find<RechargeableWidget>(counter => counter._item.AssetId == CommonItems.Energy.AssetId)!.Node.Find("Look")!
            .Require<CanvasGroup>();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();

        // The raised energy counter takes the title's place: the two never show through each other.
        var overlapped = false;
        // The condition also records as it polls. With the title at 0.3 and the energy at 0.2 in
        // one poll, overlapped turns true and stays so, even though the wait ends later with the
        // energy at 1.
        game.Until(() =>
        {
            overlapped |= title.Alpha > 0.01f && energy.Alpha > 0.01f;
            return energy.Alpha >= 1;
        }, "the energy counter to rise");
        Assert.False(overlapped, "The energy counter faded in over the level's title.");
        game.Until(() => game.CanClick("win.next"), "the way on", limitSeconds: 60);
        game.Picture($"ui/raised/win-{width}x{height}");

        // The stars are checked along with the title, as they stand at the top of the screen where
        // the counters rise.
        AssertApart([.. screen._starAnimators.Select(star => star.Node), screen._parts.Frame.Title.Node], $"a {width}×{height} window");
    }

    /// <summary>
    /// Lets the time run out on level 13 and hands over the whole screen, so its title and close
    /// button are found through its DialogFrame.
    /// </summary>
    [Theory]
    [InlineData(400, 700)]
    [InlineData(450, 1050)]
    [InlineData(900, 960)]
    public void TheLoseScreenKeepsItsTitleBelowTheCountersItRaises(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13));
        game.Resize(width, height);
        game.ClickTile(13);
        game.UntilBoardIsReady();
        var screen = game.RunOutOfTime();
        game.Picture($"ui/raised/lose-{width}x{height}");
        AssertApart(screen.Node, $"a {width}×{height} window");
    }

    // The HUD's own counters that stand before the windows.
    // The shop brings the coins and the energy before the windows; the mail, opened from the shop's settings, names no
    // counters of its own, and at 540x960 the energy's "Full" pill stood over its title. A window that raises nothing
    // lies over what the page under it raised, and once it has gone the page's counters stand before it again.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheMailOpenedOverTheShopLiesOverTheCountersThatTheShopRaised(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(25).WithEvents(Game.MailBox.LoadableNewsMessageConfig.Supertype)
            with { ScreenSize = new(width, height) });
        game.UntilNotLoading();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.shop");
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        game.Wait(1);
        // Confirms that the shop did raise both counters; otherwise finding none over the mail
        // would prove nothing.
        Assert.Equal(2, Raised(game).Length);

        game.Click("Settings");
        game.Click("settings.mailbox", game.Sees<Game.Settings.SettingsWindow>().Node);
        var mail = game.Sees<Game.MailBox.MailBoxWindow>();
        game.Finish(mail.Model.ShowCompletion);
        game.Wait(0.5);
        game.Picture($"ui/raised/mail-over-the-shop-{width}x{height}");
        var frame = mail.Node.SelfAndDescendants().Select(node => node.Get<DialogFrame>()).First(frame => frame is not null)!;
        // Takes every visible descendant of a raised counter, not just its root, because a child
        // such as the pill can reach beyond the counter's own rectangle.
        var over = Scene.FindAll<ItemWidget>()
            .Where(counter => counter.State is WidgetState.ForegroundFull or WidgetState.ForegroundPart && Visible(counter.Node))
            .SelectMany(counter => counter.Node.SelfAndDescendants().Where(Visible))
            .Where(part => new[] { frame.Title.Node, frame.Close.Node }.Any(window => part.WorldRect.Overlaps(window.WorldRect)))
            .Select(part => part.Name).ToList();
        Assert.True(over.Count == 0, $"Before the mail's title or close button: {string.Join(", ", over.Distinct())}");

        game.Click("Close", mail.Node);
        game.SeesNo<Game.MailBox.MailBoxWindow>();
        game.Until(() => Raised(game).Length == 2, "the shop's counters to stand before it again");
    }

    /// <summary>
    /// Names the coins and the energy, in that order, when their state puts them before the
    /// windows. The result holds two names at most, so tests can compare its length or the whole
    /// array.
    /// </summary>
    private static string[] Raised(Journey game) =>
    [
        .. new[] { CommonItems.Coin, CommonItems.Energy }
            .Select(item => game.Counter(item))
            .Where(counter => counter.State is WidgetState.ForegroundFull or WidgetState.ForegroundPart)
            .Select(counter => counter.Node.Name),
    ];

    // No raised counter may lie over the window's title or close button, nor over a button of the HUD that shows.
    private static void AssertApart(Node window, string where)
    {
        // Takes the first DialogFrame in the window's tree and throws if there is none; a screen
        // without one must pass its parts to the other overload.
        var frame = window.SelfAndDescendants().Select(node => node.Get<DialogFrame>()).First(frame => frame is not null)!;
        AssertApart([frame.Close.Node, frame.Title.Node], where);
    }

    /// <summary>
    /// Compares every showing counter, and any Timer under it, with the showing Settings buttons
    /// and the given parts. Counters count here in any state but Hidden, so ones that were not
    /// raised are checked too.
    /// </summary>
    private static void AssertApart(Node[] windowParts, string where)
    {
        var counters = Scene.FindAll<ItemWidget>()
            .Where(counter => counter.State != WidgetState.Hidden && Visible(counter.Node))
            .SelectMany(counter => counter.Node.SelfAndDescendants().Where(node => node == counter.Node || node.Name == "Timer"))
            .Where(Visible).ToArray();
        var others = Scene.FindAll<Control>()
            .Where(control => control.Node.Name == "Settings" && control.Node.ActiveInHierarchy)
            .Select(control => control.Node)
            .Concat(windowParts)
            .Where(Visible).ToArray();

        // With no counters there would be no overlaps and the check would pass on nothing, so at
        // least one must show.
        Assert.NotEmpty(counters);
        var overlaps = counters.SelectMany(counter => others.Where(other => counter.WorldRect.Overlaps(other.WorldRect))
            .Select(other => $"{counter.Name} covers {other.Name}"));
        Assert.True(!overlaps.Any(), $"On {where}: {string.Join(", ", overlaps)}");
    }

    /// <summary>
    /// Being active is not enough, since a node may be faded out by a CanvasGroup: at an alpha of
    /// 0.01 or less it counts as not showing.
    /// </summary>
    private static bool Visible(Node node) => node.ActiveInHierarchy && CanvasGroup.AlphaAt(node) > 0.01f;
}
