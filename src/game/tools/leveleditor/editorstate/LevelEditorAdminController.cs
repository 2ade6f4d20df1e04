namespace Game.LevelEditor;

/// <summary>Puts the "Level Editor" button into the developer console's row of controls.</summary>
internal sealed class LevelEditorAdminController : IAdminController
{
    public IUIModuleInjection GetInjection() =>
        new UIModuleInjection(LevelEditorAdminControl.Address, "root", nameof(LevelEditorAdminControl), 300);
}
