/*
 * Drives a campaign from the manifest to a running model through TakeTurn, Download, Start and
 * Finish, with Process as the caller. Whatever a load obtains is noted on its CampaignHandler, so
 * that Finish and Rollback know what to give back after a failure or cancellation. The handler
 * stays in _queue until that cleanup is over, which bars a second load of the same ID and holds
 * back later loads of the same bundle. A successful Start passes the model to Process(model),
 * which retires it in the end.
 */
namespace Game.ExportedContent;

// The way from a campaign of the manifest to an initialised model, and back when a step fails.
internal abstract partial class ContentManager<TConfig, TRecord>
{
    private async Task Process(Campaign campaign)
    {
        // TakeTurn adds to _queue before its first await, so no other call can slip in between
        // this check and the entry. A campaign turned away here is looked at again by CatchUp.
        if (_queue.Keys.Any(loading => loading.ID == campaign.ID))
            return;

        var running = GetModel<IContentModel>(model => model.ID == campaign.ID);
        if (running is not null)
        {
            // True only for a higher version, such as v3 running and v4 announced. Validate deals
            // with HIDDEN and DEACTIVATED itself, so the status check below concerns campaigns
            // without a live model.
            if (!running.Validate(campaign))
                return;
            Log($"{campaign.ID} - Update started: v{running.Version} -> v{campaign.Version}!");
        }

        TrackStep("received_in_manifest", campaign);
        if (campaign.Status is KorvaneStatus.HIDDEN or KorvaneStatus.DEACTIVATED)
        {
            Log($"{Name(campaign)} - Loading skipped: Campaign is {campaign.Status}");
            return;
        }

        var record = Profile.Get($"{Settings.GetSupertype(campaign.Type)}Profile")?.Get(campaign.ID);
        if (record is { IsCompleted: true })
        {
            Log($"{Name(campaign)} - Loading skipped: Campaign is completed!");
            return;
        }

        var load = new CampaignHandler(campaign);
        ContentStartupJournal.Write("campaign_load_started", campaign);
        try
        {
            await TakeTurn(load, running);
            if (await Download(load) is { } config)
                await Start(load, config, record ?? CreateRecord(campaign, config));
        }
        catch (OperationCanceledException exception)
        {
            ContentStartupJournal.LogException(campaign, exception);
            LogWarning($"{Name(campaign)} - Loading canceled");
        }
        catch (Exception exception)
        {
            ContentStartupJournal.LogException(campaign, exception);
            LogWarning($"{Name(campaign)} - Loading failure: {exception.Message}");
            Gemlace.Engine.Log.Exception(exception);
        }

        await Finish(load);
    }

    /// <summary>Waits until no other load or model has the bundle, and for a slot among the loads.</summary>
    private async Task TakeTurn(CampaignHandler load, IContentModel? running)
    {
        var campaign = load.Campaign;
        // Collected before this load is queued, or it would wait for itself. With loads A, B and C
        // of one bundle, B waits for A, and C for both.
        var earlierLoads = _queue.Where(other => other.Key.Content == campaign.Content).Select(other => other.Value.Task).ToList();
        _queue.Add(campaign, load);
        await Task.WhenAll(earlierLoads).WithCancellation(load.Token);
        load.Token.ThrowIfCancellationRequested();

        // Includes models still being torn down, which GetModel does not return. The running model
        // is left out because it is destroyed further down.
        var earlierModels = _models.FindAll(model => model.Content == campaign.Content && model != running);
        if (earlierModels.Count > 0)
            await Wait.While(() => earlierModels.Exists(_models.Contains), load.Token);

        load.Diagnostics = Loader.BeginDiagnostics(campaign);
        Log($"{Name(campaign)} - Loading started!");
        TrackStep("content_loading_started", campaign);
        if (running is { IsArchaic: true })
        {
            // Retire takes the model out of _models only after its disposal and the purge of its
            // content, so the old version is gone before the new one loads.
            running.Destroy();
            await Wait.While(() => _models.Contains(running), load.Token);
        }

        // Taken after all the waiting, so a load that waits for another model occupies no slot.
        load.Lease = await loadLimiter.Acquire(IsStartupCritical(campaign), load.Token);
        load.Token.ThrowIfCancellationRequested();
        // Set last: a load cancelled earlier has asked nothing of the loader, and Rollback then
        // skips the release.
        load.IsStarted = true;
    }

    private async Task<TConfig?> Download(CampaignHandler load)
    {
        var campaign = load.Campaign;
        var locator = await Loader.Load(campaign, load.Token);
        load.Token.ThrowIfCancellationRequested();
        if (locator is null)
        {
            LogWarning($"{Name(campaign)} - Loading failure: Locator is NULL!");
            return null;
        }

        TrackStep("content_loading_finished", campaign);
        Log($"{Name(campaign)} - Register Locator: {locator.Id}");
        Assets.AddCatalog(locator);

        load.Config = await Loader.LoadConfig<TConfig>(campaign, load.Token);
        load.Token.ThrowIfCancellationRequested();
        // Frees the slot before the model initialises. Finish disposes the lease again for loads
        // that ended sooner, so a second Dispose must be harmless.
        load.Lease?.Dispose();
        if (load.Config is null)
            LogWarning($"{Name(campaign)} - Loading failure: Content Config is NULL!");
        else
            Log($"{Name(campaign)} - Loading success!");
        return load.Config;
    }

