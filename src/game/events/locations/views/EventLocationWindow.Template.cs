namespace Game.EventLocations;

internal sealed partial class EventLocationWindow
{
    [Template(EventLocationWindowModel.Address)]
    private static Node Build()
    {
        var location = new Node("Location").Stretch();
        var payment = new Node("Payment types").Band(Anchor.LowerCenter, 260, 0);
        var paymentGroup = payment.Add<CanvasGroup>();
        var screen = Kit.Screen(default, location, payment);
        return screen.Add(new EventLocationWindow
        {
            _locationContainer = location,
            _paymentTypeContainer = paymentGroup,
            _title = screen.Title,
        });
    }
}
