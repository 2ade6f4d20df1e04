using Game;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Journeys.Tricks;
using Game.DailyPicture;
using Game.EventLocations;
using Game.Gallery;
using Game.Museum;
using Game.Replay;
using Game.Tutorials;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Tutorials;

/// <summary>
/// Every lesson of the first hour that points with a hand, on the board, in the gallery and over a window, held to one
/// rule in a tall, a short wide and a small window: the glove leaves the face of what it points at in sight, four fifths
/// of it, and three quarters of every word the player reads there: the control's own, what the lesson lights, the
/// lesson's words and, on the board, the words of the buttons beside it; on the board the hand comes from beside what it
/// points at (<see cref="LevelTipPlaceJourneys.WhatTheHandHides"/>). The events' tab's lesson comes too.
/// </summary>
public sealed class LessonHandJourneys
{
    private const int MostSteps = 10;

    private static readonly Dictionary<string, (Player Player, Action<Journey> Prepare)> Lessons = new()
    {
        ["level-1"] = (Player.New.WithTutorials(), game => game.UntilLessonOf(1)),
        ["level-4"] = (Player.AtLevel(4).BeforeUnlocking("shelf_cleaner").WithTutorial<ShelfCleanerTrickUseTutorial>(), FillTheShelf),
        ["level-6"] = (Player.AtLevel(6).WithTutorial<DoubleShelfTutorial>(), game => game.UntilLessonOf(6)),
        ["level-7"] = (Player.AtLevel(7).WithTutorial<MagnetTrickUseTutorial>(), game => game.UntilLessonOf(7)),
        ["level-9"] = (Player.AtLevel(9).WithTutorial<WandTrickUseTutorial>().WithTutorial<WandTrickTutorial>(), game => game.UntilLessonOf(9)),
        ["level-12"] = (Player.AtLevel(12).WithTutorial<LensTrickUseTutorial>().WithTutorial<LensTrickTutorial>(), game => game.UntilLessonOf(12)),
        ["free"] = (Player.AtLevel(11).WithTutorial<MetaLevelTutorial>(), _ => { }),
        ["premium"] = (Player.AtLevel(14).WithTutorial<MetaPremiumTutorial>(), _ => { }),
        ["museum"] = (Player.AtLevel(20).WithTutorial<MuseumTutorial>(), _ => { }),
        ["tips"] = (Player.AtLevel(21).WithTutorial<MuseumTipsTutorial>(), TutorialHandJourneys.OpenMuseumWithTips),
        ["daily"] = (Player.AtLevel(15).WithTutorial<DailyPictureTutorial>(), TutorialHandJourneys.OpenGallery),
        ["replay"] = (Player.AtLevel(25).WithTutorial<ReplayingLevelsModeUnlockTutorial>(), _ => { }),
        ["trail"] = (Player.AtLevel(22).WithTutorial<EventLocationsTutorial>().WithEvents("candy_trail"), OpenCandyTrail),
        ["hub"] = (Player.AtLevel(22).WithEvents("candy_trail").WithTutorial<EventsMainTutorial>().WithTutorial<EventLocationsTutorial>(), CloseCandyTrail),
    };

    public static TheoryData<string, int, int> Names => [.. Lessons.Keys.SelectMany(name => new[] { (name, 540, 960), (name, 900, 700), (name, 400, 700) })];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryLessonsHandLeavesWhatItPointsAtAndTheWordsToReadInSight(string name, int width, int height)
    {
        var (player, prepare) = Lessons[name];
        using var game = Journey.Launch(player with { ScreenSize = new(width, height) });
        prepare(game);
        game.Until(() => game.ShowsTutorial, "the lesson");

        var problems = new List<string>();
        var hands = 0;
        for (var step = 0; step < MostSteps; step++)
        {
            game.Wait(1.2);
            game.Picture($"tutorial/lesson-debug/{name}-{step}-{width}x{height}", settleSeconds: 0);
            if (game.Find<TutorialHand>() is { Animation: HandRig.Push } hand && hand.Covered().Any())
            {
                hands++;
                game.Picture($"tutorial/lesson-hands/{name}-{step}-{width}x{height}", settleSeconds: 0);
                problems.AddRange(LevelTipPlaceJourneys.WhatTheHandHides(game, hand).Concat(LessonsWordsUnder(game, hand)).Select(problem => $"step {step}: {problem}"));
            }
            else if (game.Shows<HandAdvisor>())
            {
                hands++;
                game.Wait(0.6);
                game.Picture($"tutorial/lesson-hands/{name}-{step}-{width}x{height}", settleSeconds: 0);
                problems.AddRange(game.WhatTheInterfaceHandHides().Select(problem => $"step {step}: {problem}"));
            }

            if (!game.FollowTutorialStep())
                break;
        }

        Assert.True(hands > 0, "No hand was seen.");
        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct()));
    }

    // The board lesson's own words, which the player reads beside its hand.
    private static IEnumerable<string> LessonsWordsUnder(Journey game, TutorialHand hand)
    {
        var (words, ui) = (LevelTipPlaceJourneys.Words(), Camera.For(hand.Node)!);
        var shares = game.SharesUnderTheBoardHand([.. words.Select(card => Rect.FromCorners(ui.ScreenToWorld(card.Min), ui.ScreenToWorld(card.Max)))]);
        return words.Select((card, i) => (card, share: shares[i])).Where(item => item.share > 0.02f)
            .Select(item => $"the glove hides {item.share:P0} of the lesson's words {item.card}");
    }

    // The Shelf Cleaner's lesson comes once the shelf is half full.
    private static void FillTheShelf(Journey game)
    {
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(4);
        var model = game.UntilBoardIsReady().Model;
        game.Click("trick.unlock.take");
        game.Wait(1.5);
        while (!game.ShowsTutorial && model.Stash.FreePlaces > 0)
        {
            game.ClickCell(model.AllCells.First(cell => cell is { BlockType: not BlockType.None, IsActive: true } && !cell.IsComplete()).Position);
            game.ClickStash();
        }
    }

    // The trail's welcome closed, the events' lesson points at their tab.
    private static void CloseCandyTrail(Journey game)
    {
        game.UntilGalleryIsReady();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
    }

    private static void OpenCandyTrail(Journey game) =>
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
}
