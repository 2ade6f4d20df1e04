// A namespace of its own, or it would hide the engine's Anchor from every template.
namespace Core.UI.Targets;

/// <summary>Lists its node with the <see cref="AnchorManager"/> while it is enabled.</summary>
internal sealed class Anchor : Component
{
    internal string? _id;

    private string? _modifiedID;

    public void SetId(string? id)
    {
        _id = id;
        if (!IsActiveAndEnabled)
            return;

        OnDisable();
        OnEnable();
    }

    protected override void OnEnable()
    {
        _modifiedID = AnchorManager.VerifyId(_id);
        AnchorManager.Register(_modifiedID, Node);
    }

    protected override void OnDisable() => AnchorManager.Unregister(_modifiedID, Node);
}
