/*
 * Takes payment for the selected object, adds to its progress and runs the completion scene when
 * the price is reached. Gems go through Build, which shows the spending frame by frame but pays
 * once, when the hold ends; coins, ads and store purchases have a method each. The four paths meet
 * in TryComplete, which does nothing until the progress covers the price. From there UnlockRoom
 * and CompleteRoom play the room's part. The selected item, the window and the running build are
 * shared with the rest of the class.
 */
using Game.Purchasing;

namespace Game.Museum;

// The ways to finish an object, and what follows when one is finished.
internal sealed partial class MuseumBuildController
{
    private async Task Build(MuseumItemView item, CancellationToken hold)
    {
        // A press that comes while an earlier build is still finishing waits for that build's end.
        // Its hold may have been cancelled in the meantime, and then it spends nothing.
        if (_buildCancellationTokenSource is { } previous)
        {
            await previous.NewWaiter();
            if (hold.IsCancellationRequested)
                return;
        }

        // Checked after the wait, since the earlier build may have completed this object or the
        // selection may have moved.
        if (_selectedItem != item || item.Config is not { } config || item.Record is not { Completed: false } record || _manager.Config is not { } museum)
            return;

        var done = _buildCancellationTokenSource = new CompletionSource();
        var amount = 1;
        try
        {
            SetBlocker(true);
            _buildButtonAnimator.SetTrigger(PRESSED);
            _window?.ScrollToSelected().Forget();
            _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.BUILD_STARTED));
            item.SetBounce(true);
            var gem = config.UnlockSource == UnlockSource.PremiumCurrency ? museum.PremiumItem : museum.Item;
            var counters = CountersOf(gem);
            // Gems per second. Without a fixed speed the build is timed by the price: 100 gems
            // over a BuildTime of 4 give 25 a second, or MinRate if that is higher.
            var rate = museum.UseSpeed ? museum.BuildSpeed : Math.Max(config.Price / museum.BuildTime, museum.MinRate);
            var (elapsed, launched) = (0f, 0);
            _haptics?.Play(_manager.BuildAmplitude, _manager.BuildFrequency, VibrationSeconds);
            _audio?.PlayMusic(_buildSound, hold);
            while (true)
            {
                var balance = Balance(config);
                // Gems this hold would spend so far, bounded by what is missing and what is held,
                // and at least 1. With a price of 100, progress of 40, 25 gems held and a rate of
                // 25: 1 at the start, ceil(12.5) = 13 after half a second, 25 after a second,
                // where the balance ends the loop.
                amount = Math.Max(1, Math.Min(Math.Min(config.Price - record.Progress, balance), (int)MathF.Ceiling(elapsed * rate)));
                item.SetProgress(Math.Min(elapsed * rate + record.Progress, config.Price));
                _currencyAmount.Text = $"{balance - amount}";
                foreach (var counter in counters)
                    counter.UpdateCount(balance - amount, instant: true);
                // At most one gem leaves in a frame, so a fast build can show fewer gems than it
                // spends.
                if (launched < MathF.Ceiling(_flyingGemsRate * amount))
                {
                    Launch(item);
                    launched++;
                }

                if (amount >= balance || record.Progress + amount >= config.Price)
                    break;

                // A release ends the hold at what it had reached: the frame in which it came adds nothing, so a tap
                // spends one gem however fast the build runs.
                await Wait.NextFrame(CancellationToken.None);
                // The wait above does not take the hold's token, so a release leaves by this break
                // and the payment below still runs.
                if (hold.IsCancellationRequested)
                    break;
                elapsed += Time.DeltaTime;
            }

            _audio?.StopMusic(_buildSound, CancellationToken.None);
            _haptics?.Stop();
            item.SetBounce(false);
            SetBlocker(false);
            _buildButtonAnimator.SetTrigger(RELEASE);

            var spend = new Transaction(TransactionType.Game, new ConsumablePack(gem, amount).Negate(), SpendSource);
            // A refused payment adds no progress. UpdateState then draws the picture from the
            // record again, which takes back the preview shown during the hold.
            if (_itemManager.Apply(spend))
            {
                record.AddProgress(amount);
                _manager.RecountAvailableGems();
            }

