/*
 * Binds the localization manager and the font manager injected into it, and in admin mode the
 * language selection controller.
 */
namespace Core.Localization;

internal sealed class LocalizationInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<FontManager>().WhenInjectedInto<LocalizationManager>();
        container.BindSetupable<LocalizationManager>();
        if (Constants.Admin)
            container.Bind<SelectLanguageAdminController>().BehindInterfaces();
    }
}
