namespace Game.Marketing;

/// <summary>Recolours the background it sits on, for footage on a plain colour.</summary>
internal sealed class BackgroundColorChanger : Component
{
    internal required Graphic _renderer;

    public void SetColor(Color color) => _renderer.Color = color;
}
