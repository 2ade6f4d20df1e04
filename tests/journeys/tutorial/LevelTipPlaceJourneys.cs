using Game.Tricks;
using Game.CoreKernel.Gemlace.UI;
using Game;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>
/// Every tip of a level, step by step, in a tall, a small and a short wide window: its words stay whole in the window, and leave
/// the HUD's coins, title, settings and tricks in sight, the shelf, and what the veil lights for them.
/// </summary>
public sealed class LevelTipPlaceJourneys
{
    private const int MostSteps = 8;

    public static TheoryData<Type, int> Tips => new()
    {
        { typeof(StarProgressTutorial), 3 },
        { typeof(ZoomTutorial), 5 },
        { typeof(DoubleShelfTutorial), 6 },
        { typeof(MagnetTrickUseTutorial), 7 },
        { typeof(BonusLevelTutorial), 8 },
        { typeof(WandTrickUseTutorial), 9 },
        { typeof(SegmentedLevelsTutorial), 10 },
        { typeof(LensTrickUseTutorial), 12 },
        { typeof(PremiumLevelTutorial), 14 },
        { typeof(SelectedLevelAreaTutorial), 18 },
        { typeof(PaidLevelTutorial), 24 },
        { typeof(BlockedAreaTutorial), 35 },
        { typeof(UnknownDiamondsTutorial), 40 },
    };

    // Tips about something else than the board, which the player reads while looking at the board they are about to play.
    private static readonly HashSet<Type> OffTheBoard = [typeof(BonusLevelTutorial)];

    [Theory]
    [MemberData(nameof(Tips))]
    public void ATipsWordsLeaveTheHudAndWhatTheyLightInSight(Type tutorial, int level)
    {
        var problems = new List<string>();
        var seen = 0;
        foreach (var size in (Vector2Int[])[new(540, 960), new(400, 700), new(900, 700)])
        {
            using var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = script => script == tutorial, ScreenSize = size });
            if (!game.Shows<CoreHUD>())
                game.EnterLevel(level);
            game.Wait(2);
            if (game.CanClick("trick.unlock.take"))
                game.Click("trick.unlock.take");
            game.Until(() => game.ShowsTutorial, "the tutorial");

            for (var step = 0; step < MostSteps; step++)
            {
                game.Wait(1.2);
                foreach (var words in Words())
                {
                    seen++;
                    var name = $"{tutorial.Name} step {step} at {size.X}x{size.Y}";
                    game.Picture($"tutorial/tips/{tutorial.Name}-{step}-{size.X}x{size.Y}", settleSeconds: 0);
                    if (words.X < 0 || words.Y < 0 || words.XMax > size.X || words.YMax > size.Y)
                        problems.Add($"{name}: the words {words} run out of the window");
                    List<(string What, Node Node)> kept =
                    [
                        ("coins", game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node),
                        ("title", game.Sees<LevelInfoWidget>().Node),
                        ("settings", game.Sees<CoreSettingsButton>().Node),
                        ("shelf", game.Board.StashView!.Node),
                        .. Scene.FindAll<TricksPanel>().Where(panel => panel.Node.Children.Any(button => button.ActiveInHierarchy))
                            .Select(panel => (What: "tricks", panel.Node)),
                        .. Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
                            .Where(node => node.ActiveInHierarchy).Select(node => (What: $"lit {node.Name}", node)),
                    ];
                    if (OffTheBoard.Contains(tutorial) && words.Intersect(BoardOnScreen(game)) is { Width: > 2, Height: > 2 } over)
                        problems.Add($"{name}: the words {words} cover the board's cells by {over}");
                    foreach (var part in kept)
                    {
                        var rect = Journey.RectOf(part.Node);
                        if (rect is { Width: > 0, Height: > 0 } && words.Intersect(rect) is { Width: > 2, Height: > 2 })
                            problems.Add($"{name}: the words {words} cover the {part.What} {rect}");
                    }
                }

                if (!game.FollowTutorialStep())
                    break;
            }
        }

        Assert.True(seen > 0, "No words were seen.");
        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct()));
    }

    private static Rect BoardOnScreen(Journey game)
    {
        var points = game.Board.Model.AllCells.Select(cell => game.PointOf(cell.Position)).ToList();
        return Rect.FromCorners(new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }

    // The speech cards on screen: a board tip's, under its seat, and a notice's bubble.
    internal static List<Rect> Words()
    {
        var cards = Scene.FindAll<TutorialNotice>().Where(notice => notice.HasModel && notice.Node.ActiveInHierarchy)
            .Select(notice => Journey.RectOf(notice._card)).ToList();
        foreach (var label in Scene.FindAll<LocalizationModule>().Where(module => module.Node.ActiveInHierarchy))
        {
            if (label.Node.GetInParent<TutorialNotice>() is null && Ancestors(label.Node).Any(node => node.Name == "Hint")
                && label.Node.Parent is { } card)
                cards.Add(Journey.RectOf(card));
        }

        return cards;

        static IEnumerable<Node> Ancestors(Node node)
        {
            for (var at = node.Parent; at is not null; at = at.Parent)
                yield return at;
        }
    }
}
