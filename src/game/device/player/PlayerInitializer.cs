/*
 * Completes the player's identity through PlayerManager and keeps whatever is already valid.
 */
namespace Game.Players;

/// <summary>Gives a player who has none a nickname, an avatar and a frame.</summary>
internal sealed class PlayerInitializer(
    IProfileManager profileManager, PlayerManager player, ItemManager itemManager, AvatarConfig avatars, FrameConfig frames)
    : IProfileInitializer
{
    public void Initialize()
    {
        // "Player" and six digits make 12 characters, within the limit of 15.
        if (string.IsNullOrEmpty(player.Nickname))
            player.Nickname = player.GenerateNickname(profileManager.UserID, PlayerManager.DefaultNickname);
        player.Avatar = Grant(avatars, player.Avatar);
        player.Frame = Grant(frames, player.Frame);
    }

    private ItemReference Grant(PortraitConfig config, ItemReference? chosen)
    {
        // Granted even to a player who has chosen, and before the draw, so that the drawn item is
        // owned. InitialItems must not be empty.
        itemManager.Apply(new Transaction(TransactionType.Free, config.InitialItems, TransactionSource.INITIAL));
        return chosen.IsReferenceValid() ? chosen! : config.InitialItems[Rng.Range(0, config.InitialItems.Count)].Reference;
    }
}
