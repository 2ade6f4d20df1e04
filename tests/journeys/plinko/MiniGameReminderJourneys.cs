using Game;
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Plinko;

/// <summary>
/// The reminders of Lucky Drop and Gem Dig are looked for once a minute. Before the player has reached them there is
/// nothing to remind of, and the log says nothing of it; an event that runs for the player but has lost its board is a
/// fault, and the log says so.
/// </summary>
public sealed class MiniGameReminderJourneys
{
    private const string Missing = "is not found!";

    [Fact]
    public void MiniGamesThatThePlayerHasNotReachedAreNotReportedMissingEveryMinute()
    {
        using var game = Journey.Launch(Player.AtLevel(8).WithEvents());
        game.UntilNotLoading();
        game.Wait(150);
        var warned = game.Log.Entries.Where(entry => entry.Message.Contains(Missing, StringComparison.Ordinal)).Select(entry => entry.Message).ToList();
        Assert.True(warned.Count == 0, string.Join("; ", warned.Distinct()) + $" ({warned.Count} times)");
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
