/*
 * Builds the dialog from the profile art and adds the window to it, under its model's address.
 */
namespace Core.UI;

internal sealed class ProfileAlertWindow : AbstractAlertWindow<ProfileAlertWindowModel>
{
    [Template(ProfileAlertWindowModel.Address)]
    private static Node Build()
    {
        var parts = new AlertParts("ui/alerts/art/profile");
        return parts.Dialog.Add(new ProfileAlertWindow { _parts = parts });
    }
}
