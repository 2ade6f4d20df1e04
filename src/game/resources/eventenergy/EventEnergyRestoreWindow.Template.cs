namespace Game.EventEnergy;

internal sealed partial class EventEnergyRestoreWindow
{
    public const string Icon = "eventenergy/art/event-energy";

    [Template(EventEnergyRestoreWindowModel.Address)]
    private static Node Build()
    {
        var current = Kit.Title(size: 130).At(Anchor.LowerCenter, 150, 40).Sized(300, 150);
        // When the next unit comes back, in the drawing's corner, so that the window keeps its height for its lesson.
        var timer = Kit.Timer(360);
        var next = Kit.Text("eventenergy.restore.next", 46, Ink.Brown).Sized(360, 60);
        var refill = Kit.Column(4, next.Node, timer.Node).Named("Refill").At(Anchor.LowerLeft, 34, 26);
        var restoreCount = Kit.Amount();
        var restore = Kit.Button(Icons.Coin, default, Tone.Gold, 360, 140).Named("Restore");
        var play = Kit.Button("eventenergy.restore.play", Tone.Neutral, 620, 150).Named("Play");
        var products = Kit.Column(24).Named("Products").AsList(EventEnergyProductView.Address);
        var extended = Kit.Column(24, Kit.Body("eventenergy.restore.products"), products.Node).ShownIn(ExtendedState);

        // Where words about the window stand while they show, between the title and the star they speak of.
        var wordsRoom = new Node("Words room").Sized(DialogFrame.ContentWidth, 0);
        wordsRoom.SetActive(false);
        var star = Kit.Showcase(Art.Get(Icon), 460).With(current, refill);
        star.AddAnchor(StarAnchor);
        var refillRow = Kit.RefillRow(Art.Get(Icon), restoreCount, restore);
        var dialog = Kit.Dialog(
            "eventenergy.restore.title",
            wordsRoom,
            star,
            Kit.Body("eventenergy.restore.text"),
            refillRow,
            extended,
            play);
        var states = dialog.Node.WithStates(ExtendedState, RegularState);
        // The window counts the event energy that it sells itself, in its picture; over it stand only the coins that pay
        // for it, not the level energy that it has nothing to do with.
        dialog.Node.KeepsBelowCounters();
        dialog.Node.Add(new WidgetController { Settings = [.. Kit.CounterSettings(WidgetState.ForegroundPart, CommonItems.Coin)] });
        dialog.Frame.AddAnchor(ContentAnchor);
        var view = dialog.Add(new EventEnergyRestoreWindow
        {
            _currentCount = current,
            _timer = timer,
            _refill = refill,
            _restoreCount = restoreCount,
            _restorePrice = restore.Label,
            _coinIcon = restore.Content.Children[0],
            _stateViewContainer = states,
            _productsListView = products,
            _wordsRoom = wordsRoom,
            _spokenOf = [star, refillRow, extended, play.Node],
            _sheet = dialog.Frame.Find("Sheet")!,
            _title = dialog.Title.Node,
        });
        restore.Clicked += view.RestoreEnergy;
        play.Clicked += view.Play;
        return dialog;
    }
}
