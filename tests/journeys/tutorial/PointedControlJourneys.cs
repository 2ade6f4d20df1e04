/*
 * Plays each lesson named in Lessons at a given window size and pace, and checks the controls its
 * hand points at. Open launches the player and clicks through to where the lesson begins; the test
 * then takes one step per turn of its loop, tapping under the hand, or at the window's edge when
 * there is no hand. The loop ends when UntilTheLessonShows finds no notice in time, or at
 * MostSteps. Problems are gathered over the whole run and asserted at the end, so one failure
 * message names every step that went wrong.
 */
using Game.DressUp;
using Game.EventLocations;
using Game.Tutorials;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.DressUp;

namespace Gemlace.Journeys.Tutorial;

/// <summary>
/// The events' lessons followed to their end, each tap given as soon as the lesson takes one or after a reader's pause:
/// whenever a hand points at a control, that control is lit above the lesson's dimming and a click where the hand
/// points reaches it.
/// </summary>
public sealed class PointedControlJourneys
{
    /// <summary>
    /// Bounds the loop when a lesson's notice keeps coming back; reaching it is not in itself a
    /// failure.
    /// </summary>
    private const int MostSteps = 14;

    /// <summary>
    /// Lesson, width, height and whether the taps are quick. A name must match a case in both
    /// switches of Open: an unknown one falls to their defaults and runs as "switch".
    /// </summary>
    public static TheoryData<string, int, int, bool> Lessons => new()
    {
        { "trail", 540, 960, true },
        { "trail", 540, 960, false },
        { "trail", 900, 700, true },
        { "trail from the hub", 540, 960, true },
        { "trail from the hub", 900, 700, false },
        { "story", 540, 960, true },
        { "bigpicture", 540, 960, false },
        { "dress-up", 540, 960, true },
        { "dress-up", 900, 700, false },
        { "dress-up from the hub", 900, 700, true },
        { "switch", 540, 960, true },
        { "switch", 900, 700, true },
        { "switch", 900, 700, false },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void EveryControlALessonPointsAtIsLitAndTakesTheTap(string lesson, int width, int height, bool quick)
    {
        using var game = Open(lesson, width, height);
        var problems = new List<string>();
        var pointed = 0;
        for (var step = 0; step < MostSteps; step++)
        {
            // Running out of notices is how a lesson normally ends. One that never began also
            // leaves here, and the count of pointed steps catches it.
            if (!UntilTheLessonShows(game))
                break;

            // A reader's pause, or only as long as the words take to come in.
            game.Wait(quick ? 0.3 : 1.2);
            var name = $"{lesson} at {width}x{height}, step {step}";
            if (game.Find<HandAdvisor>(hand => hand.HasModel && hand.Node.ActiveInHierarchy) is { } hand)
            {
                pointed++;
                game.Picture($"tutorial/pointed-{lesson.Replace(' ', '-')}-{width}x{height}-{(quick ? "quick" : "slow")}-{step}", settleSeconds: 0);
                // Over the hand's push, and the veil's fade in.
                for (var frame = 0; frame < 12; frame++)
                {
                    // Checked frame by frame, so a control covered for only a moment is still
                    // caught. The first problem ends the watch, which keeps one entry per step.
                    game.Step();
                    if (game.WhatKeepsThePointedControlAway() is { } problem)
                    {
                        problems.Add($"{name}: {problem}");
                        break;
                    }
                }

                // The point is read after those frames, where the hand is now. The tap is given
                // even after a problem, so later steps are still checked.
                game.ClickAt(Journey.PointOf(hand.Node));
            }
            else
            {
                // A step with words alone is tapped 2 px in from the left edge at half height: (2,
                // 480) on a screen 960 high.
                game.ClickAt(new Vector2(2, Screen.Height / 2f));
            }

            game.Wait(quick ? 0.05 : 0.6);
        }

        // Without this, a lesson that showed no hand would pass with an empty list of problems.
        Assert.True(pointed > 0, $"{lesson}: no hand pointed at a control.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    private static bool UntilTheLessonShows(Journey game)
    {
        // Five seconds counted in frames. The look comes before the step, so a notice already up
        // costs no frame.
        for (var frame = 0; frame < 5 * Loop.FramesPerSecond; frame++)
        {
            if (game.Find<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy) is not null)
                return true;
            game.Step();
        }

        return false;
    }

    private static Journey Open(string lesson, int width, int height)
    {
        var dressUp = Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype);
        var player = lesson switch
        {
            "trail" => Player.AtLevel(22).WithEvents("candy_trail").WithTutorial<EventLocationsTutorial>(),
            "trail from the hub" => Player.AtLevel(22).WithEvents("candy_trail").WithTutorial<EventsMainTutorial>().WithTutorial<EventLocationsTutorial>(),
            "story" => Player.AtLevel(36).WithEvents("NarrativeStoryLocation").WithTutorial<NarrativeStoryTutorial>(),
            "bigpicture" => Player.AtLevel(42).WithEvents("BigPictureLocation").WithTutorial<BigPictureTutorial>(),
            "dress-up" => dressUp.WithTutorial<DressUpTutorial>(),
            "dress-up from the hub" => dressUp.WithTutorial<DressUpStartTutorial>().WithTutorial<DressUpTutorial>(),
            _ => dressUp.WithTutorial<DressUpSwitchTutorial>(),
        };
        var game = Journey.Launch(player);
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        switch (lesson)
        {
            case "trail" or "story" or "bigpicture":
                game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
                break;
            case "trail from the hub":
                game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
                break;
            case "dress-up" or "dress-up from the hub":
                var welcome = game.Sees<DressUpEventStartWindow>();
                game.Finish(welcome.Model.ShowCompletion);
                if (lesson == "dress-up")
                {
                    game.Click("dressup.start.play", welcome.Node);
                    break;
                }

                // The player closes the welcome and finds the event in the hub, where the lesson points at its row.
                game.Click("Close", welcome.Node);
                // The welcome has to be gone before the hub is opened.
                game.SeesNo<DressUpEventStartWindow>();
                game.OpenHub();
                break;
            default:
                // This lesson is reached by winning a level, after which the event's main window
                // comes up.
                game.PlayTheFourthPiecesFirstLevel();
                game.WinByClicks();
                game.Sees<DressUpEventMainWindow>();
                break;
        }

        return game;
    }
}
