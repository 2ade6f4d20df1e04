/*
 * Builds a cheat panel that makes test purchases and shows or rewrites the payment profile. Edits
 * of the history, the segment values and the install age go through Change, which applies the
 * edit, saves the profile and runs the refreshers that Input and Text have registered, so the
 * figures on the panel follow. The segment inputs work on the fixed SegmentPeriod, the statistics
 * on the period chosen in their dropdown.
 */
using System.Globalization;

namespace Game.Purchasing;

/// <summary>Test purchases, and ways to rewrite the payment history that segments are chosen by.</summary>
internal sealed class PurchaseCheatProvider(PurchaseManager purchases, PurchasingSettings settings, IProfileManager profileManager)
    : ICheatProvider
{
    private const Period SegmentPeriod = Period.D28;

    /// <summary>
    /// Callbacks that reread the shown values: added by Input and Text, run by Change.
    /// </summary>
    private readonly List<Action> _refreshers = [];

    /// <summary>
    /// The statistics read this inside their callbacks, so a new choice reaches them without
    /// rebuilding the panel.
    /// </summary>
    private Period _period = Period.D7;

    public int Priority => 5;

    public IEnumerable<CheatList> Cheats => [new CheatList("Purchasing", Build(), Priority)];

    private PaymentProfile Payments => profileManager.Get<PaymentProfile>();

    /// <summary>A typed amount, never above what was typed. Anything that is no positive number counts as 0.</summary>
    public static float ParseAmount(string? text)
    {
        // The invariant culture goes first, so "4.99" reads the same on every device. "4,99" fails
        // there, as this style allows no group separators, and is read only if the current culture
        // has a decimal comma.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var typed)
            && !double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out typed))
            return 0;

        var amount = (float)typed;
        // The cast to float can round up: 0.1 becomes about 0.1000000015, above what was typed, so
        // the next float below, about 0.099999994, is taken. 0.5 is exact and stays. A number too
        // large for a float turns infinite and counts as 0.
        return !float.IsFinite(amount) || amount <= 0 ? 0 : amount > typed ? MathF.BitDecrement(amount) : amount;
    }

    public async Task TestPurchase()
    {
        var product = new Product(settings.TestIAP, 0, 0, new Reward());
        var statistic = new PurchaseStatistic { Category = PurchaseCategory.TEST, Type = "Test", Item = product.ID, Segment = "test" };
        var result = await purchases.Purchase("test", product, statistic);
        // Any status but success and failure is logged as a timeout.
        Log.Info(result.Status switch
        {
            PurchaseStatus.Success => "[Purchase] Test IAP - SUCCESS!",
            PurchaseStatus.Failure => $"[Purchase] Test IAP - FAILURE with reason: {result.Reason}",
            _ => "[Purchase] Test IAP - TIMEOUT!",
        });
    }

    private static string Money(float amount) => amount.ToString("F2", CultureInfo.InvariantCulture);

    private static bool UseFakeStore(bool use)
    {
        // Kept in the preferences and not in the profile, so it needs no Change. Build reads 1
        // back as checked.
        Preferences.SetInt(PurchaseManager.FAKE_KEY, use ? 1 : 0);
        return use;
    }

    private CheatItem[] Build()
    {
        // Each read of Cheats builds new items, and callbacks left from the last build would go on
        // refreshing the replaced ones.
        _refreshers.Clear();
        var ids = purchases.ProductConfig.Products.Select(product => product.ID).ToList();
        var products = new CheatItem.Dropdown(ids.FirstOrDefault() ?? "", ids, id => id);
        var fakeStore = new CheatItem.Checkbox("Use Fake Store", Preferences.GetInt(PurchaseManager.FAKE_KEY) == 1, UseFakeStore);
        return
        [
            new CheatItem.GroupV(fakeStore) { Title = "Restart App after switching toggle!" },
            products,
            new CheatItem.Button("Make Test Purchase", () => TestPurchase().Forget(), CheatAction.Hide),
            ProductButton("Make History Purchase", products, product =>
                Payments.AddProduct(product, TimeMachine.NowUnixMilliseconds(), PaymentStoreId.PlatformStore)),
            ProductButton("Make Inventory Purchase", products, product => purchases.TestInventoryPurchase(product.ID)),
            new CheatItem.Button("Erase Purchase History", () => Change(Payments.Clear)),
            SegmentSwitch(),
            Statistics(),
        ];
    }

    /// <summary>
    /// The product is looked up at the press, so the dropdown's value and the config of that moment
    /// count. When no product has that id, an error is logged and nothing is changed or saved.
    /// </summary>
    private CheatItem.Button ProductButton(string label, CheatItem.Dropdown products, Action<Product> action) => new(label, () =>
    {
        if (purchases.ProductConfig.Get(products.Value) is { } product)
            Change(() => action(product));
        else
            Log.Error("Choose Product from Dropdown!");
    });

    private CheatItem.GroupV SegmentSwitch() => new(
        Input("TotalPayment", () => Money(Payments.GetPaymentSUM(SegmentPeriod)), sum => Payments.CheatSetPaymentSum(SegmentPeriod, sum)),
        Input("MaxPayment", () => Money(Payments.GetPaymentMAX(SegmentPeriod)), max => Payments.CheatSetPaymentMax(SegmentPeriod, max)),
        Input("InstallTime", () => $"{TimeMachine.NowUnixSeconds() - profileManager.Timestamp}", age => SetInstallAge((long)age)),
        new CheatItem.GroupH(AgeButton("0D", 0), AgeButton("7D", 7), AgeButton("28D", 28)))
    {
        Title = "Segment Switch D28",
    };

    /// <summary>
    /// "Last" does not depend on the chosen period, and shows a dash while there is no payment to
    /// count the days from.
    /// </summary>
    private CheatItem.GroupV Statistics() => new(
        new CheatItem.Dropdown($"{_period}", Enum.GetNames<Period>(), ChoosePeriod) { Title = "Payment Period" },
        Text("Sum", () => Money(Payments.GetPaymentSUM(_period))),
        Text("Count", () => $"{Payments.GetPaymentCNT(_period)}"),
        Text("Avg", () => Money(Payments.GetPaymentAVG(_period))),
        Text("Max", () => Money(Payments.GetPaymentMAX(_period))),
        Text("Last", () => Payments.PaymentCNT == 0
            ? "-"
            : $"{(TimeMachine.NowUnixSeconds() - Payments.PaymentDate) / TimeMachine.DAY_IN_S} Days"))
    {
        Title = "Purchase Statistics",
    };

    private string ChoosePeriod(string name)
    {
        // The dropdown offers the enum's own names, so Parse knows them. Going through Change
        // rereads the statistics for the new period.
        Change(() => _period = Enum.Parse<Period>(name));
        return name;
    }

    private CheatItem AgeButton(string label, int days) =>
        new CheatItem.Button(label, () => Change(() => SetInstallAge(days * TimeMachine.DAY_IN_S)));

    /// <summary>
    /// Turns an age into a point in time: at 1,000,000 an age of 600 seconds gives 999,400. The
    /// InstallTime input does the reverse to show it.
    /// </summary>
    private void SetInstallAge(long seconds) => profileManager.SetTimestampCheat(TimeMachine.NowUnixSeconds() - seconds);

    private CheatItem.Input Input(string title, Func<string> read, Action<float> write)
    {
        var input = new CheatItem.Input(read(), text =>
        {
            // The field then shows the value read back and not the typed text: "abc" or "-5" is
            // written as 0, and what the profile makes of that appears.
            Change(() => write(ParseAmount(text)));
            return (CheatAction.None, read());
        }) { Title = title };

        _refreshers.Add(() =>
        {
            input.Value = read();
            input.ForceRefresh();
        });
        return input;
    }

    private CheatItem.Text Text(string title, Func<string> read)
    {
        var text = new CheatItem.Text(read()) { Title = title };
        _refreshers.Add(() => text.Value = read());
        return text;
    }

    /// <summary>
    /// The order matters: the refreshers must run after the edit to read the new values. If the
    /// edit throws, nothing is saved or refreshed.
    /// </summary>
    private void Change(Action change)
    {
        change();
        profileManager.Save();
        _refreshers.ForEach(refresh => refresh());
    }
}
