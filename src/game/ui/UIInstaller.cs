/*
 * Registers the UI managers and controllers with the container, so that others get them by
 * injection. The tooltip controller, widget manager and anchor manager are also marked eager,
 * unlike the rest.
 */
namespace Core.UI;

internal sealed class UIInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<UIManager>().WithInterfaces();
        container.Bind<UIVeilManager>().WithInterfaces();
        container.Bind<HUDManager>().BehindInterfaces();
        container.Bind<NoticeController>().WithInterfaces();
        container.Bind<TooltipController>().WithInterfaces().Eager();
        container.Bind<WindowManager>().WithInterfaces();
        container.Bind<UITutorialLocker>();
        container.Bind<WidgetManager>().WithInterfaces().Eager();
        container.Bind<AnchorManager>().BehindInterfaces().Eager();
    }
}
