/*
 * Launches a Spanish player for each tutorial and window size, brings the tutorial to the step of
 * interest and lets SpanishSizes look for text that spills on the screen. Tutorials holds those
 * that wait on a level, GalleryTutorials those that begin in the gallery; the test looks a name up
 * in both and takes the matching route.
 */
using Game;
using Game.DailyPicture;
using Game.Gallery;
using Game.Museum;
using Game.Replay;
using Game.Tricks;
using Game.Tutorials;
using Gemlace.Journeys.UI;

namespace Gemlace.Journeys.Tutorials;

/// <summary>Spanish runs longer than English: every tutorial's bubble still holds its words, on a phone's screen and on a small one.</summary>
public sealed class SpanishTutorialJourneys
{
    /// <summary>
    /// The key names the test's row and its picture; Level is both the player's level and the one
    /// entered.
    /// </summary>
    private static readonly Dictionary<string, (Type[] Scripts, int Level)> Tutorials = new()
    {
        ["first-level"] = ([typeof(CoreTutorial)], 1),
        ["stars"] = ([typeof(StarProgressTutorial)], 2),
        ["zoom"] = ([typeof(ZoomTutorial)], 5),
        ["double-shelf"] = ([typeof(DoubleShelfTutorial)], 6),
        ["magnet"] = ([typeof(MagnetTrickUseTutorial)], 7),
        ["bonus"] = ([typeof(BonusLevelTutorial)], 8),
        ["wand"] = ([typeof(WandTrickUseTutorial)], 9),
        ["segments"] = ([typeof(SegmentedLevelsTutorial)], 10),
        ["lens"] = ([typeof(LensTrickUseTutorial), typeof(LensTrickTutorial)], 12),
        ["premium"] = ([typeof(PremiumLevelTutorial)], 14),
        ["selected-area"] = ([typeof(SelectedLevelAreaTutorial)], 18),
        ["paid"] = ([typeof(PaidLevelTutorial)], 24),
        ["blocked-area"] = ([typeof(BlockedAreaTutorial)], 35),
        ["unknown"] = ([typeof(UnknownDiamondsTutorial)], 40),
    };

    // These begin in the gallery, and some are looked at a few steps in.
    private static readonly Dictionary<string, (Type Script, int Level, int Steps, Action<Journey>? Prepare)> GalleryTutorials = new()
    {
        ["gallery"] = (typeof(MetaLevelTutorial), 11, 0, null),
        ["daily"] = (typeof(DailyPictureTutorial), 15, 0, null),
        ["daily-play"] = (typeof(DailyPictureTutorial), 15, 1, null),
        ["museum"] = (typeof(MuseumTutorial), 20, 0, null),
        ["museum-build"] = (typeof(MuseumTutorial), 20, 2, null),
        ["museum-tips"] = (typeof(MuseumTipsTutorial), 21, 0, OpenMuseumWithTips),
        ["museum-tips-claim"] = (typeof(MuseumTipsTutorial), 21, 1, OpenMuseumWithTips),
        ["replay"] = (typeof(ReplayingLevelsModeUnlockTutorial), 25, 0, null),
        ["replay-mode"] = (typeof(ReplayingLevelsModeUnlockTutorial), 25, 2, null),
    };

    /// <summary>
    /// Must stay below both dictionaries: static fields are initialised in the order they are
    /// written, and their keys are read here.
    /// </summary>
    public static readonly TheoryData<string, int, int> Bubbles = SpanishSizes.Each([.. Tutorials.Keys, .. GalleryTutorials.Keys]);

    [Theory]
    [MemberData(nameof(Bubbles))]
    public void A_tutorial_in_Spanish_keeps_its_words_in_their_bubble(string tutorial, int width, int height)
    {
        // For a level's tutorial the lookup misses and start is left at its default, with no
        // Prepare and 0 Steps, so the lines below that use it do nothing. "zoom" takes its script
        // and level 5 from Tutorials instead.
        var inGallery = GalleryTutorials.TryGetValue(tutorial, out var start);
        var (scripts, level) = inGallery ? ([start.Script], start.Level) : Tutorials[tutorial];
        using var game = Journey.Launch(Player.AtLevel(level) with
        {
            Language = "es", ScreenSize = new(width, height), MeetsTutorial = scripts.Contains,
        });
        // Comes before the wait for the tutorial, since the museum's tips have to be earned and
        // its tab opened first.
        start.Prepare?.Invoke(game);
        // A level's tutorial waits on its level, where a player past level 11 has to go from the gallery.
        if (!inGallery && !game.Shows<CoreHUD>())
            game.EnterLevel(level);
        game.Until(() => game.ShowsTutorial, "the tutorial");
        for (var step = 0; step < start.Steps; step++)
        {
            game.FollowTutorialStep();
            // Waits for the tutorial to show again after each step, so that the bubble is not
            // measured between two of them. "museum-build" goes through this twice.
            game.Until(() => game.ShowsTutorial, "the next step");
        }

        // The 2.5 seconds let the bubble settle before it is measured, and the picture is asked
        // for before the check can fail.
        game.Picture($"spanish/tutorial/{tutorial}-{width}x{height}", settleSeconds: 2.5);

        SpanishSizes.NoneSpilt(SpanishSizes.SpiltOnScreen());
    }

    // Three objects built leave tips in the jar.
    private static void OpenMuseumWithTips(Journey game)
    {
        // The campaign must be loaded before its objects are completed, and the tab is clicked
        // last so that the museum opens with the tips already there.
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        Gemlace.Journeys.Meta.MuseumJourneys.Complete(game.Get<MuseumManager>(), "lobby", 3);
        game.Click("main.hud.tab.museum");
    }
}
