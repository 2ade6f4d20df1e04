using Game.CoreKernel.FeatureUnlock;
using Game.CoreKernel.Helpers;
using Gemlace.Testing;

namespace Game.Tests;

public sealed class FeatureUnlockTests
{
    [Fact]
    public void LookUpsSeeOnlyActiveFeaturesAndTheFirstOfEquals()
    {
        using var game = Journey.Launch();
        IRequirement[] never = [new RequirementDISABLED()];
        GenericFeatureUnlockConfig[] configs =
        [
            new("a") { UnlockLevel = 3, Requirements = never },
            new("a") { UnlockLevel = 5, UnlockRequirements = never },
            new("b") { UnlockLevel = 8 },
            new("c") { UnlockLevel = 8 },
            new("off") { UnlockLevel = 6, Requirements = never },
        ];
        var features = game.Get<Container>().Instantiate<FeatureUnlockManager>(new FeatureUnlockSettings { Configs = configs });

        Assert.Equal((false, true, false), (features.CanUnlock("a"), features.CanUnlock("b"), features.CanUnlock("off")));
        Assert.Equal((true, 5), (features.TryGetUnlockLevel("a", out var level), level));
        Assert.True(features.TryGetNextFeature(5, out var next));
        Assert.Same(configs[2], next);
        Assert.Same(configs[1], features.GetPrevFeature(configs[3]));

        features.Unlock("b");
        features.Unlock("b");
        features.UnlockAll();
        Assert.Equal(["b", "a", "c"], features.Profile.Records.Select(record => record.ID));
    }

    [Fact]
    public void TheFirstOverrideThatHoldsDecidesTheUnlockRewardEvenWithoutOne()
    {
        using var run = Run.Begin();
        var item = new ItemReference("booster");
        var helper = new HelperConfig
        {
            Item = item,
            Price = new(item),
            RewardForAds = new(item),
            RewardForCoins = new(item),
            UnlockReward = new(item, 3),
            UnlockRewardConfigs = [new(), new() { UnlockReward = new(item, 9) }],
        };

        Assert.Equal(3, helper.GetUnlockReward(new RequirementChecker())!.Amount);
    }
}
