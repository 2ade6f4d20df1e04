using Core.UI;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Calendar;

/// <summary>
/// A player just past the level at which the events hub opens, who has the fewest events of anyone that has it, finds
/// something running there at every turn of the shipped schedule: on every day of two weeks, the second of them past the
/// end of the game's own first trail, a minute before and a minute after each moment at which a run is announced,
/// begins, ends or goes, and in between.
/// </summary>
public sealed class QuietHubJourneys
{
    private const string Tab = Journey.HubTab;
    private const string Quiet = "hub.empty.title";
    private const int Level = 23;
    private const int Days = 14;
    private static readonly TimeSpan Aside = TimeSpan.FromMinutes(1);
    private static readonly int[] DailyHours = [4, 10, 16, 22];

    [Fact]
    public void TheEventsTabIsNeverQuietPastItsFirstLevelOnAnyDayOfTheSchedule()
    {
        // Started on a Monday, between two of the schedule's turns.
        var player = Player.AtLevel(Level).WithEvents() with { StartUtc = new DateTime(2027, 3, 8, 9, 30, 0, DateTimeKind.Utc) };
        using var game = Journey.Launch(player);
        var moments = Moments(game, game.Clock.UtcNow.AddDays(Days));
        Assert.True(moments.Count > Days * DailyHours.Length, $"Only {moments.Count} moments to look at.");

        var quiet = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var moment in moments)
        {
            // The player comes back to the game, or starts it afresh after a while away.
            var away = moment - game.Clock.UtcNow;
            if (away < TimeSpan.FromHours(1))
                game.Minimise(away);
            else
                game.Relaunch(away);

            var rows = RowsOfTheHub(game);
            seen.UnionWith(rows);
            if (rows.Count == 0)
                quiet.Add($"{moment:ddd yyyy-MM-dd HH:mm}");
        }

        TestContext.Current.SendDiagnosticMessage($"{moments.Count} looks; rows seen: {string.Join(", ", seen.Order(StringComparer.Ordinal))}");
        Assert.True(quiet.Count == 0, $"The events hub was \"All quiet for now\" at {quiet.Count} of {moments.Count} looks: {string.Join(", ", quiet)}.");
    }

    /// <summary>
    /// A minute each side of every turn of a shipped campaign's runs until <paramref name="end"/>, and a few hours of
    /// every day, in order.
    /// </summary>
    private static List<DateTime> Moments(Journey game, DateTime end)
    {
        var start = game.Clock.UtcNow;
        var unix = (DateTime moment) => new DateTimeOffset(moment).ToUnixTimeSeconds();
        var campaigns = game.Server.Schedule.Loadable.All().Concat(game.Server.Schedule.Extended.All()).ToList();
        var turns = new SortedSet<long>();
        for (var day = start.Date; day <= end; day = day.AddDays(1))
        {
            foreach (var run in campaigns.SelectMany(campaign => campaign.RunsAt(unix(day.AddHours(12)))))
                turns.UnionWith([run.From, run.MainPhaseFrom, run.MainPhaseTill, run.Till]);
        }

        var moments = new SortedSet<DateTime>();
        foreach (var turn in turns)
        {
            var at = DateTimeOffset.FromUnixTimeSeconds(turn).UtcDateTime;
            moments.UnionWith(new[] { at - Aside, at + Aside }.Where(moment => moment > start && moment < end));
        }

        for (var day = start.Date; day < end; day = day.AddDays(1))
            moments.UnionWith(DailyHours.Select(hour => day.AddHours(hour)).Where(moment => moment > start && moment < end));
        return [.. moments];
    }

    // Opens the hub from its tab, as a player would once the windows that came by themselves are closed, and answers the
    // rows it lists once it has come in; the hub is closed again.
    private static List<string> RowsOfTheHub(Journey game)
    {
        game.Wait(3);
        for (var tries = 0; tries < 30 && !game.CanClick(Tab); tries++)
        {
            if (game.ShowsAd)
                game.CloseAd();
            else if (game.Find<Component>(component => component is IWindow) is not null)
                game.Back();
            game.Wait(1.5);
        }

        game.Click(Tab);
        var hub = game.Sees<EventsHubWindow>();
        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1);
        var rows = hub.Views.Select(view => view.Item.Id).ToList();
        // What the player reads: the note of an empty hub shows exactly when it lists nothing.
        Assert.Equal(rows.Count == 0, game.ShowsText(Quiet));
        game.Back();
        game.SeesNo<EventsHubWindow>();
        return rows;
    }
}
