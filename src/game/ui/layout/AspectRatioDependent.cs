/*
 * Places its node by the screen's shape. Update turns the aspect into a share of the range for the
 * chosen orientation and, only when that share has changed, sets whichever of local position and
 * scale is driven. ForceUpdate applies them again at an unchanged shape.
 */
namespace Core.UI;

internal enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>Moves or scales its node between two settings as the screen goes from its narrowest shape to its widest.</summary>
internal sealed class AspectRatioDependent : Component
{
    private const float MIN_RATIO = 4f / 3;
    private const float MAX_RATIO = 7f / 3;
    private const float MIN_RATIO_PORTRAIT = 3f / 7;
    private const float MAX_RATIO_PORTRAIT = 3f / 4;

    internal ScreenOrientation _orientation;
    internal DrivenVector3 _drivenPosition = new();
    internal DrivenVector3 _drivenScale = new();

    private float? _cachedAspect;

    public void ForceUpdate()
    {
        // Null equals no share, so Update cannot return early.
        _cachedAspect = null;
        Update();
    }

    protected override void Update()
    {
        // A 16:9 landscape screen gives (1.778 - 1.333) / (2.333 - 1.333), about 0.44.
        var aspect = _orientation == ScreenOrientation.Portrait
            ? Mathf.InverseLerp(MIN_RATIO_PORTRAIT, MAX_RATIO_PORTRAIT, Screen.Aspect)
            : Mathf.InverseLerp(MIN_RATIO, MAX_RATIO, Screen.Aspect);
        if (_cachedAspect == aspect)
            return;

        _cachedAspect = aspect;
        if (_drivenPosition.IsDriven)
        {
            Node.LocalPosition = _drivenPosition.Lerp(aspect);
            _drivenPosition.DoChanged();
        }

        if (_drivenScale.IsDriven)
        {
            Node.LocalScale = _drivenScale.Lerp(aspect);
            _drivenScale.DoChanged();
        }
    }
}
