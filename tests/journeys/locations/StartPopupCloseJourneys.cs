using Game.EventLocations;

namespace Gemlace.Journeys.Locations;

/// <summary>
/// The close button of a location's start window rides with the window as it pops in: at every frame of the pop it
/// stands at the same place on the frame, so a click on it as it comes in lands on it.
/// </summary>
public sealed class StartPopupCloseJourneys
{
    [Fact]
    public void TheClimbsStartWindowCarriesItsCloseButtonAsItPopsIn()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype));
        var popup = game.Sees<EventLocationStartPopup>(shown => shown.HasModel && shown.Node.ActiveInHierarchy, limitSeconds: 60);
        var shell = popup.Node.GetInChildren<WindowShell>()!;
        var model = popup.Model;
        game.Until(() => popup._title.Target.PlainText == "Frosty Peaks", "the climb's start window");
        var seats = new List<(int Frame, Vector2 Seat, Rect Plate, Rect Close)>();
        for (var frame = 0; frame < 120 && !model.ShowCompletion.IsCompleted; frame++)
        {
            var (plate, close) = (Journey.RectOf(shell.Frame), Journey.RectOf(shell.CloseButton.Node));
            if (plate.Width > 1 && plate.Height > 1)
                seats.Add((frame, new Vector2((close.Center.X - plate.X) / plate.Width, (close.Center.Y - plate.Y) / plate.Height), plate, close));
            if (frame == 4)
                game.Picture("locations/start-popup-popping", 0);
            game.Step();
        }

        game.Picture("locations/start-popup-shown", 0);
        Assert.True(seats.Count > 3, "The pop-in was not seen.");
        var last = seats[^1].Seat;
        var drifts = seats.Where(seat => Vector2.Distance(seat.Seat, last) > 0.02f)
            .Select(seat => $"frame {seat.Frame}: {seat.Seat} on {seat.Plate}, close {seat.Close}").ToList();
        Assert.True(drifts.Count == 0, $"The close button moves on the frame as it pops in (ends at {last}): " + string.Join("; ", drifts));
    }
}
