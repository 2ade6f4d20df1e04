using Game.Replay;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>
/// The live side's lessons whose hand presses a button with a name: over its whole push the glove leaves the name
/// whole, measured on the glove's picture rather than on its box, in a tall, a short wide and a small window. The modes'
/// lesson's glove came down over the "K" of "Key Area".
/// </summary>
public sealed class LiveSideHandPlaceJourneys
{
    // The share of a button's name that the glove's picture may lie over at the worst moment of its push: the tip of a
    // finger on the name's edge, no more.
    private const float MostOfTheName = 0.03f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheModesLessonsGloveLeavesTheNameOfTheTabItPressesWhole(int width, int height)
    {
        using var game = AtTheModesLesson(width, height);
        var problems = NameUnderTheGlove(game, "the Completed tab", $"tutorial/live-hands/modes-completed-{width}x{height}");
        Assert.True(game.FollowTutorialStep());
        game.SeesText("tutorial.modes.text3");
        game.Wait(1.2);
        problems.AddRange(NameUnderTheGlove(game, "the mode's tab", $"tutorial/live-hands/modes-mode-{width}x{height}"));
        Assert.True(problems.Count == 0, $"At {width}x{height}: {string.Join("; ", problems)}");
    }

    // The ring that each press of the modes' lesson sends out goes round the Completed tab that its words speak of: sent
    // from the fingertip on the tab's edge, it rang the gap between the two tabs.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheModesLessonsRingGoesRoundTheCompletedTab(int width, int height)
    {
        using var game = AtTheModesLesson(width, height);
        var hand = game.Sees<HandAdvisor>(shown => shown.HasModel && shown.Node.ActiveInHierarchy);
        var tab = Journey.RectOf(game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>().CompletedStagesTabAnchor);
        var halo = hand.Node.SelfAndDescendants().First(node => node.Name == "Halo");
        Node Ring() => halo.Children.First(child => child.ActiveSelf);
        game.Until(() => Ring().LocalScale.X is > 0.86f and < 0.9f, "the ring on its way out");
        game.Picture($"tutorial/live-hands/modes-ring-{width}x{height}", settleSeconds: 0);
        // At its largest, as the press sends it out.
        game.Until(() => Ring().LocalScale.X > 0.97f, "the ring at its widest");
        var reach = Journey.RectOf(Ring());
        var centre = reach.Center;
        Assert.True(tab.Contains(centre), $"At {width}x{height} the ring's middle {centre} lies off the Completed tab {tab}.");
        Assert.True(reach.Contains(tab.Center) && reach.Width >= tab.Height, $"At {width}x{height} the ring {reach} does not go round the Completed tab {tab}.");
    }

    // A player who has just finished a page, with the modes' lesson pointing at the Completed tab.
    private static Journey AtTheModesLesson(int width, int height)
    {
        var game = Journey.Launch(Player.AtLevel(25).WithTutorial<ReplayingLevelsModeUnlockTutorial>() with { ScreenSize = new(width, height) });
        game.Sees<Game.Gallery.MetaHUD>();
        game.SeesText("tutorial.modes.text1");
        game.Wait(1.2);
        return game;
    }

    // The words of the smallest button under the hand's point, and how much of each the glove's picture lies over.
    private static List<string> NameUnderTheGlove(Journey game, string what, string picture)
    {
        var hand = game.Sees<HandAdvisor>(shown => shown.HasModel && shown.Node.ActiveInHierarchy);
        game.Picture(picture, settleSeconds: 0);
        var point = hand.Node.Position;
        var control = Scene.FindAll<Button>().Where(button => button.Node.ActiveInHierarchy && button.Node.WorldRect.Contains(point))
            .OrderBy(button => button.Node.WorldRect.Width * button.Node.WorldRect.Height).FirstOrDefault();
        Assert.True(control is not null, $"the hand at {point} presses no button on {what}");
        var names = control!.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Any(char.IsLetterOrDigit)).ToList();
        Assert.NotEmpty(names);
        var shares = game.SharesUnderTheHand([.. names.Select(label => label.TextBounds.Transform(label.Node.LocalToWorld))]);
        return [.. names.Select((label, i) => (label, share: shares[i])).Where(item => item.share > MostOfTheName)
            .Select(item => $"the glove lies over {item.share:P0} of \"{item.label.PlainText}\" on {what}")];
    }
}
