namespace Core.Profiles;

/// <summary>The switches that hold saving back.</summary>
internal static class ProfileSettings
{
    private const string IgnoreSaveKey = "ProfileManager.IgnoreSave";

    private static readonly RunLocal<bool> IgnoreSaveCell = new(() => Preferences.GetInt(IgnoreSaveKey) == 1);
    private static readonly RunLocal<bool> PreventSaveCell = new();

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

    /// <summary>While on, changes stay pending. Tutorials use it so that a half-played one leaves no trace.</summary>
    public static bool PreventSave
    {
        get => PreventSaveCell.Value;
        set => PreventSaveCell.Value = value;
    }
}
