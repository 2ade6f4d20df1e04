/*
 * Builds the choice dialog from two cards, the device's and the server's. The window component is
 * created after them because it holds both views, and the clicks are wired last because their
 * handlers are its methods.
 */
namespace Core.Tolmund;

internal sealed partial class SynchroWindow
{
    [Template(SynchroWindowModel.Address)]
    private static Node Build()
    {
        // Both buttons show the same text, so their names tell them apart.
        var keepDevice = Kit.Button("synchronization.popup.choose", Tone.Go, 440, 160).Named("Device");
        var takeServer = Kit.Button("synchronization.popup.choose", Tone.Go, 440, 160).Named("Server");
        var device = SynchroProfileView.Build("synchronization.popup.device", "services/tolmund/art/device", keepDevice);
        var server = SynchroProfileView.Build("synchronization.popup.server", "services/tolmund/art/cloud", takeServer);

        var cards = Kit.Row(36, device, server);
        var dialog = Kit.Dialog("synchronization.popup.header", 1340, Kit.Body("synchronization.popup.desc"), cards);
        // Without the close button, the player answers through one of the two cards.
        dialog.CloseButton.Inactive();

        var view = dialog.Add(new SynchroWindow { _deviceView = device, _serverView = server });
        keepDevice.Clicked += view.OnClickDevice;
        takeServer.Clicked += view.OnClickServer;
        return dialog;
    }
}
