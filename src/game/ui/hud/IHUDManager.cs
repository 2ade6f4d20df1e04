namespace Core.UI;

internal interface IHUDManager
{
    /// <summary>Makes the HUD, still hidden.</summary>
    Task CreateHUD<T>(string prefab) where T : Component, IUIComponent;

    /// <summary>Counted: the HUD comes in at the first call and goes at the <see cref="Hide"/> that balances the last.</summary>
    Task Show();

    /// <summary>As <see cref="Show"/>, for a HUD that a loading screen still covers: it is shown without its fade-in.</summary>
    Task ShowUnseen();

    Task Hide();

    /// <inheritdoc cref="IUIComponent.SetVisibility"/>
    void SetVisibility(bool state);

    void RemoveHUD();
}
