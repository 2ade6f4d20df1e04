namespace Core.UI;

/// <summary>The one holder of the UI camera.</summary>
internal sealed class CameraUI : MonoSingleton<CameraUI>
{
    internal required Camera _camera;

    public Camera Camera => _camera;
}
