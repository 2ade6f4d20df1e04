using Core.UI;
using Game.Museum;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>
/// The museum's introduction in a tall, a short wide and a small window: its hand and its words leave what they speak of
/// in sight. The glove lay over the Museum tab's dot, which says that something waits there, and the words about the
/// first exhibit over the exhibit's top.
/// </summary>
public sealed class MuseumLessonPlaceJourneys
{
    private const int MostSteps = 4;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheHandOnTheMuseumTabLeavesItsDotInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(20).WithTutorial<MuseumTutorial>() with { ScreenSize = new(width, height) });
        game.Until(() => game.Find<HandAdvisor>(hand => hand.HasModel) is not null, "the hand on the museum's tab");
        game.Wait(1.2);
        game.Picture($"tutorial/museum/tab-{width}x{height}", settleSeconds: 0);

        var dots = game.Sees<MuseumSwitchButton>().Node.GetAllInChildren<Box>()
            .Where(box => box.Node.Name == "Badge" && box.Node.ActiveInHierarchy).Select(box => box.Node.WorldRect).ToList();
        Assert.NotEmpty(dots);
        var shares = game.SharesUnderTheHand(dots);
        Assert.True(shares.All(share => share <= 0.1f), $"the glove hides {shares.Max():P0} of the tab's dot {dots[0]}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheWordsAboutTheFirstExhibitLeaveItInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(20).WithTutorial<MuseumTutorial>() with { ScreenSize = new(width, height) });
        game.Until(() => game.ShowsTutorial, "the introduction");
        for (var step = 0; step < MostSteps && !game.ShowsText("museum.tutorial.first"); step++)
        {
            game.FollowTutorialStep();
            game.Wait(0.6);
        }

        game.SeesText("museum.tutorial.first");
        game.Wait(1.2);
        game.Picture($"tutorial/museum/first-exhibit-{width}x{height}", settleSeconds: 0);

        var words = Journey.RectOf(Assert.Single(Scene.FindAll<TutorialNotice>(), notice => notice.HasModel && notice.Node.ActiveInHierarchy)._card);
        var exhibit = Journey.RectOf(Assert.Single(Scene.FindAll<TutorialVeilDisplayElement>(), element => element.LitNode is { ActiveInHierarchy: true }).LitNode!);
        Assert.True(words.Intersect(exhibit) is not { Width: > 2, Height: > 2 }, $"the words {words} cover the exhibit {exhibit}");
        // Nor the bar of tabs, the way on from the museum, which a place at the window's foot lay over.
        var tabs = Journey.RectOf(game.Sees<SwitchMenu>()._tabs!.Node);
        Assert.True(words.Intersect(tabs) is not { Width: > 2, Height: > 2 }, $"the words {words} cover the tabs {tabs}");
        Assert.True(words is { X: >= 0, Y: >= 0 } && words.XMax <= width && words.YMax <= height, $"the words {words} run out of the window");
    }

    // The tips' lesson at the jar and at the tips' card: its words lay over the panel that names the next object and says
    // what it costs, and the ring of the hand's press on "Claim" ran across the "+20" that the claim pays.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheTipsLessonLeavesTheObjectsNameItsPriceAndWhatTheClaimPaysInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(21).WithTutorial<MuseumTipsTutorial>() with { ScreenSize = new(width, height) });
        TutorialHandJourneys.OpenMuseumWithTips(game);
        game.Until(() => game.ShowsTutorial, "the tips' lesson");

        var problems = new List<string>();
        for (var step = 0; step < 2; step++)
        {
            game.Until(() => game.Find<HandAdvisor>(hand => hand.HasModel) is not null, "the hand");
            game.Wait(1.5);
            game.Picture($"tutorial/museum/tips-{step}-{width}x{height}", settleSeconds: 0);
            var words = Journey.RectOf(Assert.Single(Scene.FindAll<TutorialNotice>(), notice => notice.HasModel && notice.Node.ActiveInHierarchy)._card);
            var panel = game.Sees<MuseumWindow>().BuildController;
            List<(string What, Label Label)> read =
            [
                .. panel._titles.Select(title => ("the object's name", title.Target)),
                ("the object's price", panel._coinsAmount),
                .. Scene.FindAll<TipsPopup>().Where(popup => popup.Node.ActiveInHierarchy).Select(popup => ("what the claim pays", popup._freeAmount)),
            ];
            foreach (var (what, label) in read.Where(item => item.Label.Node.ActiveInHierarchy && item.Label.PlainText.Length > 0))
            {
                var text = label.TextBounds.Transform(label.Node.LocalToWorld);
                if (words.Intersect(Journey.RectOf(label.Node)) is { Width: > 2, Height: > 2 })
                    problems.Add($"step {step}: the words {words} cover {what} \"{label.PlainText}\"");
                if (game.SharesUnderTheHand([text])[0] > 0.05f)
                    problems.Add($"step {step}: the glove lies over {what} \"{label.PlainText}\"");
                if (what == "what the claim pays" && HandRingJourneys.Crossed(game, game.Sees<HandAdvisor>()._skeleton, text, $"tutorial/museum/tips-ring-{width}x{height}") is { } crossed)
                    problems.Add($"step {step}: over {what}, {crossed}");
            }

            game.FollowTutorialStep();
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // In a short wide window the words that ask for the first exhibit lay over the price under it, and over the prices of
    // the exhibits beside it: every step of the introduction leaves the prices and the object's name in sight.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheIntroductionsWordsLeaveThePricesAndTheObjectsNameInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(20).WithTutorial<MuseumTutorial>() with { ScreenSize = new(width, height) });
        game.Until(() => game.ShowsTutorial, "the introduction");
        var (problems, seen) = (new List<string>(), 0);
        for (var step = 0; step < 10 && game.ShowsTutorial; step++)
        {
            game.Wait(1.2);
            if (Scene.FindAll<TutorialNotice>().FirstOrDefault(notice => notice.HasModel && notice.Node.ActiveInHierarchy) is { } notice
                && game.Find<MuseumWindow>() is { } museum)
            {
                seen++;
                game.Picture($"tutorial/museum/introduction-{step}-{width}x{height}", settleSeconds: 0);
                var words = Journey.RectOf(notice._card);
                var read = Scene.FindAll<MuseumItemView>().Select(item => (What: "the price", item._progressText))
                    .Concat(museum.BuildController._titles.Select(title => (What: "the object's name", title.Target)));
                problems.AddRange(read.Where(item => item.Item2.Node.ActiveInHierarchy && item.Item2.PlainText.Length > 0)
                    .Where(item => words.Intersect(Journey.RectOf(item.Item2.Node)) is { Width: > 2, Height: > 2 })
                    .Select(item => $"step {step}: the words {words} cover {item.What} \"{item.Item2.PlainText}\""));
            }

            if (!game.FollowTutorialStep())
                break;
        }

        Assert.True(seen > 0, "No words were seen in the museum.");
        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct()));
    }
}
