/*
 * Recolours a box as its control changes state: Awake subscribes Show, which blends from the
 * stored normal colour each time, so tints never add up.
 */
namespace Core.UISolution;

/// <summary>Lightens a plain control's ground under the pointer and darkens it while pressed.</summary>
internal sealed class HoverTint : Component
{
    internal required Box _ground;
    internal required Color _normal;

    protected override void Awake()
    {
        // Without a control nothing subscribes, and the fill stays as set.
        if (Node.Get<Control>() is { } control)
            control.StateChanged += Show;
    }

    private void Show(ControlState state) => _ground.Fill = state switch
    {
        ControlState.Hovered => Color.Lerp(_normal, Palette.Sunlight, 0.35f),
        ControlState.Pressed => Color.Lerp(_normal, Palette.Tan, 0.6f),
        ControlState.Disabled => Color.Lerp(_normal, Tone.Muted.Top, 0.6f),
        _ => _normal,
    };
}
