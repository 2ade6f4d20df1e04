using Game.CoreKernel.Gemlace.UI;
using Core.Rewards;
using Game;
using Game.DailyPicture;
using Game.LavaQuest;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.LavaQuest;
using Gemlace.Journeys.Results;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.DressUp;
using Game.DressUp;
using Game.Leagues;

namespace Gemlace.Journeys.Leagues;

public sealed class LeaguePointsOnTheWinScreenJourneys
{
    [Fact]
    public void ALavaQuestWinThatClimbsTheLeagueSaysSoOnItsWinScreen()
    {
        using var game = Journey.Launch(Player.AtLevel(35).WithEvents("TournamentLeagues", "LoadableLavaQuest").WithRaceUnderWay());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var season = game.Joined();
        var before = season.PlayerActualScore;

        var start = game.Sees<LavaQuestStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("Start");
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Wait(1);
        var shown = screen.Node.GetAllInChildren<WinScreenRewardItemView>()
            .Where(view => view.Node.ActiveInHierarchy && view.Model?.Pack.Reference.AssetId == LeaguesSteps.PointsId)
            .Sum(view => view.Model!.Pack is ConsumablePack pack ? pack.Amount : 0);
        game.Picture("leagues/lava-win-row");
        Assert.True(season.PlayerActualScore > before, "The race's win did not climb the league.");
        Assert.Equal(season.PlayerActualScore - before, shown);
    }

