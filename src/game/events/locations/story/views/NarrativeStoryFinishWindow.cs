namespace Game.EventLocations;

/// <summary>The goodbye of a story whose time ran out; continuing closes the story's screen behind it too.</summary>
internal sealed partial class NarrativeStoryFinishWindow : Window<NarrativeStoryFinishWindowModel>
{
    internal LocalizationModule? _description;

    [Inject] private WindowManager WindowManager { get; set; } = null!;

    public void OnContinueButtonClick() => Hide().Forget();

    protected override Task OnInitialize()
    {
        _description?.UpdateParameters(new LocalizationText(Model.EventNameKey));
        return Task.CompletedTask;
    }

    protected override async Task HideCompletion(CancellationToken token)
    {
        if (HasModel && Model.CloseLocationOnHide && WindowManager.TryGet<EventLocationWindow>(out var location))
            location.Hide().Forget();
        await base.HideCompletion(token);
    }
}
