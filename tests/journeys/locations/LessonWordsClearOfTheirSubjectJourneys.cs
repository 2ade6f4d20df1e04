using Game.EventEnergy;
using Game.EventLocations;
using Game.Tutorials;

namespace Gemlace.Journeys.Locations;

/// <summary>
/// The first words of a location's lessons stand beside what they speak of, never over it: the story's over the keeper,
/// the question of the moment and his speech bubble, the event energy's over the window's own drawing and count of it.
/// </summary>
public sealed class LessonWordsClearOfTheirSubjectJourneys
{
    private static readonly Vector2Int[] Sizes = [new(540, 960), new(900, 700), new(400, 700)];

    [Fact]
    public void TheStorysFirstWordsLeaveTheKeeperTheQuestionAndHisBubbleInSight()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("NarrativeStoryLocation").WithTutorial<NarrativeStoryTutorial>());
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");
        var notice = game.Sees<TutorialNotice>(shown => shown.HasModel && shown.Node.ActiveInHierarchy && shown.Model.Text.Key == "tutorial.story2");
        var map = ((NarrativeStoryView)window.ActiveItemView!).Map!;

        var problems = new List<string>();
        foreach (var size in Sizes)
        {
            game.Resize(size.X, size.Y);
            game.Wait(1.5);
            game.Picture($"locations/lesson-clear/story-{size.X}x{size.Y}");
            var card = Journey.RectOf(notice._card);
            if (card.X < 0 || card.Y < 0 || card.XMax > size.X || card.YMax > size.Y)
                problems.Add($"at {size.X}x{size.Y} the words {card} run out of the window");
            var spoken = new[] { ("the keeper", map.Node.Find("Keeper")), ("the question", ActiveItem(map)), ("the bubble", map.Node.Find("Speech bubble")) };
            foreach (var (name, node) in spoken)
            {
                Assert.True(node is { ActiveInHierarchy: true }, $"{name} is not on the map");
                var rect = Journey.RectOf(node!);
                if (rect.Overlaps(card))
                    problems.Add($"at {size.X}x{size.Y} the words {card} lie over {name} {rect}");
                // Nor is the bubble's own text cut by the window's foot.
                if (rect.Y < 0 || rect.YMax > size.Y)
                    problems.Add($"at {size.X}x{size.Y} {name} {rect} runs out of the window");
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // The answers' lesson: its words leave the answers, their prices and the story's head (its clock, bar and chest) in
    // sight, and its hand leaves the prices readable. In a short wide window the glove lay over the lamp's price.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheAnswersLessonLeavesThePricesAndTheStorysHeadInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("NarrativeStoryLocation").WithTutorial<NarrativeStoryTutorial>());
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");
        game.Sees<TutorialNotice>(shown => shown.HasModel && shown.Node.ActiveInHierarchy && shown.Model.Text.Key == "tutorial.story2");
        game.FollowTutorialStep();
        var notice = game.Sees<TutorialNotice>(shown => shown.HasModel && shown.Node.ActiveInHierarchy && shown.Model.Text.Key == "tutorial.story3");
        var hand = game.Sees<HandAdvisor>();
        game.Wait(1.5);
        game.Picture($"locations/lesson-clear/answers-{width}x{height}");

        var problems = new List<string>();
        var card = Journey.RectOf(notice._card);
        var slots = Scene.FindAll<NarrativeStoryChoiceSlotView>().Where(slot => slot.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(slots);
        var prices = slots.Select(slot => Journey.RectOf(slot.Node.SelfAndDescendants().First(node => node.Name == "Cost"))).ToList();
        var head = Journey.RectOf(window.Node.SelfAndDescendants().First(node => node.Name == "Info" && node.ActiveInHierarchy));
        foreach (var (name, rect) in slots.Select(slot => ("an answer", Journey.RectOf(slot.Node))).Append(("the story's head", head)))
        {
            if (card.Intersect(rect) is { Width: > 1, Height: > 1 } over)
                problems.Add($"the words {card} lie over {name} {rect} by {over}");
        }

        var ui = Camera.For(hand.Node)!;
        for (var frame = 0; frame < 1.5 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            foreach (var part in hand.Covered().Select(part => Rect.FromCorners(ui.WorldToScreen(part.Min), ui.WorldToScreen(part.Max))))
            {
                foreach (var price in prices.Where(price => part.Intersect(price) is { Width: > 1, Height: > 1 }))
                    problems.Add($"the hand {part} lies over the price {price}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct()));
    }

    [Fact]
    public void TheEventEnergysWordsLeaveTheWindowsOwnCountInSight()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail").WithTutorial<EventLocationsEnergyTutorial>());
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.Wait(1.5);
        var energy = game.Get<EventEnergyManager>();
        energy.ConsumeEventEnergy(game.Balance(energy.EventEnergy), "journey");
        game.Click("eventlocation.play");
        var restore = game.Sees<EventEnergyRestoreWindow>();
        var notice = game.Sees<TutorialNotice>(shown => shown.HasModel && shown.Node.ActiveInHierarchy);

        var problems = new List<string>();
        foreach (var size in Sizes.Append(new(1600, 900)))
        {
            game.Resize(size.X, size.Y);
            game.Wait(1.5);
            // Once laid out for the screen, the room held for the words keeps its height: it grows to fit them only.
            var band = restore._wordsRoom.Height;
            game.Wait(1);
            if (Math.Abs(restore._wordsRoom.Height - band) > 0.5f)
                problems.Add($"at {size.X}x{size.Y} the room for the words went on from {band:0} to {restore._wordsRoom.Height:0}");
            game.Picture($"locations/lesson-clear/energy-{size.X}x{size.Y}");
            var card = Journey.RectOf(notice._card);
            if (card.X < 0 || card.Y < 0 || card.XMax > size.X || card.YMax > size.Y)
                problems.Add($"at {size.X}x{size.Y} the words {card} run out of the window");
            // They stand on the window's cream sheet, where they ran across its sides in a wide window, with room under its
            // title, where they pressed up against its foot.
            var (sheet, title) = (Journey.RectOf(restore.Node.SelfAndDescendants().First(node => node.Name == "Sheet")), Journey.RectOf(restore.Node.GetInChildren<DialogFrame>()!.Title.Node));
            if (card.X < sheet.X || card.XMax > sheet.XMax || card.Y < sheet.Y || card.YMax > sheet.YMax)
                problems.Add($"at {size.X}x{size.Y} the words {card} run off the window's sheet {sheet}");
            if (title.Y - card.YMax < title.Height / 4)
                problems.Add($"at {size.X}x{size.Y} the words {card} stand {title.Y - card.YMax:0} px under the title {title}");
            // The words keep the seat that the lesson's layout sets: they move off the star by themselves.
            if (notice.Model is not { AnchorPosition: TutorialNoticeModel.Anchor.Top, Offset: 560 })
                problems.Add($"at {size.X}x{size.Y} the words are seated at {notice.Model.AnchorPosition} {notice.Model.Offset}");
            // The drawing of the star with the count on it, and when the next one comes.
            var showcase = Journey.RectOf(restore.Node.SelfAndDescendants().First(node => node.Name == "Showcase"));
            if (showcase.Overlaps(card))
                problems.Add($"at {size.X}x{size.Y} the words {card} lie over the star and its count {showcase}");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // The big picture's last words speak of the first piece, its badge, Play and the pieces after it: they leave every
    // piece and Play in sight, where they lay over the picture's lower pieces.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheBigPicturesPlayWordsLeaveEveryPieceAndPlayInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents("BigPictureLocation").WithTutorial<BigPictureTutorial>()
            with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is BigPictureView, "the big picture");
        TutorialNotice? notice = null;
        for (var step = 0; step < 4 && notice is null; step++)
        {
            game.Wait(1.2);
            notice = game.Find<TutorialNotice>(shown => shown.HasModel && shown.Node.ActiveInHierarchy && shown.Model.Text.Key == "tutorial.bigpicture.play");
            if (notice is null)
                game.FollowTutorialStep();
        }

        Assert.True(notice is not null, "the lesson never came to Play");
        game.Wait(1.5);
        game.Picture($"locations/lesson-clear/bigpicture-play-{width}x{height}");
        var view = (BigPictureView)window.ActiveItemView!;
        var card = Journey.RectOf(notice!._card);
        var spoken = view.Controller.Config.Levels.Select(level => ($"piece {level.Index}", view.Map.GetItem(level.Index)!.Node))
            .Append(("Play", Core.UI.AnchorManager.FindAnchor(AbstractEventLocationView.PlayAnchor)!));
        var problems = spoken.Select(part => (part.Item1, rect: Journey.RectOf(part.Item2)))
            .Where(part => card.Intersect(part.rect) is { Width: > 1, Height: > 1 })
            .Select(part => $"the words {card} lie over {part.Item1} {part.rect}").ToList();
        if (card.X < 0 || card.Y < 0 || card.XMax > width || card.YMax > height)
            problems.Add($"the words {card} run out of the window");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    private static Node? ActiveItem(NarrativeStoryMap map) =>
        map._items.FirstOrDefault(item => item.TutorialAnchorId == map.ActiveInteractionTutorialAnchorId)?.Node;
}
