namespace Game.Tutorials;

/// <summary>Switches a message on in place.</summary>
internal sealed class TextHintPresenter : AbstractHintPresenter
{
    internal required LocalizationModule _hintLocalizationModule;
    internal required Node _hintRoot;
    internal AudioReference? _soundShow = Sounds.Tooltip;
    internal AudioReference? _soundHide;

    [Inject(Optional = true)] private IAudioManager? _audioManager;

    public override Task<bool> Show(IHintModel model)
    {
        if (model.GetType() != typeof(TextHintModel))
            return Task.FromResult(false);

        IsShowing = true;
        _hintLocalizationModule.UpdateKey(((TextHintModel)model).MessageKey);
        _hintRoot.SetActive(true);
        _audioManager?.PlaySound(_soundShow);
        return Task.FromResult(true);
    }

    public override void Hide()
    {
        _hintRoot.SetActive(false);
        _audioManager?.PlaySound(_soundHide);
        IsShowing = false;
    }
}
