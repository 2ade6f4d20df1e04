/*
 * Builds the offline dialog, adds the window component to it and ties the retry button to Confirm,
 * which asks the model before hiding.
 */
namespace Game.Offline;

internal sealed partial class OfflineGameBlockerWindow
{
    [Template(OfflineGameBlockerWindowModel.Address)]
    private static Node Build()
    {
        var retry = Kit.Button("offline.retry", Tone.Go, 720);
        var dialog = Kit.Dialog("offline.title", Kit.Showcase(Icons.Offline), Kit.Body("offline.text"), retry);

        var view = dialog.Add(new OfflineGameBlockerWindow());
        retry.Clicked += view.Confirm;
        return dialog;
    }
}
