namespace Core.UI;

/// <summary>A view part that follows the language from its injection until it is destroyed.</summary>
internal abstract class LocalizedComponent : Component, ILocalizable
{
    private bool _isRegistered;

    [Inject(Optional = true)]
    public ILocalizationManager? LocalizationManager { get; private set; }

    public abstract void Localize();

    [Inject]
    private void Inject()
    {
        if (!_isRegistered && LocalizationManager is { } manager)
        {
            _isRegistered = true;
            manager.AddLocalizable(this);

            // By token rather than by hook, because a label that was never active gets no OnDestroy.
            DestroyToken.Register(() => manager.RemoveLocalizable(this));
        }

        Localize();
    }
}
