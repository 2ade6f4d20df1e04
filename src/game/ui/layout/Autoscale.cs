namespace Core.UI;

/// <summary>Shrinks a column of children when together they are taller than their parent. It never enlarges them again.</summary>
internal sealed class Autoscale : Component
{
    internal required Node Parent;
    internal float _extraHeight;

    private float _scale = 1;

    protected override void LateUpdate()
    {
        var total = _extraHeight;
        for (var i = 0; i < Parent.Children.Count; i++)
            total += Parent.Children[i].Height;
        if (total <= Parent.Height || Mathf.Approximately(Parent.Height / total, _scale))
            return;

        _scale = Parent.Height / total;
        foreach (var child in Parent.Children)
        {
            child.LocalScale = new Vector2(_scale);
            child.Height *= _scale;
        }
    }
}
