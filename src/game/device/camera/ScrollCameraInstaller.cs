namespace Game.ScrollCamera;

/// <summary>Binds the scroll and zoom camera over the scene's gameplay camera, with the shipped feel, and its cheats.</summary>
internal sealed class ScrollCameraInstaller : DataAsset, IInstaller
{
    public required CameraControllerSettings Settings { get; init; }

    public void InstallBindings(Container container)
    {
        container.BindInstance(Settings);
        container.Bind<CameraController>().WithInterfaces().AlsoAsSelf();
        if (Application.IsDeveloper)
            container.Bind<ICheatProvider, ScrollCameraCheats>();
    }
}
