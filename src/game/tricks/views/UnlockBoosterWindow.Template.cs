namespace Game.CoreKernel.Helpers.UI;

internal sealed partial class UnlockBoosterWindow
{
    [Template(UnlockBoosterWindowModel.Address)]
    private static Node Build()
    {
        var name = Kit.Amount(size: 112);
        var holder = new Node("Booster");
        var amount = Kit.Amount(size: 150).Sized(280, 180).At(Anchor.LowerRight, -50, 20);
        var description = Kit.Body(size: 70);
        var take = Kit.Button("trick.unlock.take", width: 600).Breathing();
        // The card celebrates with the light on its stage and no paper: the card all but fills a phone's width, so paper
        // thrown over it landed on its words, and paper thrown from behind it fell past its edges as stray scraps.
        var dialog = Kit.Dialog(default, name, BoosterIcon.Stage(holder, amount), description, take);

        var view = dialog.Add(new UnlockBoosterWindow
        {
            _headerText = name.Localized(),
            _unlockHeaderText = dialog.Title,
            _boosterContainer = holder,
            _descriptionText = description.Localized(),
            _amountText = amount,
            SoundShow = Sounds.Unlock,
        });
        take.Clicked += view.OnGetClicked;
        return dialog;
    }
}
