/*
 * Launches the game at a level where a chosen tutorial appears, walks through its steps and
 * measures where the pointing hand lands on the screen. The table-driven test takes each listed
 * tutorial through three window sizes, after an optional preparation that brings the player to
 * where the lesson starts. WhereThePressFalls does the geometry for both tests; it is a lazy
 * iterator that itself steps the game, so time passes only while a caller enumerates it. Problems
 * are gathered as text and asserted after the walk, so one run can report several steps.
 */
using Game.DailyPicture;
using Game.EventLocations;
using Game.Museum;
using Game.Replay;
using Game.Tutorials;

using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Tutorials;

/// <summary>
/// A tutorial's hand presses inside the rim of what it points at, without hiding its word (a button's label, a tile's
/// price), and the glove and its ring stay whole in the window.
/// </summary>
public sealed class TutorialHandJourneys
{
    /// <summary>
    /// Bounds the walk to steps 0 to 7, even if FollowTutorialStep keeps returning true.
    /// </summary>
    private const int MostSteps = 8;

    /// <summary>
    /// The theory data carries only the key, and the test looks up the type and delegate here. A
    /// null Prepare means that the lesson is awaited straight after launch.
    /// </summary>
    private static readonly Dictionary<string, (Type Script, int Level, Action<Journey>? Prepare)> Tutorials = new()
    {
        ["replay"] = (typeof(ReplayingLevelsModeUnlockTutorial), 25, null),
        ["museum"] = (typeof(MuseumTutorial), 20, null),
        ["museum-tips"] = (typeof(MuseumTipsTutorial), 21, OpenMuseumWithTips),
        ["trail"] = (typeof(EventLocationsTutorial), 22, OpenCandyTrail),
        ["daily"] = (typeof(DailyPictureTutorial), 15, OpenGallery),
    };

    public static TheoryData<string, int, int> Names => [.. Tutorials.Keys.SelectMany(name => new[] { (name, 540, 960), (name, 900, 700), (name, 400, 700) })];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryHandOfTheTutorialLeavesTheWordOfWhatItPressesReadable(string name, int width, int height)
    {
        var (script, level, prepare) = Tutorials[name];
        // Only the script under test is let through, so another lesson at the same level cannot be
        // measured in its place.
        var player = Player.AtLevel(level) with { MeetsTutorial = type => type == script, ScreenSize = new(width, height) };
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
                // Counted so that a walk that met no hand fails, where an empty problem list alone
                // would pass.
                hands++;
                game.Picture($"tutorial/hands/{name}-{step}-{width}x{height}", settleSeconds: 0.6);
                if (game.WordsUnderTheHand() is [_, ..] hidden)
                    problems.Add($"step {step}: the hand hides \"{string.Join("\", \"", hidden)}\"");
                problems.AddRange(WhereThePressFalls(game).Select(problem => $"step {step}: {problem}"));
            }

            if (!game.FollowTutorialStep())
                break;
        }

        Assert.True(hands > 0, "No hand was seen.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // The replay lesson's last words say that the first play of the mode is free: its hand presses the tile's "Free",
    // where it pressed the middle of the picture above it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheReplayLessonsHandPressesTheFreeItSpeaksOf(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(25).WithTutorial<ReplayingLevelsModeUnlockTutorial>() with { ScreenSize = new(width, height) });
        foreach (var words in new[] { "tutorial.modes.text1", "tutorial.modes.text3" })
        {
            game.SeesText(words);
            game.FollowTutorialStep();
        }

        game.SeesText("tutorial.modes.text4");
        game.Wait(1.2);
        game.Picture($"tutorial/replay-free-{width}x{height}", settleSeconds: 0.3);

        // Single throws unless exactly one tile shows its free price, so the press cannot be
        // compared with the wrong tile.
        var free = Journey.RectOf(Scene.FindAll<Module.Game.MetaGallery.Runtime.UI.LevelView>().Select(tile => tile.FreeCost).Single(node => node.ActiveInHierarchy));
        var press = Journey.PointOf(game.Sees<HandAdvisor>().Node);
        Assert.True(free.Contains(press), $"The hand presses {press}, off the tile's \"Free\" at {free}.");
        Assert.Empty(WhereThePressFalls(game));
    }

    // The press lands inside the rim of the lit control under it, and the glove and its ring, followed over a loop of
    // the push, stay in the window.
    private static IEnumerable<string> WhereThePressFalls(Journey game)
    {
        var hand = game.Sees<HandAdvisor>().Node;
        var press = Journey.PointOf(hand);
        // Lit nodes of 30% of the screen's height or more are passed over (288 in a window 960
        // high), and the shortest of the rest wins, so a button is preferred to a panel around it.
        // With no match the rectangle is empty, and the height check below skips the rim test.
        var control = Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
            .Where(node => node.ActiveInHierarchy).Select(Journey.RectOf)
            .Where(rect => rect.Contains(press) && rect.Height < Screen.Height * 0.3f).OrderBy(rect => rect.Height).FirstOrDefault();
        // The rim is an eighth of the shorter side on each edge. A 200 by 80 control has side 80,
        // loses 20 from both dimensions and leaves 180 by 60, a rim of 10 all round.
        var side = Math.Min(control.Width, control.Height);
        if (control.Height > 0 && !Rect.FromCenter(control.Center, control.Size - new Vector2(side / 4)).Contains(press))
            yield return $"the hand presses {press}, on the rim of {control}";

        // A part is whole when clipping it to the window leaves it unchanged; the extra unit
        // tolerates parts that end right at the edge.
        var window = new Rect(0, 0, Screen.Width, Screen.Height).Expand(1);
        for (var frame = 0; frame < 1.2 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            foreach (var part in hand.GetAllInChildren<Image>().Where(image => image.Node.ActiveInHierarchy))
            {
                var rect = Journey.RectOf(part.Node);
                if (rect is { Width: > 1, Height: > 1 } && rect.Intersect(window) != rect)
                {
                    yield return $"the hand's {part.Node.Name} {rect} runs out of the window";
                    // One overhang is enough: going on would repeat it for the following frames.
                    yield break;
                }
            }
        }
    }

    internal static void OpenGallery(Journey game)
    {
        game.Until(() => game.Get<DailyPictureManager>().IsLoaded, "the daily picture's campaign");
        game.EnterMeta();
    }

    internal static void OpenMuseumWithTips(Journey game)
    {
        // The rooms are completed through this manager, so its campaign must be loaded first.
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        Meta.MuseumJourneys.Complete(game.Get<MuseumManager>(), "lobby", 3);
        game.Click("main.hud.tab.museum");
    }

    private static void OpenCandyTrail(Journey game) =>
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
}
