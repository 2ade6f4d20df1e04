using Game.EventLocations;
using Game.Museum;
using Game.Replay;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>A tutorial's hand presses what it points at without hiding its word: a button's label, a tile's price.</summary>
public sealed class TutorialHandJourneys
{
    private const int MostSteps = 8;

    private static readonly Dictionary<string, (Type Script, int Level, Action<Journey>? Prepare)> Tutorials = new()
    {
        ["replay"] = (typeof(ReplayingLevelsModeUnlockTutorial), 25, null),
        ["museum"] = (typeof(MuseumTutorial), 20, null),
        ["museum-tips"] = (typeof(MuseumTipsTutorial), 21, OpenMuseumWithTips),
        ["trail"] = (typeof(EventLocationsTutorial), 22, OpenCandyTrail),
    };

    public static TheoryData<string> Names => [.. Tutorials.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryHandOfTheTutorialLeavesTheWordOfWhatItPressesReadable(string name)
    {
        var (script, level, prepare) = Tutorials[name];
        var player = Player.AtLevel(level) with { MeetsTutorial = type => type == script };
        using var game = Journey.Launch(name == "trail" ? player.WithEvents("candy_trail") : player);
        prepare?.Invoke(game);
        game.Until(() => game.ShowsTutorial, "the tutorial");

        var problems = new List<string>();
        var hands = 0;
        for (var step = 0; step < MostSteps; step++)
        {
            game.Wait(0.8);
            if (game.Shows<HandAdvisor>())
            {
                hands++;
                game.Picture($"tutorial/hands/{name}-{step}", settleSeconds: 0.6);
                if (game.WordsUnderTheHand() is [_, ..] hidden)
                    problems.Add($"step {step}: the hand hides \"{string.Join("\", \"", hidden)}\"");
            }

            if (!game.FollowTutorialStep())
                break;
        }

        Assert.True(hands > 0, "No hand was seen.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    private static void OpenMuseumWithTips(Journey game)
    {
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        Meta.MuseumJourneys.Complete(game.Get<MuseumManager>(), "lobby", 3);
        game.Click("main.hud.tab.museum");
    }

    private static void OpenCandyTrail(Journey game) =>
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
}
