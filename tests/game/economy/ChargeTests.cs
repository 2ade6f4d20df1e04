/*
 * Checks how charges sent by the server are carried out, remembered and confirmed in a launched
 * game. A test queues grants on the fake server, or replaces its answer with a signed list, then
 * polls by minimising the game and waits until the profile shows the outcome. A charge ID stays in
 * the profile until the server accepts its discharge, which is what stops a repeated list from
 * paying twice.
 */
using Core.Charges;
using Gemlace.Server;

namespace Game.Tests;

public sealed class ChargeTests : IDisposable
{
    private readonly Journey _game = Journey.Launch();

    public void Dispose() => _game.Dispose();

    private IProfileManager Profile => _game.Get<IProfileManager>();

    private ChargerService Charger => _game.Server.Get<ChargerService>();

    [Fact]
    public void AGrantSentAgainBecauseItsDischargeFailedIsCarriedOutOnce()
    {
        var (coins, wands) = (Balance(CommonItems.Coin), Balance(CommonItems.Wand));
        // Two wands are added first so that the debit of one can be paid: the balance ends at
        // wands + 2 - 1, which is wands + 1.
        _game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(CommonItems.Wand, 2), "test"));
        var gain = Charger.Add(new Grant(Profile.UserID, CommonItems.Coin.AssetId, 300));
        var debit = Charger.Add(new Grant(Profile.UserID, CommonItems.Wand.AssetId, -1));
        _game.Server.Faults.Set(Fault.Error, "/charger/charges/discharge");
        using (_game.Expecting("charger/charges/discharge. HTTP/1.1 500"))
        {
            // The first poll carries out both grants but their discharge fails, so the second poll
            // receives the same two again.
            Poll();
            _game.Until(() => Charges.Count == 2, "the grants to be carried out");
            Poll();
            _game.Wait(1);
        }

        // Both were carried out and are remembered until the server confirms them, which it has not.
        Assert.Equal([gain, debit], Charges);
        Assert.Equal([gain, debit], Charger.PendingIds(Profile.UserID));
        // Only the gain leaves a reward record. Its 300 coins wait there, so the coin balance is
        // unchanged, while the debit has already been taken from the wands.
        Assert.Single(Profile.Get<RewardProfile>().Records);
        Assert.Equal((coins, wands + 1), (Balance(CommonItems.Coin), Balance(CommonItems.Wand)));

        _game.Server.Faults.Clear();
        Poll();
        _game.Until(() => Charges.Count == 0, "the grants to be discharged");
        Assert.Empty(Charger.PendingIds(Profile.UserID));
        Assert.Single(Profile.Get<RewardProfile>().Records);
        Assert.Equal(wands + 1, Balance(CommonItems.Wand));
    }

    [Fact]
    public void AListThatArrivesDamagedIsNotCarriedOut()
    {
        var list = $$"""[{ "Id": "damaged", "Type": "ConsumablePackCharge", "Data": { "itemGuid": "{{CommonItems.Coin.AssetId}}", "count": 300 } }]""";
        var data = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(list));
        var sign = Signatures.OfCharges('0', data);
        // Swaps the last character for one that surely differs, so the data stays intact and only
        // the signature is wrong.
        var damaged = sign[..^1] + (sign[^1] == '0' ? '1' : '0');
        _game.Server.Faults.Set(new Fault.Answer(200, $$"""{ "data": "{{data}}", "sign": "{{damaged}}" }"""), "/charger/charges");

        using (_game.Expecting("Wrong signature!"))
        {
            Poll();
            _game.Until(() => _game.Log.Contains("Wrong signature!"), "the list to be checked");
        }

        Assert.Empty(Charges);
        Assert.Empty(Profile.Get<RewardProfile>().Records);

        // The same list, whole, is carried out.
        _game.Server.Faults.Set(new Fault.Answer(200, $$"""{ "data": "{{data}}", "sign": "{{sign}}" }"""), "/charger/charges");
        Poll();
        _game.Until(() => Profile.Get<RewardProfile>().Records.Count == 1, "the list to be carried out");
    }

    private IReadOnlyList<string> Charges => Profile.Get<ChargeProfile>().Charges;

    private int Balance(ItemReference item) => _game.Get<ItemManager>().Amount<ConsumablePack>(item);

    // Coming back to the game asks for grants at once.
    private void Poll() => _game.Minimise();
}
