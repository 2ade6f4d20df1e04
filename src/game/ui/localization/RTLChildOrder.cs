namespace Core.UI;

/// <summary>Reverses its node's children whenever the reading direction changes.</summary>
internal sealed class RTLChildOrder : RTLComponent
{
    protected override void Validate(bool rtl)
    {
        foreach (var child in Node.Children.ToArray())
            child.SiblingIndex = 0;
    }
}
