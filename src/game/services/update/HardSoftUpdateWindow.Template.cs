/*
 * Builds the update dialog in code and attaches the window to it. The description's localization
 * module goes to the window, which later replaces the initial "update.soft" key with the model's.
 */
namespace Core.HardSoftUpdate;

internal sealed partial class HardSoftUpdateWindow
{
    [Template(HardSoftUpdateModel.Address)]
    private static Node Build()
    {
        var description = Kit.Body("update.soft");
        var store = Kit.Button("update.action", Tone.Go, 720);
        var dialog = Kit.Dialog("update.title", Kit.Showcase(Art.Get("ui/kit/icons/gift")), description, store);
        var view = dialog.Add(new HardSoftUpdateWindow { _localizationModule = description.Node.Get<LocalizationModule>()! });
        store.Clicked += view.GoToStore;
        return dialog;
    }
}
