/*
 * Carries the prompt's read-only data; Hard decides whether the window can be closed.
 */
namespace Core.HardSoftUpdate;

internal sealed class HardSoftUpdateModel(string prefab, bool hard, string locale, Reward reward) : WindowModel(prefab)
{
    public const string Address = "update/HardSoftUpdateWindow";

    public bool Hard => hard;

    /// <summary>The key of the description.</summary>
    public string Locale => locale;

    public Reward Reward => reward;
}
