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
        foreach (var size in Sizes)
        {
            game.Resize(size.X, size.Y);
            game.Wait(1.5);
            game.Picture($"locations/lesson-clear/energy-{size.X}x{size.Y}");
            var card = Journey.RectOf(notice._card);
            if (card.X < 0 || card.Y < 0 || card.XMax > size.X || card.YMax > size.Y)
                problems.Add($"at {size.X}x{size.Y} the words {card} run out of the window");
            // The drawing of the star with the count on it, and when the next one comes.
            var showcase = Journey.RectOf(restore.Node.SelfAndDescendants().First(node => node.Name == "Showcase"));
            if (showcase.Overlaps(card))
                problems.Add($"at {size.X}x{size.Y} the words {card} lie over the star and its count {showcase}");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    private static Node? ActiveItem(NarrativeStoryMap map) =>
        map._items.FirstOrDefault(item => item.TutorialAnchorId == map.ActiveInteractionTutorialAnchorId)?.Node;
}