    // Under the stars the row stands alone, without the board's header: its two figures say which is the place and
    // which the points, each word over its own figure and inside the row.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheWinScreensLeagueRowSaysWhichFigureIsThePlaceAndWhichThePoints(int width, int height)
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues(30) with { ScreenSize = new(width, height) });
        var season = game.Joined();
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Play(30).Forget();
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Wait(2);
        var row = game.Sees<LeaguesPlaceholderView>();
        game.Picture($"leagues/win-row-{width}x{height}");

        var view = row._leaderboardUserView!;
        var words = row.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Trim() != "")
            .ToDictionary(label => label.PlainText.Trim(), label => label.TextBounds.Transform(label.Node.LocalToWorld));
        var rowRect = view.Node.WorldRect;
        var place = view._place!.Node.Get<Label>()!;
        var score = view._score!.Node.Get<Label>()!;
        Assert.Equal($"{season.PlayerActualPlace}", place.PlainText.Trim());
        Assert.Equal($"{season.PlayerActualScore}", score.PlainText.Trim());
        foreach (var (word, figure) in new[] { ("Place", place), ("Points", score) })
        {
            Assert.True(words.TryGetValue(word, out var rect), $"No \"{word}\" in the row: {string.Join(", ", words.Keys)}.");
            var number = figure.TextBounds.Transform(figure.Node.LocalToWorld);
            Assert.True(rect.X >= rowRect.X && rect.XMax <= rowRect.XMax && rect.Y >= rowRect.Y && rect.YMax <= rowRect.YMax,
                $"\"{word}\" {rect} runs out of the row {rowRect}.");
            // Text boxes carry the font's whole line: the word's middle clears the figure's box, its foot the figure's middle.
            Assert.True(rect.Center.Y >= number.YMax && rect.Y >= number.Center.Y, $"\"{word}\" {rect} does not stand over its figure {number}.");
            Assert.True(rect.X < number.XMax && rect.XMax > number.X, $"\"{word}\" {rect} is not over its figure {number}.");
            Assert.Empty(words.Where(other => other.Key != word && other.Key != place.PlainText.Trim() && other.Key != score.PlainText.Trim()
                && other.Value.Overlaps(rect)).Select(other => other.Key));
        }
    }

    // The rules name the wins that count; a daily picture's is not among them, and its win screen lists no points.
    [Fact]
    public void ADailyPicturesWinLeavesTheLeagueAsItIs()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues(30));
        var season = game.Joined();
        game.Until(() => game.Get<DailyPictureManager>().IsLoaded, "the daily campaign");
        var before = season.PlayerActualScore;

        game.Click("main.hud.tab.daily");
        game.Click("DailyLevel_0");
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Wait(1);
        Assert.DoesNotContain(screen.Node.GetAllInChildren<WinScreenRewardItemView>(),
            view => view.Node.ActiveInHierarchy && view.Model?.Pack.Reference.AssetId == LeaguesSteps.PointsId);
        Assert.Equal(before, season.PlayerActualScore);
    }
    // A win pays the league its points; spending a ticket on the gold button counts as the win's ad and pays the ad's
    // points on top, once. The row under the stars shows exactly what the league gained, with or without the ticket.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATicketSpentOnTheWinAddsTheAdsPointsOnceAndTheRowSaysSo(bool spendsTicket)
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues(30));
        var season = game.Joined();
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        if (game.Balance(CommonItems.TokenAds) == 0)
            game.Credit(new ConsumablePack(CommonItems.TokenAds, 1));
        var before = season.PlayerActualScore;

        game.Play(30).Forget();
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        var button = screen._parts.AdsButton;
        game.Until(() => button.Status == AdvertStatus.Instant, "the ticket to stand in for the ad");
        var tickets = game.Balance(CommonItems.TokenAds);
        if (spendsTicket)
        {
            game.Click(button.Node);
            game.Until(() => !button.Node.ActiveInHierarchy, "the ticket to be spent");
        }

        game.Wait(1.5);
        var shown = screen.Node.GetAllInChildren<WinScreenRewardItemView>()
            .Where(view => view.Node.ActiveInHierarchy && view.Model?.Pack.Reference.AssetId == LeaguesSteps.PointsId)
            .Sum(view => view.Model!.Pack is ConsumablePack pack ? pack.Amount : 0);
        Assert.Equal(spendsTicket ? tickets - 1 : tickets, game.Balance(CommonItems.TokenAds));
        Assert.Equal(spendsTicket ? 20 : 10, season.PlayerActualScore - before);
        Assert.Equal(season.PlayerActualScore - before, shown);
        // The win's own 10 doubled by the ticket: the badge tells the truth here.
        Assert.Equal(spendsTicket ? 2 : 0, ShownBadge(screen));
        // The ticket's words promise coins: the caption says where the extra points came from.
        Assert.Equal(spendsTicket ? LeaguesPlaceholderView.SplitCaptionKey : LeaguesPlaceholderView.CaptionKey, Caption(screen));
    }
    // A dress-up level's win pays the league nothing, but a ticket spent on its gold button is the win's ad all the same
    // and pays the ad's points: the row says so, where the points at the top rose with nothing under the stars to say why.
    [Fact]
    public void ATicketOnADressUpWinShowsTheAdsPointsThatItPays()
    {
        using var game = Journey.Launch(Player.AtLevel(47).WithEvents("TournamentLeagues", LoadableDressUpEventConfig.Supertype));
        var season = game.Joined();
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        if (game.Balance(CommonItems.TokenAds) == 0)
            game.Credit(new ConsumablePack(CommonItems.TokenAds, 1));
        game.PlayTheFourthPiecesFirstLevel();
        var before = season.PlayerActualScore;

        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Wait(1.5);
        Assert.Equal(0, ShownPoints(screen));
        var button = screen._parts.AdsButton;
        game.Until(() => button.Status == AdvertStatus.Instant, "the ticket to stand in for the ad");
        game.Click(button.Node);
        game.Until(() => !button.Node.ActiveInHierarchy, "the ticket to be spent");
        game.Wait(1.5);
        game.Picture("leagues/dressup-win-ticket-row");
        Assert.Equal(10, season.PlayerActualScore - before);
        Assert.Equal(season.PlayerActualScore - before, ShownPoints(screen));
        // The ticket's 10 are flat: a "×2" beside them read as 20, of which the league got half.
        Assert.Equal(0, ShownBadge(screen));
        // "This win scores no points" over a row that had just risen read as a fault: it now says the ad paid them.
        Assert.Equal(LeaguesPlaceholderView.AdOnlyCaptionKey, Caption(screen));
    }

    // A level replayed from the Completed tab is won again and scores for the league: its row says what came, and its
    // caption does not call the win pointless. (A replay mode's win scores nothing, and says so, as a dress-up's does.)
    [Fact]
    public void AReplaysWinShowsTheLeaguePointsThatItPays()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues(30));
        var season = game.Joined();
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var before = season.PlayerActualScore;

        game.Click("main.hud.tab.completed");
        game.ClickTile(11);
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Wait(1.5);
        game.Picture("leagues/replay-win-row");
        Assert.Equal(10, season.PlayerActualScore - before);
        Assert.Equal(season.PlayerActualScore - before, ShownPoints(screen));
        Assert.Equal(LeaguesPlaceholderView.CaptionKey, Caption(screen));
    }

    // The rewards booster multiplies the win's league points as it does the coins: the row says what the league got.
    [Fact]
    public void ABoostedWinShowsTheLeaguePointsThatTheBoosterMultiplied()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues(30));
        var season = game.Joined();
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Credit(new UnlimitedPack(CommonItems.RewardMultiplier, 900));
        var before = season.PlayerActualScore;

        game.Play(30).Forget();
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        Assert.True(screen.Model.HasMultiplier, "The booster did not count on this win.");
        game.Wait(1.5);
        Assert.Equal(10 * screen.Model.RewardsMultiplier, season.PlayerActualScore - before);
        Assert.Equal(season.PlayerActualScore - before, ShownPoints(screen));
    }

    private static int ShownBadge(WinScreen screen) => screen.Node.GetAllInChildren<WinScreenRewardItemView>()
        .Where(view => view.Node.ActiveInHierarchy && view.Model?.Pack.Reference.AssetId == LeaguesSteps.PointsId)
        .Select(view => (view.Model!.View as WinScreenRewardView)?.Multiplier ?? 0).Single();

    private static string? Caption(WinScreen screen) => screen.Node.GetInChildren<LeaguesPlaceholderView>()!._caption?.Key;

    private static int ShownPoints(WinScreen screen) => screen.Node.GetAllInChildren<WinScreenRewardItemView>()
        .Where(view => view.Node.ActiveInHierarchy && view.Model?.Pack.Reference.AssetId == LeaguesSteps.PointsId)
        .Sum(view => view.Model!.Pack is ConsumablePack pack ? pack.Amount : 0);
}
