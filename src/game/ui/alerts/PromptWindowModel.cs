/*
 * Carries a question's title and description to the given prefab, or to Address when none is
 * given.
 */
namespace Core.UI;

/// <summary>Asks the player a question.</summary>
internal sealed class PromptWindowModel(LocalizationText title, LocalizationText description, string prefab = PromptWindowModel.Address)
    : AbstractAlertWindowModel(prefab, title, description)
{
    public const string Address = Folder + "PromptWindow.prefab";
}
