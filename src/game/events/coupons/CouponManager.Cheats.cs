/*
 * Builds the debug panel for the running coupons: a dropdown picks one by ID, and a container
 * below it holds the controls for that coupon. The choice stays in _cheatCouponId between builds.
 * Controls capture the ID rather than the model and look it up through Find when used, so one that
 * has been unregistered since is left alone.
 */
namespace Game.Coupons;

// The developer's handles on the running coupons.
internal sealed partial class CouponManager
{
    private readonly CheatItem.Container _cheatContainer = new();
    private string? _cheatCouponId;

    public int Priority => 260;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            if (_models.Count == 0)
            {
                yield return new CheatList("Coupon", [new CheatItem.Button("NO LC Models", () => { })]);
                yield break;
            }

            var ids = _models.ConvertAll(model => model.ID);
            // The remembered coupon may have been unregistered since the last build; the choice
            // then falls back to the first registered. The list cannot be empty here, as that case
            // has returned above.
            if (_cheatCouponId is null || !ids.Contains(_cheatCouponId))
                _cheatCouponId = ids[0];
            _cheatContainer.Update(CouponCheats(_cheatCouponId));
            yield return new CheatList("Coupon",
            [
                new CheatItem.Dropdown(_cheatCouponId, ids, OnCouponChosen),
                _cheatContainer,
            ]);
        }
    }

    private string OnCouponChosen(string id)
    {
        _cheatCouponId = id;
        // Refills the container that the panel already holds, so the controls follow the new
        // choice without rebuilding the list.
        _cheatContainer.Update(CouponCheats(id));
        return id;
    }

    private List<CheatItem> CouponCheats(string id)
    {
        if (Find(id) is not { } coupon)
            return [];

        List<CheatItem> cheats = [];
        if (coupon.IsCouponActive)
        {
            cheats.Add(new CheatItem.Button("Disable", () => Run(id, model => model.DeactivateCoupon())));
        }
        else
        {
            cheats.Add(new CheatItem.Text("Set Progress"));
            cheats.Add(new CheatItem.IncrementInt(coupon.Progress, value => SetProgress(id, value), 1));
            cheats.Add(new CheatItem.Button("Activate", () => Run(id, model =>
            {
                model.CheatSetProgress(model.RequiredLevels);
                model.ShowReceived(queued: true);
            })));
        }

        cheats.Add(new CheatItem.Button("Show Main", () => Run(id, model => model.ShowMain())));
        cheats.Add(new CheatItem.Button("Show Received", () => Run(id, model => model.ShowReceivedCheat())));
        return cheats;
    }

    private int SetProgress(string id, int value)
    {
        if (Find(id) is not { } coupon)
            return value;

        coupon.CheatSetProgress(value);
        // Read back from the coupon, so the stepper gets what CheatSetProgress actually stored.
        // When the coupon is gone, the entered value is returned unchanged.
        return coupon.Progress;
    }

    // A coupon that has gone in the meantime leaves the panel open.
    private CheatAction Run(string id, Action<LoadableCouponModel> cheat)
    {
        if (Find(id) is not { } coupon)
            return CheatAction.None;

        cheat(coupon);
        return CheatAction.Hide;
    }

    private LoadableCouponModel? Find(string id) => _models.Find(model => model.ID == id);
}
