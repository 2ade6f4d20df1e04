namespace Game.MailBox;

internal sealed partial class MailBoxButton
{
    public static MailBoxButton Build()
    {
        var button = Kit.IconButton("Mail box", Icons.Mail);
        // A gift that waits wears the gift on the envelope and the same mark as new mail, so that it is seen among the
        // shelf's other marked buttons.
        var reward = Kit.Icon(Icons.Gift, 64).Node.At(Anchor.LowerRight, -6, 6).ShownIn(REWARDS);
        var mark = Kit.Badge(size: 64).Node.At(Anchor.UpperRight, -6, -6).ShownIn(NOTIFY, REWARDS);
        var states = button.Node.With(reward, mark).WithStates(DEFAULT, NOTIFY, REWARDS);
        var seat = new Node("Mail box seat", button.Node).Sized(button.Node.Width, button.Node.Height);
        var view = seat.SortedOn(UISortingLayer.HUDForeground).Add(new MailBoxButton
        {
            _window = new AssetReference(MailBoxWindow.Address),
            _stateViewContainer = states,
            _look = button.Node,
            _unlockRequirement = new RequirementCoreLevel { Operator = Operator.GE, Value = 20 },
        });
        button.Clicked += view.OnClick;
        return view;
    }
}
