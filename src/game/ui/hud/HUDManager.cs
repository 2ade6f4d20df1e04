/*
 * Creates the HUD through the UI manager and counts shows against hides, passing on only those
 * that change whether it is wanted.
 */
namespace Core.UI;

/// <summary>Holds the one HUD.</summary>
internal sealed class HUDManager(IUIManager? uiManager = null) : IHUDManager
{
    private HUD? _hud;
    private int _hudVisibility;

    public async Task CreateHUD<T>(string prefab) where T : Component, IUIComponent
    {
        if (_hud.IsAlive())
        {
            Log.Error("HUD is already exists!");
            return;
        }

        if (uiManager is null)
            return;

        _hud = await uiManager.CreateUI<T>(prefab, UILayer.UI) as HUD;
        _hudVisibility = 0;
    }

    /// <summary>
    /// Two shows count 1, 2 and only the first plays; two hides then count 1, 0 and only the second
    /// plays. Without a live HUD the count stays untouched.
    /// </summary>
    public Task Show() => _hud.IsAlive() && ++_hudVisibility == 1 ? _hud.Show() : Task.CompletedTask;

    public Task ShowUnseen() => _hud.IsAlive() && ++_hudVisibility == 1 ? _hud.ShowUnseen() : Task.CompletedTask;

    public Task Hide() => _hud.IsAlive() && _hudVisibility > 0 && --_hudVisibility == 0 ? _hud.Hide() : Task.CompletedTask;

    public void SetVisibility(bool state) => _hud?.SetVisibility(state);

    public void RemoveHUD()
    {
        uiManager?.RemoveUI(_hud);
        _hud = null;
    }
}