    /// <summary>
    /// The new record joins the profile before the model exists, and Rollback does not remove it.
    /// </summary>
    private TRecord CreateRecord(Campaign campaign, TConfig config)
    {
        var record = (TRecord)factory.Create(campaign, config);
        Profile.Fetch(config.ProfileType).Add(record);
        return record;
    }

    private async Task Start(CampaignHandler load, TConfig config, TRecord record)
    {
        var campaign = load.Campaign;
        record.Downloaded = true;
        TrackStep("model_create", campaign);
        var model = load.Model = factory.Create(campaign, config, record);
        _initializingModels.Add(model);
        Loader.ClearDiagnosticsResource(campaign);
        Loader.SetDiagnosticsPhase(campaign, "model_initialization");
        ContentStartupJournal.Write("model_initialization_started", campaign);

        // Cancelling the load cancels the model's own token too, which ends the waits inside
        // Initialize.
        using var cancellation = load.Token.Register(model.Destroy);
        var success = await model.Initialize();
        ContentStartupJournal.Write("model_initialization_finished", campaign, ("success", success));
        load.Token.ThrowIfCancellationRequested();
        if (!success)
        {
            LogWarning($"{Name(campaign)} - Initialization failure: rollback!");
            return;
        }

        TrackStep("model_inited", model.Campaign);
        // Update destroys only models in _models, where this one is not yet listed. It is still
        // handed over, so that Process(model) retires it.
        if (Campaigns.All(listed => listed.ID != model.ID))
        {
            Log($"{Name(model.Campaign)} - HIDDEN: Campaign disappeared while loading");
            model.Destroy();
        }

        // No await may come between here and Process(model), which adds to _models at once.
        // Otherwise TryFinishRestart could find the model in neither list and end the restart
        // early.
        _initializingModels.Remove(model);
        load.IsHandedOver = true;
        Process(model).Forget();
    }

    private async Task Finish(CampaignHandler load)
    {
        var campaign = load.Campaign;
        ContentStartupJournal.Write("campaign_load_finished", campaign, ("success", load.IsHandedOver));
        load.Lease?.Dispose();
        if (!load.IsHandedOver)
            await Rollback(load);

        // Rollback must be over before Complete wakes the loads waiting for this bundle, and the
        // entry must be gone before CatchUp, or Process would turn the campaign away again.
        _queue.Remove(campaign);
        load.Complete();
        load.Diagnostics?.Dispose();
        if (load.Token.IsCancellationRequested)
            korvaneManager.Push();
        else
            CatchUp(campaign);
        TryFinishRestart();
    }

    // At every start the server's manifest arrives while the stored one's campaigns load, and so passes them by.
    private void CatchUp(Campaign loaded)
    {
        // If v4 was announced while v3 loaded, v4 is admitted now. An unchanged entry is not, so a
        // failing load does not repeat itself from here.
        if (Campaigns.FirstOrDefault(listed => listed.ID == loaded.ID) is { } current && current != loaded)
            Admit(current);
    }

    private async Task Rollback(CampaignHandler load)
    {
        var campaign = load.Campaign;
        Loader.SetDiagnosticsPhase(campaign, "rollback");
        ContentStartupJournal.Write("campaign_rollback", campaign);
        try
        {
            if (load.Model is not null)
            {
                // Dispose waits for the mutex to clear, so a flag still held would stall the
                // rollback.
                if (load.Token.IsCancellationRequested)
                    load.Model.Mutex = ContentMutex.None;
                await load.Model.Dispose();
            }
            else if (load.Config is not null)
            {
                // Needed only without a model, since a model releases its config in its own
                // Dispose.
                Assets.ReleaseAsset(load.Config);
            }
        }
        catch (Exception exception)
        {
            LogWarning($"{Name(campaign)} - Loading rollback failure: {exception.Message}");
            Gemlace.Engine.Log.Exception(exception);
        }

        if (load.IsStarted)
            await Unload(() => Loader.Release(campaign));

        if (load.Model is not null)
        {
            // Restart may have put the model in both collections, and a restart cannot finish
            // while _initializingModels holds it.
            _initializingModels.Remove(load.Model);
            _retiringModels.Remove(load.Model);
        }
    }

    /// <summary>One load under way, and what it holds so far.</summary>
    private sealed class CampaignHandler
    {
        private readonly CompletionSource _completionSource = new();
        private CancellationTokenSource? _cancellationTokenSource = new();

        public CampaignHandler(Campaign campaign)
        {
            Campaign = campaign;
            // Kept as a value because Finish reads it after Complete has disposed the source,
            // whose Token property would then throw.
            Token = _cancellationTokenSource.Token;
        }

        public Campaign Campaign { get; }

        public CancellationToken Token { get; }

        /// <summary>Ends when the load has been cleaned up, whatever came of it.</summary>
        public Task Task => _completionSource.NewWaiter();

        public IDisposable? Diagnostics { get; set; }

        public ContentLoadLease? Lease { get; set; }

        public TConfig? Config { get; set; }

        public IContentModel? Model { get; set; }

        /// <summary>The loader may hold something of the campaign.</summary>
        public bool IsStarted { get; set; }

        /// <summary>The model is running, and releases the content when it ends.</summary>
        public bool IsHandedOver { get; set; }

        public void Cancel() => _cancellationTokenSource?.Cancel();

        public void Complete()
        {
            _cancellationTokenSource?.Dispose();
            _cancellationTokenSource = null;
            _completionSource.TrySetResult();
        }
    }
}
