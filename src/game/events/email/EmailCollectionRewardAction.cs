namespace Game.EmailCollection;

/// <summary>Pays a confirmation reward that came while nobody could show it.</summary>
internal sealed class EmailCollectionRewardAction(EmailCollectionManager manager) : QueueAction
{
    public EmailCollectionManager Manager => manager;

    public override string ToString() => "EmailCollectionRewardAction";

    protected override Task Execute(CancellationToken cancellationToken) => manager.GrantRewardInternal();
}
