namespace Game.Settings;

/// <summary>When bound, it takes over the settings button's click.</summary>
internal interface ISettingsPresenter
{
    void Show();
}
