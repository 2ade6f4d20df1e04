/*
 * Ties a message's content to the profile, record and model types that serve a campaign of the
 * supertype "LoadableNewsMessage".
 */
namespace Game.MailBox;

[LCSupertype(Supertype)]
internal sealed class LoadableNewsMessageConfig : LCConfig
{
    public const string Supertype = "LoadableNewsMessage";

    public required NewsMessageConfig NewsMessageConfig { get; init; }

    public override Type ProfileType => typeof(LoadableNewsMessageProfile);

    public override Type RecordType => typeof(LoadableNewsMessageRecord);

    public override Type ModelType => typeof(LoadableNewsMessageModel);
}
