using Game;
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Plinko;

/// <summary>
/// The reminders of Lucky Drop and Gem Dig are looked for once a minute. Asked while no instance of the event runs, each
/// gives no reminder and the log says that its event is not found; while one runs, nothing is said.
/// </summary>
public sealed class MiniGameReminderJourneys
{
    private const string Missing = "is not found!";

    [Fact]
    public void MiniGamesThatDoNotRunGiveNoReminderAndSaySoInTheLog()
    {
        using var game = Journey.Launch(Player.AtLevel(8).WithEvents());
        game.UntilNotLoading();
        game.Wait(150);
        foreach (var name in new[] { "[Plinko][Notification] ", "[Digger][Notification] " })
            Assert.Contains(game.Log.Entries, entry => entry.Message.StartsWith(name, StringComparison.Ordinal) && entry.Message.EndsWith(Missing, StringComparison.Ordinal));
    }

    [Fact]
    public void AMiniGameThatRunsForThePlayerButHasLostItsBoardIsReported()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko"));
        var campaign = game.AwaitCampaign<LoadablePlinkoModel>();
        var manager = game.Get<PlinkoManager>();
        var model = manager.GetModel<PlinkoModel>()!;
        game.Wait(70);
        Assert.DoesNotContain(game.Log.Entries, entry => entry.Message.Contains("Plinko " + Missing, StringComparison.Ordinal));

        manager.Unregister(model.ID);
        game.Wait(70);
        Assert.Contains(game.Log.Entries, entry => entry.Message.Contains("Plinko " + Missing, StringComparison.Ordinal));
    }
}
