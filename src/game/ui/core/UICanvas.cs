namespace Core.UI;

/// <summary>The root canvas of the <see cref="UILayer"/> that its node is on.</summary>
internal sealed class UICanvas : Component
{
    public const string CAMERA_UI = "CameraUI";
    public const string CAMERA_GAMEPLAY = "CameraGameplay";

    internal required Canvas _canvas;

    [Inject]
    private void Inject([Inject(Id = CAMERA_UI)] Camera cameraUI, [Inject(Id = CAMERA_GAMEPLAY)] Camera cameraGameplay) =>
        _canvas.Camera = Node.Layer == (int)UILayer.Gameplay ? cameraGameplay : cameraUI;
}
