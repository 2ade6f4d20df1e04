/*
 * Builds the update dialog around a single button. Its click calls Restart on the window component
 * that is added to the dialog here, which opens the store.
 */
namespace Core.Tolmund;

internal sealed partial class SynchroNeedUpdateWindow
{
    [Template(SynchroNeedUpdateWindowModel.Address)]
    private static Node Build()
    {
        var store = Kit.Button("synchronization.update.btn", Tone.Go, 620);
        var picture = Kit.Icon("services/tolmund/art/update", 480);
        var dialog = Kit.Dialog("synchronization.update.header", picture, Kit.Body("synchronization.update.desc"), store);

        store.Clicked += dialog.Add(new SynchroNeedUpdateWindow()).Restart;
        return dialog;
    }
}
