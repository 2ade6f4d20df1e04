/*
 * An exception thrown from the frame hook cuts play off, and after each relaunch the seed and
 * level are checked against what came before.
 */
namespace Gemlace.Journeys.Faults;

/// <summary>The game is killed at random moments of play and started again.</summary>
public sealed class KillDrill
{
    private sealed class Killed : Exception;

    [Fact]
    public void AfterAKillAtAnyMomentTheGameStartsAndHasLostNothingItHadSaved()
    {
        var random = new Random(1407);
        using var game = Journey.Launch();
        var seed = game.Get<IProfileManager>().UserSeed;
        var killAt = -1;
        game.FrameEnded += () =>
        {
            // Set to 1, the count throws on the second frame and rests at -1, so the relaunch runs
            // unharmed until the next round arms it.
            if (killAt >= 0 && --killAt < 0)
                throw new Killed();
        };

        for (var round = 0; round < Drill.Rounds(4, 200); round++)
        {
            killAt = random.Next(1, 60 * Loop.FramesPerSecond);
            try
            {
                while (true)
                    Drill.WinALevel(game);
            }
            catch (Killed)
            {
            }

            // Read before the relaunch, while the save is still as the kill left it.
            var saved = Drill.SavedCompletions();
            game.KillAndRelaunch(TimeSpan.FromMinutes(random.Next(0, 90)));
            Assert.Equal(seed, game.Get<IProfileManager>().UserSeed);
            Assert.True(game.Level - 1 >= saved, $"Round {round}: {saved} levels were saved, {game.Level - 1} are left.");
        }
    }
}
