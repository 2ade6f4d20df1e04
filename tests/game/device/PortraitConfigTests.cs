using Game.Players;

namespace Game.Tests;

public sealed class PortraitConfigTests
{
    // The view with which a reward screen shows the configuration's items, special ones included, comes from its file.
    [Fact]
    public void AnAvatarConfigurationGivesItsAuthoredViewToItsOwnItemsOnly()
    {
        var config = DataAsset.Parse<AvatarConfig>("""
            { "items": ["device/items/AvatarCat"], "rewardView": { "Special": true } }
            """);

        Assert.True(config.TryGetView(config.Items[0], out var view));
        Assert.True(view.Special);
        Assert.False(config.TryGetView(new ItemReference("device/items/FrameGold"), out var none));
        Assert.Null(none);
        var frames = DataAsset.Parse<FrameConfig>("""{ "items": ["device/items/FrameGold"] }""");
        Assert.False(frames.TryGetView(frames.Items[0], out _));
    }
}
