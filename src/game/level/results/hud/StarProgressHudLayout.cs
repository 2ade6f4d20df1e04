namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Keeps the stars under the HUD's top row while anything shows there, and in it otherwise.</summary>
internal sealed class StarProgressHudLayout : Component
{
    private const float Invisible = 0.01f;

    internal required Node _content;
    internal required Node[] _topRowWidgets;
    internal float _topRowY = -135;
    internal float _secondRowY = -225;

    protected override void LateUpdate()
    {
        var y = Array.Exists(_topRowWidgets, IsShown) ? _secondRowY : _topRowY;
        if (!Mathf.Approximately(_content.AnchoredPosition.Y, y))
            _content.AnchoredPosition = _content.AnchoredPosition with { Y = y };
    }

    private static bool IsShown(Node widget) => widget.ActiveInHierarchy && widget.Get<CanvasGroup>() is null or { Alpha: > Invisible };
}
