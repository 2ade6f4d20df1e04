/*
 * Shows readings of the box's config and cooldown as texts, with a button that reads them again.
 * Each title sits beside a delegate, so the first fill and a refresh run the same code.
 */
using System.Globalization;

namespace Game.RewardBox;

// The developer build's view of which box the level runs and whether the mechanic's ad cooldown has passed.
internal sealed partial class RewardBoxManager : ICheatProvider
{
    public int Priority => 103;

    public IEnumerable<CheatList> Cheats => [new CheatList("Reward Box", CollectCheats())];

    private IEnumerable<CheatItem> CollectCheats()
    {
        var values = new (string Title, Func<string> Read)[]
        {
            ("RewardBoxType", () => _config.Type.ToString()),
            ("ActivationMode", () => _config.MechanicActivationMode.ToString()),
            ("InterstitialReadyCooldown", () => _config.InterstitialReadyCooldown.ToString(CultureInfo.InvariantCulture)),
            ("CooldownExpired", () => IsAnyInterstitialCooldownPassed() ? "True" : "False"),
        };
        // Built once into an array, so that Refresh changes the very texts that were yielded, and
        // an index in one array matches the same index in the other.
        var texts = values.Select(value => new CheatItem.Text(value.Read()) { Title = value.Title }).ToArray();
        foreach (var text in texts)
            yield return text;

        yield return new CheatItem.Button("Refresh", () =>
        {
            for (var index = 0; index < texts.Length; index++)
                texts[index].Value = values[index].Read();
        });
    }
}
