namespace Core.UI;

/// <summary>Flips its node in a right-to-left language.</summary>
internal sealed class RTLTransform : RTLComponent
{
    private float _scale = 1;

    protected override void OnBuilt() => _scale = Node.LocalScale.X;

    protected override void Validate(bool rtl) => Node.LocalScale = Node.LocalScale with { X = rtl ? -_scale : _scale };
}
