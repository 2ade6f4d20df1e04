namespace Game.LavaQuest;

/// <summary>How many other finishers shared the prize, lent to the reward screen.</summary>
internal sealed class LavaQuestLabelInjection : UIModule<LavaQuestInjectionModel>
{
    public const string Address = "lavaquest/SharedLabel";
    public const string Shared = "lavaquest.reward.shared", SharedRoundedUp = "lavaquest.reward.shared.up";

    internal LocalizationModule? _descriptionText;

    public LoadableLavaQuestModel? Model => Injection?.EventModel;

    protected override Task OnInitialize(CancellationToken token)
    {
        SetupText();
        return base.OnInitialize(token);
    }

    private void SetupText()
    {
        if (Model is not { } model)
            return;

        // Each finisher's part is rounded up, so three parts of 1000 are 334 each: the label owns up to it.
        var finishers = model.CurrentState.LastParticipantsNumber;
        var key = LoadableLavaQuestModel.SharesRoundUp(model.TotalReward, finishers) ? SharedRoundedUp : Shared;
        _descriptionText?.UpdateKey(key, finishers - 1);
    }

    [Template(Address)]
    private static Node Build()
    {
        var text = Kit.Tag(Shared, Tone.Pink, 900, 110);
        var root = Kit.Group(text.Node).Sized(900, 120).Named("Shared with");
        return root.Add(new LavaQuestLabelInjection { _assetKey = Address, _descriptionText = text });
    }
}
