using Game.EmailCollection;
using Game.Museum;
using Gemlace.Journeys.Services;

namespace Gemlace.Journeys.Meta;

/// <summary>The museum's introduction and a window that comes over the museum between its steps.</summary>
public sealed class MuseumLessonUnderAWindowJourneys
{
    // "Stay in touch" comes as the first object's reward is taken: the word on rewards and the desk's step wait for it
    // to go, so that no veil, hand or word of theirs stands over it. While the introduction holds the input, its close
    // button leaves it open, and a tap beside it on its veil closes it. The steps follow once it has gone.
    [Fact]
    public void NoStepOfTheIntroductionBeginsOverAnotherWindowAndItsVeilClosesIt()
    {
        using var game = LaunchToTheFirstReward();
        game.Click("Collect");
        var window = ShowStayInTouch(game);
        game.Wait(2);
        game.Picture("museum/no-lesson-over-a-window");
        Assert.False(game.ShowsTutorial, "A step of the introduction lies over the window.");
        Assert.False(game.ShowsText("museum.tutorial.reward"), "The word on rewards stands over the window.");

        game.Click("Close", window.Node);
        game.Wait(1);
        Assert.True(game.Shows<EmailCollectionMainWindow>(), "The close button left the introduction's hold on the input.");
        game.ClickAt(new Vector2(8, 8));
        game.Wait(1);
        Assert.False(game.Shows<EmailCollectionMainWindow>(), "A tap on the window's veil did not close it.");
        game.Until(() => game.ShowsText("museum.tutorial.reward"), "the word on rewards");
        FinishTheIntroduction(game);
    }

    // A player at the level of the e-mail's request who has yet to meet the museum, at the first object's reward.
    private static Journey LaunchToTheFirstReward()
    {
        var game = Journey.Launch(Player.AtLevel(47).WithEvents(EmailCollectionManager.FeatureName).WithTutorial<MuseumTutorial>().AsDeveloper());
        game.Until(() => game.ShowsTutorial, "the introduction");
        MuseumJourneys.FollowIntroduction(game, until: () => game.Shows<RewardScreen>());
        game.Sees<RewardScreen>();
        game.Wait(1);
        return game;
    }

    // The developer's way to the e-mail's window, which the gallery otherwise brings back from a level.
    private static EmailCollectionMainWindow ShowStayInTouch(Journey game)
    {
        CheatItems.Of("Email Collection").Press("Show Main Window");
        var window = game.Sees<EmailCollectionMainWindow>();
        game.Finish(window.Model.ShowCompletion);
        return window;
    }

    private static void FinishTheIntroduction(Journey game)
    {
        MuseumJourneys.FollowIntroduction(game);
        Assert.True(game.Get<MuseumManager>().Profile.GetRoom("lobby").GetItem("lobby.obj03").Completed, "The desk was not built.");
    }
}
