namespace Game.EventLocations;

internal sealed partial class EventLocationWindow
{
    [Template(EventLocationWindowModel.Address)]
    private static Node Build()
    {
        var location = new Node("Location").Stretch();
        var payment = new Node("Payment types").Band(Anchor.LowerCenter, 260, 0);
        var paymentGroup = payment.Add<CanvasGroup>();
        // The map's levels are paid with event energy, so that is the energy counted over it, in the energy's own place;
        // a bought location's levels are not, and it counts none. The map's title stands under the counters.
        var screen = Kit.Screen(default, location, payment).TitleUnderTheCounters();
        var counters = screen.Node.Add(EventEnergyWidget.OverLevelsItPays(false));
        return screen.Add(new EventLocationWindow
        {
            _locationContainer = location,
            _paymentTypeContainer = paymentGroup,
            _title = screen.Title,
            _counters = counters,
        });
    }
}
