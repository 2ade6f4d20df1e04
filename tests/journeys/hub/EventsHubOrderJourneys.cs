using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>The events list keeps its order from visit to visit as events come and go.</summary>
public sealed class EventsHubOrderJourneys
{
    // Four days at level 51 with every event: some end, a new ride starts. Rows go by rank, then by start, so a row that
    // joins stands after the rows of its rank that were there, and two rows that stay, their ranks unchanged, keep
    // their order: nothing jumps but what the ranks move.
    [Fact]
    public void RowsKeepTheirOrderAsEventsComeAndGo()
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents() with { ScreenSize = new(900, 700) });
        game.UntilNotLoading();
        List<(string Id, int Rank)>? before = null;
        for (var day = 0; day < 4; day++)
        {
            Faults.Drill.CloseWhatOpensByItself(game);
            game.CloseWhatTheGalleryBrings();
            var hub = game.OpenHub();
            game.Wait(2);
            var rows = hub.Node.GetAllInChildren<Component>().OfType<IEventListView>()
                .Where(row => ((Component)row).Node.ActiveInHierarchy)
                .OrderBy(row => row.Transform.SiblingIndex)
                .Select(row => (row.Item.Id, Rank: row.Item.Priority)).ToList();
            Assert.Equal(rows.OrderBy(row => row.Rank).Select(row => row.Id), rows.Select(row => row.Id));

            if (before is not null)
            {
                var stayed = rows.Where(row => before.Contains(row)).Select(row => row.Id).ToList();
                Assert.Equal(before.Where(row => rows.Contains(row)).Select(row => row.Id), stayed);
                foreach (var joined in rows.Where(row => !before.Exists(was => was.Id == row.Id)))
                {
                    var at = rows.IndexOf(joined);
                    Assert.DoesNotContain(rows.Skip(at + 1), row => row.Rank == joined.Rank && before.Contains(row));
                }
            }

            before = rows;
            game.Back();
            game.Wait(1);
            game.Relaunch(TimeSpan.FromDays(1));
            game.UntilNotLoading();
        }
    }
}