            item.UpdateState(true);
            await TryComplete(item, spend.Payload);
        }
        finally
        {
            // Runs after the completion scene as well, because TryComplete is awaited inside the
            // try: the panel it hid is chosen anew here, and the counters return to the real
            // balance.
            Refresh();
            foreach (var counter in CountersOf(_manager.Config?.Item).Concat(CountersOf(_manager.Config?.PremiumItem)))
                counter.UpdateCount();
            CancellationUtil.CancelAndDispose(ref _holdCancellationTokenSource);
            // Cleared before the result is set, so that a press resumed by that result cannot have
            // its own source wiped here.
            _buildCancellationTokenSource = null;
            done.TrySetResult();
            _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.BUILD_ENDED));
        }
    }

    // The window's counter of the gem being spent counts down with the panel's "You have", so that the two never
    // show two amounts of one thing; the balance itself changes only once the hold ends.
    private List<MuseumCurrencyWidget> CountersOf(ItemReference? gem) =>
        gem is null || _window is null ? [] : _window.Node.GetAllInChildren<MuseumCurrencyWidget>().Where(counter => counter.ID == gem.AssetId).ToList();

    private void Launch(MuseumItemView item)
    {
        var node = _flyingGem();
        node.SetParent(_flyingGemsContainer);
        node.Position = _flyingGemsContainer.Position;
        node.Get<FlyingGem>()!.Launch(item);
    }

    private async Task UnlockForCoins(MuseumItemView item)
    {
        if (item.Config is not { } config || item.Record is not { } record)
            return;

        // Coins pay the whole price at once. When they fall short the bank opens, and the check is
        // made again after it closes, because the player may have bought nothing.
        var price = new ConsumablePack(_itemConfig.Hard, config.Price).Negate();
        if (!_itemManager.Check(price))
        {
            if (_bankManager.Show("museum", Bank.BankReason.Moar, Bank.BankOption.ShowClose) is not { } bank)
                return;
            await bank.HideCompletion;
            if (!_itemManager.Check(price))
                return;
        }

        var pay = new Transaction(TransactionType.Hard, price, SpendSource);
        if (!_itemManager.Apply(pay))
            return;

        record.AddProgress(config.Price);
        await TryComplete(item, pay.Payload);
    }

    /// <summary>
    /// The price counts views: with a price of 3 the first two only move the text to 1/3 and 2/3,
    /// and the third lets TryComplete go on. A view that does not end in success adds nothing.
    /// </summary>
    private async Task UnlockForAds(MuseumItemView item)
    {
        if (item.Config is not { } config || item.Record is not { } record)
            return;
        if (await _advertButton.Watch() != AdvertResult.Success)
            return;

        record.AddProgress(1);
        item.UpdateState(true);
        _advertPrice.Text = $"{record.Progress}/{config.Price}";
        await TryComplete(item, null);
    }

    private async Task UnlockForInApp(MuseumItemView item)
    {
        if (item.Config is not { } config || item.Record is not { } record)
            return;
        if (!_purchaseAccessPolicy.IsAllowed())
        {
            Log.Warning($"[Museum] Object purchase blocked by purchase access policy: {config.Id}");
            return;
        }

        if (_manager.GetProduct(config.ProductId) is not { } product)
            return;

        using var own = _manager.HandleOwnPurchase(product.ID);
        _tracker.TrackPurchase(OBJECT_PURCHASE_TYPE, config.ProductId, null, config.Id);
        var result = await _purchaseProxy.Purchase(
            MuseumManager.PurchaseSource, product, MuseumManager.Statistic(OBJECT_PURCHASE_TYPE, config.ProductId));
        var platform = result.Purchase.Platform;
        if (result.Status == PurchaseStatus.Success)
        {
            _tracker.TrackPurchaseSuccess(OBJECT_PURCHASE_TYPE, config.ProductId, platform, result.Purchase.Payload, config.Id);
            // The bonus is stored before the completion scene and given after it, so it follows
            // the object's and the room's rewards.
            var bonus = _purchaseProxy.StoreBonusReward(result.Purchase, config.GetCompletionSource());
            record.AddProgress(config.Price);
            await TryComplete(item, result.Purchase.Payload);
            _purchaseProxy.GiveBonusReward(bonus).Forget();
            return;
        }

        if (result is { Status: PurchaseStatus.Failure, Reason: Gemlace.Platform.PurchaseFailureReason.UserCancelled })
            _tracker.TrackPurchaseCancel(OBJECT_PURCHASE_TYPE, config.ProductId, platform, config.Id);
        else
            _tracker.TrackPurchaseFailure(OBJECT_PURCHASE_TYPE, config.ProductId, platform, config.Id);
        // A player who stopped waiting for the app store has been told that the purchase comes once paid.
        if (result is not { Status: PurchaseStatus.Timeout, Purchase.StoreID: PaymentStoreId.PlatformStore })
            _windowManager.Show(Device.IsNetworkReachable ? PurchaseScreens.Failure(result.Reason) : AlertWindowModel.NoConnection());
    }

    /// <summary>
    /// Callers may use this after each payment: it returns while the progress is short of the
    /// price, and also once the record is completed.
    /// </summary>
    public async Task TryComplete(MuseumItemView item, string? payload)
    {
        if (item.Config is not { } config || item.Record is not { Completed: false } record || record.Progress < config.Price
            || _window is not { } window || _manager.Config is not { } museum)
            return;

        HideButton();
        window.CanBeClosed = false;
        window.ActiveView?.LockMovement();
        try
        {
            // Marked before the first await, so a second call during the scene returns at the
            // check above. The rewards are stored before that await too, and given only after the
            // object's animation.
            record.Complete();
            var reward = _manager.StoreItemReward(config, payload);
            var room = _manager.GetItemRoom(config.Id)!;
            var roomRecord = _manager.Profile.GetRoom(room.Id);
            _tracker.TrackObjectComplete(roomRecord, room, config);
            if (config.Id == museum.TipsRequiredItem)
                _tips.TryUnlock();

            var (completed, unlocked) = _manager.TryCompleteRoom(room.Id);
            RewardModel? roomReward = null;
            // The room's reward is stored once. A completed room that was already rewarded still
            // plays its scene below, with no reward to give.
            if (completed && !roomRecord.Rewarded)
            {
                roomRecord.SetRewarded();
                roomReward = _manager.StoreRoomReward(room, null);
            }

            _tips.UpdateRate();
            _audio?.PlaySound(_completedSound);
            // Unlike the awaited steps below, this one lets a cancellation through: it skips the
            // rest, passes the catch, which takes other exceptions only, and reaches the caller
            // after the finally has run.
            await item.Complete(DestroyToken);
            _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ITEM_COMPLETED));
            await _manager.GiveItemReward(config, reward).SuppressCancellation();
            window.UpdateSelectedItem();
            _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ITEM_REWARDED));
            if (unlocked)
                await UnlockRoom().SuppressCancellation();
            else
                window.ScrollToSelected().Forget();
            if (completed)
                await CompleteRoom(roomReward).SuppressCancellation();
            _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ITEM_BUILD_COMPLETED));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
        finally
        {
            window.CanBeClosed = true;
            window.ActiveView?.UnlockMovement();
        }
    }

    public async Task UnlockRoom()
    {
        if (_window is null)
            return;

        await _window.ScrollToDoor(immediate: false);
        if (_window.ActiveView is { } room)
        {
            room.Door?.SetState(false, false);
            await room.UnlockNextRoom(DestroyToken);
        }
    }

    public async Task CompleteRoom(RewardModel? roomReward)
    {
        if (_window?.ActiveView is { } room)
            await room.CompleteRoom();
        if (roomReward is not null)
            await _manager.GiveRoomReward(roomReward);
        _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ROOM_COMPLETED));
    }
}
