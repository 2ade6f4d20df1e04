namespace Core.Items;

/// <summary>Tells the player what a level or a page has just cost.</summary>
internal sealed class ConsumableSpendAlertController(NoticeController noticeController, ItemConfig itemConfig)
{
    private const float ReadingSeconds = 1;

    /// <summary>Whether level costs are announced too.</summary>
    private static readonly bool ALERT_ENABLED = false;

    /// <summary>Ends when the player has had time to read it.</summary>
    public Task ShowAlert(ConsumablePack pack)
    {
        if (pack.Reference == itemConfig.Hard)
            Show("main.hud.coin.spend");
        else if (pack.Reference == itemConfig.Energy)
            Show("main.hud.energy.spend");
        else
            Log.Warning($"[{nameof(ConsumableSpendAlertController)}] Unknown consumable type: {pack.Reference.AssetName}");
        return Wait.Seconds(ReadingSeconds);

        void Show(string key) => noticeController.Show(new TextNoticeModel(new LocalizationText(key, pack.Amount.FormatDigitGrouping())));
    }

    public Task ShowAlert(IReadOnlyList<ConsumablePack> packs) => ALERT_ENABLED ? ShowAlert(packs[0]) : Task.CompletedTask;
}
