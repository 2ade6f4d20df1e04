/*
 * Location tutorials are walked from the start popup onwards, and the places of their bubbles are
 * measured in screen pixels against the window and what must stay visible. The first test repeats
 * the measurements at several window sizes for each location and gathers the failures into one
 * report. The second stops at the trail's Play step, makes a press that the tutorial refuses, and
 * follows the alert while it shows. Both advance with FollowTutorialStep, under a shared limit on
 * steps.
 */
using Core.UI;
using Game.EventLocations;
using Game.Tutorials;

namespace Gemlace.Journeys.Locations;

/// <summary>
/// Each location's own tutorial, followed step by step, with every bubble of it drawn in a small, a tall and a wide window:
/// the bubble stays whole inside the window at each size, and leaves the window's title and close button in sight, and
/// most of each thing the veil lights.
/// </summary>
public sealed class LocationTutorialSizeJourneys
{
    /// <summary>
    /// Bounds both walks, so a tutorial that keeps offering steps cannot loop without end; it must
    /// stay at least as large as the longest tutorial walked here.
    /// </summary>
    private const int MostSteps = 12;

    /// <summary>
    /// The first size is also the one restored before each next step, so reordering the list
    /// changes the window in which the steps are followed.
    /// </summary>
    private static readonly Vector2Int[] Sizes = [new(540, 960), new(720, 1600), new(1600, 900), new(900, 700)];

    /// <summary>
    /// The name picks the tutorial and labels pictures and failures, the number is the player's
    /// level, and the last value is the event to switch on.
    /// </summary>
    public static TheoryData<string, int, string> Locations => new()
    {
        { "trail", 22, "candy_trail" },
        { "story", 36, "NarrativeStoryLocation" },
        { "gallery", 42, "ThematicGalleryLocation" },
        { "bigpicture", 42, "BigPictureLocation" },
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void EveryBubbleOfTheLocationsTutorialStaysWholeInASmallATallAndAWideWindow(string name, int level, string location)
    {
        var player = Player.AtLevel(level).WithEvents(location);
        // The last arm takes any name not listed, so a new row in Locations needs its own arm or
        // it will run with the big picture's tutorial.
        player = name switch
        {
            "trail" => player.WithTutorial<EventLocationsTutorial>(),
            "story" => player.WithTutorial<NarrativeStoryTutorial>(),
            "gallery" => player.WithTutorial<ThematicGalleryTutorial>(),
            _ => player.WithTutorial<BigPictureTutorial>(),
        };
        using var game = Journey.Launch(player);
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the location");
        game.Until(() => game.ShowsTutorial, "the tutorial");

        // Failures are collected rather than asserted at once, so one run reports each bad step
        // and size.
        var problems = new List<string>();
        var bubbles = 0;
        for (var step = 0; step < MostSteps; step++)
        {
            game.Wait(1.2);
            // Steps without a visible bubble are still followed, but are neither measured nor
            // counted.
            if (game.Find<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy) is { } notice)
            {
                bubbles++;
                foreach (var size in Sizes)
                {
                    game.Resize(size.X, size.Y);
                    game.Wait(1.2);
                    game.Picture($"locations/tutorial-sizes/{name}-{step}-{size.X}x{size.Y}");
                    // The card is measured only after the resize and the wait, once the layout has
                    // had time to settle. Touching an edge is allowed: in a 540 wide window, XMax
                    // of 540 passes and 541 fails.
                    var card = Journey.RectOf(notice._card);
                    if (card.X < 0 || card.Y < 0 || card.XMax > size.X || card.YMax > size.Y)
                        problems.Add($"{name}, bubble {step} \"{notice.Model.Text.Key}\" at {size.X}x{size.Y}: {card}");
                    var shell = window.Node.GetInChildren<WindowShell>()!;
                    if (new[] { shell.Title.Node, shell.CloseButton.Node }.Any(part => Journey.RectOf(part).Overlaps(card)))
                        problems.Add($"{name}, bubble {step} \"{notice.Model.Text.Key}\" at {size.X}x{size.Y} hides the title or the close button");
                    // OfType drops veil elements that have no lit node. A lit thing may be covered
                    // up to exactly half before it is reported.
                    foreach (var lit in Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>())
                        if (HiddenShare(Journey.RectOf(lit), card) > 0.5f)
                            problems.Add($"{name}, bubble {step} \"{notice.Model.Text.Key}\" at {size.X}x{size.Y} hides the lit {lit.Name}");
                }

                game.Resize(Sizes[0].X, Sizes[0].Y);
                game.Wait(0.5);
            }

            if (!game.FollowTutorialStep())
                break;
        }

        // Without a bubble the list of problems would be empty too, and the test would pass having
        // measured nothing.
        Assert.True(bubbles > 0, "No bubble was seen.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    [Fact]
    public void ARefusedPressSaysSoBesideTheTrailsBubbleNotOverIt()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail").WithTutorial<EventLocationsTutorial>());
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        game.Until(() => game.ShowsTutorial, "the tutorial");
        // A step that asks only for a tap takes Escape as the tap: the refusal comes at the step whose hand waits on Play.
        for (var step = 0; step < MostSteps; step++)
        {
            game.Wait(1.2);
            // The text is checked before the step is followed, so the loop leaves the Play step
            // still waiting for its press.
            if (game.ShowsText("tutorial.eventlocation.play"))
                break;
            Assert.True(game.FollowTutorialStep(), "The tutorial ended before its Play.");
        }

        game.SeesText("tutorial.eventlocation.play");

        game.Back();
        var words = game.Sees<TutorialNotice>(notice => notice.HasModel);
        var alert = game.Sees<TextNotice>(notice => notice.HasModel && notice.Model.Text.Key == "alert.locked");
        var card = Journey.RectOf(words._card);
        // Nor under the hand that points at Play.
        var hand = game.Sees<HandAdvisor>();
        var ui = Camera.For(hand.Node)!;
        // The hand's parts are in world space, so both corners are converted to screen space to be
        // comparable with the alert's rectangle.
        var glove = hand.Covered().Select(part => Rect.FromCorners(ui.WorldToScreen(part.Min), ui.WorldToScreen(part.Max))).ToList();
        // An empty list would make the overlap check against the hand pass whatever the alert did.
        Assert.NotEmpty(glove);
        // Samples the alert every 0.1 s for at most 4 s, or until it loses its model. Its
        // rectangle is read anew each time, so a position it only passes through is caught too.
        for (var frame = 0; frame < 40 && alert.HasModel; frame++)
        {
            if (frame == 12)
                game.Picture("locations/tutorial-refused-press");
            var plate = Journey.RectOf(alert._group.Node);
            // An alert at 0.05 alpha or less counts as invisible, so it may overlap while it
            // fades.
            Assert.False(alert._group.Alpha > 0.05f && plate.Overlaps(card), $"The alert {plate} lies over the tutorial's words {card}.");
            Assert.False(alert._group.Alpha > 0.05f && glove.Any(plate.Overlaps), $"The alert {plate} lies under the hand {string.Join(", ", glove)}.");
            game.Wait(0.1);
        }
    }

    /// <summary>How much of what is lit the card lies over.</summary>
    private static float HiddenShare(Rect lit, Rect card)
    {
        var shared = lit.Intersect(card);
        // For a lit area of 100x50 with 60x50 of it under the card, the share is 3000 / 5000 =
        // 0.6, which the size test reports. A lit node without area gives 0 instead of a division
        // by zero.
        return lit.Width * lit.Height > 0 ? shared.Width * shared.Height / (lit.Width * lit.Height) : 0;
    }
}
