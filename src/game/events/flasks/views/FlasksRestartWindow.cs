namespace Game.Flasks;

/// <summary>Every stage is won: the shelf starts over with new orders. Closing it closes the main window too.</summary>
internal sealed partial class FlasksRestartWindow : Window<FlasksRestartWindowModel>
{
    protected override async Task HideInitiation(CancellationToken token)
    {
        Model.EventModel.HideMainWindow();
        await base.HideInitiation(token);
    }

    [Template(FlasksRestartWindowModel.Address)]
    private static Node Build()
    {
        var showcase = Kit.Showcase(Art.Get(FlasksArt.Start), 420);
        var go = Kit.Button("magicflasks.restart.play", Tone.Go, 460).Breathing();
        var dialog = Kit.Dialog("magicflasks.restart.title", showcase, Kit.Body("magicflasks.restart.text").Preferred(900), go.Node);
        var view = dialog.Add(new FlasksRestartWindow());
        go.Clicked += view.OnCloseClick;
        return dialog.Node;
    }
}
