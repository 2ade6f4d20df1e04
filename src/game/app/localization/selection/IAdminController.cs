namespace Core.Localization;

/// <summary>Offers a module for a developer screen to show.</summary>
internal interface IAdminController
{
    IUIModuleInjection GetInjection();
}
