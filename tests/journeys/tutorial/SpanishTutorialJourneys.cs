using Game;
using Game.Gallery;
using Game.Journeys;
using Game.Tricks;
using Game.Tutorials;
using Gemlace.Journeys.UI;

namespace Gemlace.Journeys.Tutorials;

/// <summary>Spanish runs longer than English: every tutorial's bubble still holds its words, on a phone's screen and on a small one.</summary>
public sealed class SpanishTutorialJourneys
{
    private static readonly Dictionary<string, (Type[] Scripts, int Level)> Tutorials = new()
    {
        ["first-level"] = ([typeof(CoreTutorial)], 1),
        ["stars"] = ([typeof(StarProgressTutorial)], 3),
        ["zoom"] = ([typeof(ZoomTutorial)], 5),
        ["double-shelf"] = ([typeof(DoubleShelfTutorial)], 6),
        ["magnet"] = ([typeof(MagnetTrickUseTutorial)], 7),
        ["bonus"] = ([typeof(BonusLevelTutorial)], 8),
        ["wand"] = ([typeof(WandTrickUseTutorial)], 9),
        ["segments"] = ([typeof(SegmentedLevelsTutorial)], 10),
        ["gallery"] = ([typeof(MetaLevelTutorial)], 11),
        ["lens"] = ([typeof(LensTrickUseTutorial), typeof(LensTrickTutorial)], 12),
        ["premium"] = ([typeof(PremiumLevelTutorial)], 14),
        ["selected-area"] = ([typeof(SelectedLevelAreaTutorial)], 18),
        ["paid"] = ([typeof(PaidLevelTutorial)], 24),
        ["blocked-area"] = ([typeof(BlockedAreaTutorial)], 35),
        ["unknown"] = ([typeof(UnknownDiamondsTutorial)], 40),
    };

    public static readonly TheoryData<string, int, int> Bubbles = SpanishSizes.Each([.. Tutorials.Keys]);

    [Theory]
    [MemberData(nameof(Bubbles))]
    public void A_tutorial_in_Spanish_keeps_its_words_in_their_bubble(string tutorial, int width, int height)
    {
        var (scripts, level) = Tutorials[tutorial];
        using var game = Journey.Launch(Player.AtLevel(level) with
        {
            Language = "es", ScreenSize = new(width, height), MeetsTutorial = scripts.Contains,
        });
        // The gallery explains itself; the rest wait on their level, where a later player has to go.
        if (tutorial != "gallery" && !game.Shows<CoreHUD>())
            game.EnterLevel(level);
        game.Until(() => game.ShowsTutorial, "the tutorial");
        game.Picture($"spanish/tutorial/{tutorial}-{width}x{height}", settleSeconds: 2.5);

        SpanishSizes.NoneSpilt(SpanishSizes.SpiltOnScreen());
    }
}
