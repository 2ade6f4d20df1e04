/*
 * Binds the nickname rules and the portrait item configs as ready-made instances for the container
 * to inject.
 */
namespace Game.Players;

internal sealed class PlayerSettingsInstaller : DataAsset, IInstaller
{
    public required NicknameValidator NicknameValidator { get; init; }

    public required NicknameCensor NicknameCensor { get; init; }

    public required NicknameConfig NicknameConfig { get; init; }

    public required AvatarConfig AvatarConfig { get; init; }

    public required FrameConfig FrameConfig { get; init; }

    public void InstallBindings(Container container)
    {
        container.BindInstance(NicknameValidator);
        container.BindInstance(NicknameCensor);
        container.BindInstance(NicknameConfig);
        // Bound under two types: the avatar provider asks for the concrete config, while reward
        // code can reach avatars and frames alike through IRewardConfig.
        container.BindInstance(AvatarConfig).AlsoAs<IRewardConfig>();
        container.BindInstance(FrameConfig).AlsoAs<IRewardConfig>();
    }
}
