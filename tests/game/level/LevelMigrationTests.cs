/*
 * Checks that level documents are migrated one version at a time up to a target, using small steps
 * that verify their own turn.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests;

public sealed class LevelMigrationTests
{
    [Fact]
    public void ACurrentLevelIsLeftAloneAndANewerOneIsRefused()
    {
        // The odd space before the brace must survive, which shows that a current document is
        // returned as it came and not parsed and written again.
        Assert.Equal("{\"Version\":2 }", LevelConfigMigrationManager.Migrate("{\"Version\":2 }"));
        Assert.Throws<LevelConfigMigrationException>(() => LevelConfigMigrationManager.Migrate("{\"Version\":3}"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void StepsRunInOrderUpToTheTarget(int target)
    {
        // The steps are passed in reverse, so the manager has to order them; target 2 needs just
        // the step from 1.
        var json = LevelConfigMigrationManager.Migrate("{\"Version\":1}", new(target), [new Step(2), new Step(1)]);

        Assert.Equal(target, (int)JObject.Parse(json)["Version"]!);
    }

    private sealed class Step(int from) : LevelConfigMigrator
    {
        public override LevelConfigVersion From => new(from);

        public override LevelConfigVersion To => new(from + 1);

        public override void Migrate(JObject document)
        {
            Assert((int?)document["Version"] == from, "Run out of turn");
            document["Version"] = from + 1;
        }
    }
}
