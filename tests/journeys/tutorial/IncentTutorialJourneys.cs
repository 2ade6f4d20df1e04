/*
 * Plays the timer and extra-stars lessons in a launched game whose player is switched to the
 * Incent4 configuration while it runs. Each test launches first, since BecomeIncent needs the live
 * ProfileManager, and enters the level or gallery after the switch, so that the lesson is met
 * under the new answers. BecomeIncent swaps the manager's config checker for a proxy, whose Invoke
 * answers the checker's calls.
 */
using System.Reflection;
using Game.Gallery;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

public sealed class IncentTutorialJourneys
{
    [Fact]
    public void TheClockIsExplainedToIncentPlayersOnly()
    {
        using var game = Journey.Launch(Player.AtLevel(13).WithTutorial<LevelTimerTutorial>());
        game.EnterLevel(13);
        // The same level entered before the switch is the control: with no lesson to follow,
        // FollowTutorial returns false.
        Assert.False(game.FollowTutorial());

        BecomeIncent(game);
        game.EnterLevel(13);
        game.SeesText("tutorial.timer");
        // It says what comes when the HUD's clock shows 0:00, not only that there is one.
        game.SeesText("reaches 0:00: then time's up");
        game.Picture("tutorial/timer", settleSeconds: 1.2);
        game.FollowTutorial();
        Assert.Equal((true, false), (game.HasCompleted<LevelTimerTutorial>(), game.IsLocked));
    }

    [Fact]
    public void TheGalleryAndThenALevelExplainTheExtraStars()
    {
        using var game = Journey.Launch(Player.AtLevel(11).WithTutorial<IncentStarsTutorial>().WithTutorial<MetaIncentStarsTutorial>()
            .BeforeLaunch(game =>
                game.Server.Schedule.Tests.Edit(ExperimentsManager.META_STAR_PROGRESSION_TEST_ID, test => test with { Cohort = "A" })));
        BecomeIncent(game);
        game.Finish(game.Get<IGameStateGateway>().EnterMeta(null));
        for (var step = 1; step <= 3; step++)
        {
            game.SeesText($"tutorial.meta.stars{step}");
            game.Picture($"tutorial/gallery-stars-{step}", settleSeconds: 1.2);
            game.FollowTutorialStep();
        }

        // The level is looked up by its extra stars, not by a fixed number, so the test holds when
        // the level list changes.
        game.EnterLevel(game.Get<ISagaLevelsConfig>().Levels.First(game.Get<IncentStarsManager>().HasExtraStars).Index);
        game.SeesText("tutorial.incentstars1");
        game.Picture("tutorial/incent-stars", settleSeconds: 1.2);
        game.FollowTutorial();

        var stars = game.Get<GameplayIncentStarsManager>();
        // Solving stops at the first checkpoint reached, because the claim and the second lesson
        // come before the board is finished.
        game.SolveBoard(until: () => stars.ReachedCheckpoints > 0);
        game.Click("adstars.claim.free");
        game.Click("adstars.continue");
        game.SeesText("tutorial.incentstars2");
        game.FollowTutorial();
        Assert.True(game.HasCompleted<IncentStarsTutorial>() && game.HasCompleted<MetaIncentStarsTutorial>());
    }

    /// <summary>
    /// Finds the private field by its type, so renaming it does no harm, but Single throws unless
    /// exactly one field is a Lazy&lt;IConfigChecker&gt;. The proxy is made when the Lazy is first
    /// read.
    /// </summary>
    internal static void BecomeIncent(Journey game) => typeof(ProfileManager)
        .GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
        .Single(field => field.FieldType == typeof(Lazy<IConfigChecker>))
        .SetValue(game.Get<ProfileManager>(), new Lazy<IConfigChecker>(DispatchProxy.Create<IConfigChecker, Incent4Checker>));

    // A proxy's base type is derived from at run time, so it must stay open.
#pragma warning disable CA1852
    internal class Incent4Checker : DispatchProxy
#pragma warning restore CA1852
    {
        /// <summary>
        /// Picks the answer by return type: of the bool members only IsIncent4 gives true. Any
        /// other result is an empty array of pairs, so a new member whose return type cannot hold
        /// that array needs its own case.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) => method!.ReturnType switch
        {
            var type when type == typeof(bool) => method.Name == nameof(IConfigChecker.IsIncent4),
            var type when type == typeof(ConfigType) => ConfigType.Incent4,
            _ => Array.Empty<KeyValuePair<string, object?>>(),
        };
    }
}
