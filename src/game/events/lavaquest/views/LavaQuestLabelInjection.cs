/*
 * Writes one number into a tag on a borrowed screen, read once from the race's current state as
 * the module initializes; without a model the text keeps its built form.
 */
namespace Game.LavaQuest;

/// <summary>How many other finishers shared the prize, lent to the reward screen.</summary>
internal sealed class LavaQuestLabelInjection : UIModule<LavaQuestInjectionModel>
{
    public const string Address = "lavaquest/SharedLabel";

    internal LocalizationModule? _descriptionText;

    public LoadableLavaQuestModel? Model => Injection?.EventModel;

    protected override Task OnInitialize(CancellationToken token)
    {
        SetupText();
        return base.OnInitialize(token);
    }

    private void SetupText()
    {
        // The player is one of those counted, so one is taken off: 12 finishers read as 11 others.
        if (Model is { } model)
            _descriptionText?.UpdateParameters(model.CurrentState.LastParticipantsNumber - 1);
    }

    [Template(Address)]
    private static Node Build()
    {
        var text = Kit.Tag("lavaquest.reward.shared", Tone.Pink, 900, 110);
        var root = Kit.Group(text.Node).Sized(900, 120).Named("Shared with");
        return root.Add(new LavaQuestLabelInjection { _assetKey = Address, _descriptionText = text });
    }
}
