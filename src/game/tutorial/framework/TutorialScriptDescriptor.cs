namespace Game.Tutorials;

/// <summary>One tutorial's file. It must declare an id, which saves refer to.</summary>
internal sealed class TutorialScriptDescriptor : AssetReferenceDataAsset<TutorialScriptReference>
{
    internal required TutorialScriptConfig _config;
    internal bool _background;

    public TutorialScriptConfig Config => _config;

    /// <summary>Runs beside other tutorials, and does not hold the action queue.</summary>
    public bool IsBackground => _background;
}
