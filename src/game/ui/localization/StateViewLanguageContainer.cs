namespace Core.UI;

/// <summary>A state container whose state is the name of the language it was made in.</summary>
internal sealed class StateViewLanguageContainer : StateViewContainer
{
    [Inject(Optional = true)]
    public ILocalizationManager? LocalizationManager { get; private set; }

    [Inject]
    private void Inject() => State = $"{LocalizationManager?.Locale ?? Locale.EN}";
}
