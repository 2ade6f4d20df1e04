namespace Core.Consent;

internal sealed class GDPRWindowModel(CompletionSource<bool> completion) : WindowModel(Address)
{
    public const string Address = "Assets/ModuleAssets/Core/GDPR/Prefabs/GDPR_Window.prefab";

    /// <summary>Completed with true when the player accepts.</summary>
    public CompletionSource<bool> Completion => completion;
}
