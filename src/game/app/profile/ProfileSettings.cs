namespace Core.Profiles;

/// <summary>The switches that hold saving back.</summary>
internal static class ProfileSettings
{
    private const string IgnoreSaveKey = "ProfileManager.IgnoreSave";

    private static readonly RunLocal<bool> IgnoreSaveCell = new(() => Preferences.GetInt(IgnoreSaveKey) == 1);
    private static readonly RunLocal<bool> PreventSaveCell = new();
    private static readonly RunLocal<Action?> BeforeHoldCell = new();

    /// <summary>For developers; it counts only while <see cref="Constants.Debug"/> is on.</summary>
    public static bool IgnoreSave
    {
        get => IgnoreSaveCell.Value;
        set
        {
            IgnoreSaveCell.Value = value;
            Preferences.SetInt(IgnoreSaveKey, value ? 1 : 0);
        }
    }

    /// <summary>
    /// Whether changes are kept from the file for now. Nothing else, such as the cloud save, should take them meanwhile.
    /// </summary>
    public static bool HoldsSaves => (Constants.Debug && IgnoreSave) || PreventSave;

    /// <summary>
    /// While on, changes stay pending. Tutorials use it so that a half-played one leaves no trace. Turned on, it first
    /// has what came before written, which may still wait for the end of the frame or for a write under way: only the
    /// changes made while it is on are held back.
    /// </summary>
    public static bool PreventSave
    {
        get => PreventSaveCell.Value;
        set
        {
            if (value && !PreventSaveCell.Value)
                BeforeHoldCell.Value?.Invoke();
            PreventSaveCell.Value = value;
        }
    }

    /// <summary>What writes the pending changes; the profile's owner sets it.</summary>
    public static Action? BeforeHold
    {
        get => BeforeHoldCell.Value;
        set => BeforeHoldCell.Value = value;
    }
}
