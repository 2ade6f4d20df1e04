using Core.UI;
using Game.Bank;
using Game.DailyPicture;
using Module.Game.EventsHub;
using Game.Gallery;
using Game.Museum;
using Gemlace.Server;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Ui;

public sealed class LockedTabJourneys
{
    // A locked tab pressed from another page says why it does not open, and the bar comes back home: the page the player
    // was on closes, as for any page that cannot be shown.
    [Fact]
    public void ALockedTabPressedFromTheShopSaysWhyAndTheBarComesHome()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new Vector2Int(400, 700) });
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);

        foreach (var tab in new[] { Journey.HubTab, "main.hud.tab.museum", "main.hud.tab.daily" })
        {
            game.Click("main.hud.tab.shop");
            var shop = game.Sees<BankWindow>();
            game.Finish(shop.Model.ShowCompletion);

            game.Click(tab);
            game.SeesText("Levels to win before it opens");
            game.Until(() => !game.Shows<BankWindow>(), $"the shop closing after the locked {tab}");
            var active = game.Sees<SwitchMenu>()._buttons.Where(button => button.Node.Get<StateViewContainer>()?.State == AbstractSwitchButton.ACTIVE);
            Assert.IsType<HomeSwitchButton>(Assert.Single(active));
            game.Wait(1);
        }

        game.Picture("ui/locked-tab-from-shop");
    }

    // The bubble that says why a tab does not open came by itself, and stands over the gallery's bottom cards: a press
    // on it there is the card's.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void APressOnALockedTabsBubbleReachesTheCardUnderIt(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.Click("main.hud.tab.daily");
        game.SeesText("Levels to win before it opens");
        game.Wait(0.5);
        game.Picture($"ui/locked-tab-bubble-over-the-cards-{width}x{height}", settleSeconds: 0);
        Assert.True(game.PressOnABubbleReachesTheCardUnderIt(game.Sees<Tooltip>().Root), "A press on the locked tab's bubble did not reach the card under it.");
    }

    // After a relaunch, as before it, a tab wears its padlock exactly when a tap on it is refused: at level 11 the
    // Daily, Museum and Events tabs all wait for levels; at level 22 they all open. The campaigns may come late after
    // a relaunch, when the server is slow: the tabs look the same before and after they come.
    [Theory]
    [InlineData(11, true, false)]
    [InlineData(11, true, true)]
    [InlineData(22, false, false)]
    [InlineData(22, false, true)]
    public void ATabLooksLockedAfterARelaunchExactlyWhenATapIsRefused(int level, bool locked, bool lateCampaigns)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        game.UntilGalleryIsReady();
        if (lateCampaigns)
        {
            game.Expect("/korvane/manifest");
            game.Server.Faults.Set(Fault.Down, "/korvane/manifest");
        }

        game.Relaunch();
        game.UntilGalleryIsReady();
        if (lateCampaigns)
        {
            Assert.True(locked == game.Sees<DailyPictureSwitchButton>()._padlock?.ActiveSelf, "the Daily tab looks as it answers while the campaigns are late");
            game.Server.Faults.Clear();
            game.Minimise(TimeSpan.FromMinutes(6));
        }

        Faults.Drill.CloseWhatOpensByItself(game);
        var tabs = new (string Key, Func<AbstractSwitchButton> Tab)[]
        {
            ("main.hud.tab.daily", () => game.Sees<DailyPictureSwitchButton>()),
            ("main.hud.tab.museum", () => game.Sees<MuseumSwitchButton>()),
            (Journey.HubTab, () => game.Sees<EventsHubSwitchButton>()),
        };
        foreach (var (key, tab) in tabs)
        {
            Assert.True(locked == (tab()._padlock?.ActiveSelf ?? false), $"{key} wears a padlock: {!locked}");
            game.Click(key);
            if (locked)
            {
                game.SeesText("Levels to win before it opens");
                game.CloseBubble();
            }
            else
            {
                game.Until(() => tab().Node.Get<StateViewContainer>()?.State == AbstractSwitchButton.ACTIVE, $"{key} to open");
                game.Click("main.hud.tab.home");
            }

            game.Wait(1);
        }

        game.Picture($"ui/tabs-after-relaunch-{level}{(lateCampaigns ? "-late" : "")}");
    }
    // In a wide window, the locked Museum answers with its words as its neighbours do, also when it is pressed while the
    // Completed tab's bubble is still up: that tap closes the bubble and is the Museum's press as well.
    [Fact]
    public void TheLockedMuseumAnswersAfterTheCompletedTabsBubble()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new Vector2Int(900, 700) });
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);

        game.Click("main.hud.tab.museum");
        game.SeesText("Levels to win before it opens");
        game.CloseBubble();
        game.Wait(1);

        game.Click("main.hud.tab.completed");
        game.SeesText("Complete a stage to play its pictures again");
        game.Wait(1);
        game.Click("main.hud.tab.museum");
        game.SeesText("Levels to win before it opens");
        game.Picture("ui/locked-museum-after-completed", settleSeconds: 0.5);
    }

    // A locked tab's count is the wins still to go, and it opens on exactly that many: from level 12 the Daily tab says 3,
    // the Museum 8 and Events 10, whatever kind of level each win is (the premium, bonus and extra ones on the way count
    // as any other). One win short, each says 1 and stays shut; the next win opens it.
    [Fact]
    public void EachLockedTabOpensOnTheWinsItCounts()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);
        var tabs = new (string Key, Func<bool> Open)[]
        {
            ("main.hud.tab.daily", () => game.Get<DailyPictureManager>().CheckActivation(out _)),
            ("main.hud.tab.museum", () => game.Get<MuseumManager>().IsActive),
            (Journey.HubTab, () => game.Get<EventsHubManager>().IsUnlocked),
        };
        var counts = tabs.Select(tab => CountOn(tab.Key)).ToList();
        Assert.Equal([3, 8, 10], counts);

        var (won, next) = (0, 12);
        foreach (var ((key, open), count) in tabs.Zip(counts))
        {
            for (; won < count - 1; won++)
                game.ReportWin(next++);
            Home();
            Assert.False(open(), $"{key} opened after {won} wins of {count}.");
            Assert.Equal(1, CountOn(key));

            game.ReportWin(next++);
            won++;
            Home();
            Assert.True(open(), $"{key} is still shut after the {count} wins it counted.");
        }

        // Back to the gallery, past what the wins brought: a stage's reward.
        void Home()
        {
            game.EnterMeta();
            for (var (tries, quiet) = (0, 0); tries < 80 && quiet < 12; tries++)
            {
                game.Wait(0.5);
                quiet = game.Shows<Core.Rewards.RewardScreen>() ? 0 : quiet + 1;
                if (quiet > 0)
                    continue;
                game.Until(() => game.CanClick("Collect"), "the reward's Collect");
                game.Click("Collect");
                game.SeesNo<Core.Rewards.RewardScreen>();
            }

            game.UntilGalleryIsReady();
            Faults.Drill.CloseWhatOpensByItself(game);
        }

        int CountOn(string key)
        {
            game.Click(key);
            const string words = "Levels to win before it opens: ";
            string? shown = null;
            game.Until(() => (shown = Scene.FindAll<Label>().Select(label => label.PlainText)
                .FirstOrDefault(text => text.StartsWith(words, StringComparison.Ordinal))) is not null, $"the count on {key}");
            game.Picture($"ui/locked-tab-count-{key.Replace('.', '-')}", settleSeconds: 0.5);
            game.CloseBubble();
            game.Wait(1);
            // The count is followed by what does not count toward it, which the player won without it moving.
            Assert.EndsWith(". Only the levels on Home count, not daily pictures or replays.", shown);
            return int.Parse(new string([.. shown![words.Length..].TakeWhile(char.IsDigit)]), System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
