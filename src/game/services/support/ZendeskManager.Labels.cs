/*
 * Works out the language, custom fields and tags that go with the player's support requests, and
 * the fallback font for the desk's screens. Fields and tags are built anew on each call from the
 * profile, device and settings, so they show the state of that moment. SetupFonts changes the font
 * list of _messaging, which must therefore exist before it runs.
 */
using Gemlace.Platform;
using Core.Attribution;
using Game.Players;

namespace Game.Zendesk;

// What the support desk learns of the player, and in which language it speaks.
internal sealed partial class ZendeskManager
{
    private const string CJKFont = "Noto Sans CJK SC";

    /// <summary>
    /// The system language matters only for Chinese: ZH with "zh-CN" gives Simplified, ZH with
    /// "zh-TW" gives Traditional. A locale without a case of its own falls to English.
    /// </summary>
    public static SupportLanguage LanguageOf(Locale locale, string systemLanguage) => locale switch
    {
        Locale.RU => SupportLanguage.Russian,
        Locale.FR => SupportLanguage.French,
        Locale.DE => SupportLanguage.German,
        Locale.ES => SupportLanguage.Spanish,
        Locale.PT => SupportLanguage.Portuguese,
        Locale.JA => SupportLanguage.Japanese,
        Locale.KO => SupportLanguage.Korean,
        Locale.ZH => IsSimplifiedChinese(systemLanguage) ? SupportLanguage.SimplifiedChinese : SupportLanguage.TraditionalChinese,
        Locale.IT => SupportLanguage.Italian,
        _ => SupportLanguage.English,
    };

    public OrderedDictionary<string, string> GetCustomFields()
    {
        var attribution = profileManager.Get<AdjustProfile>();
        var fields = new OrderedDictionary<string, string>
        {
            ["360000190617"] = config.AppCode,
            ["360000194517"] = Device.Platform.ToLowerInvariant(),
            ["360000207258"] = Device.VendorID,
            ["360010150217"] = profileManager.UserID,
            ["360013730618"] = profileManager.Get<PlayerProfile>().Nickname ?? "",
        };
        // The two attribution ids are left out when empty, whereas a missing nickname is still
        // sent as an empty text.
        if (!string.IsNullOrEmpty(attribution.AdjustID))
            fields["15594829956241"] = attribution.AdjustID;
        if (!string.IsNullOrEmpty(attribution.AdvertID))
            fields["360010150517"] = attribution.AdvertID;

        Log.Info("[Zendesk] zendesk_fields: " + string.Join(", ", fields.Select(field => $"{field.Key}={field.Value}")));
        return fields;
    }

    public List<string> GetTags()
    {
        // The payment tag comes from the first segment whose requirements hold, or else from the
        // last in the list. That fallback needs at least one segment, as [^1] throws on an empty
        // list.
        var tags = new List<string>
        {
            Device.Platform.ToLowerInvariant(),
            Device.Version,
            localizationManager.Locale.ToString(),
            (config.PaymentsSegments.FirstOrDefault(segment => checker.Check(segment.Requirements)) ?? config.PaymentsSegments[^1]).Tag,
            "gem_lace",
        };
        // The limit is inclusive: a gap of exactly NewbieSeconds still earns the tag.
        if (TimeMachine.NowUnixSeconds(true) - profileManager.Timestamp <= NewbieSeconds)
            tags.Add("newbie");
        // A null list, no matching segment or an empty tag adds nothing. Only the first match
        // counts: if its tag is empty, later segments are not tried.
        if (config.HighValueSegments?.FirstOrDefault(segment => checker.Check(segment.Requirements)) is { Tag.Length: > 0 } highValue)
            tags.Add(highValue.Tag);
        return tags;
    }

    /// <summary>
    /// The prefix ignores case but the three whole codes do not: "zh-hans-sg" passes, "ZH-CN" does
    /// not. A bare "zh" counts as Simplified.
    /// </summary>
    private static bool IsSimplifiedChinese(string language) =>
        language.StartsWith("zh-Hans", StringComparison.OrdinalIgnoreCase) || language is "zh-CN" or "zh-SG" or "zh";

    // The desk's screens fall back to a font with Chinese, Japanese and Korean letters.
    private void SetupFonts()
    {
        var fallbacks = _messaging.FontFallbacks;
        // An empty list is logged as an error and left empty. Otherwise the font is added only if
        // absent, so a repeated call makes no duplicate.
        if (fallbacks.Count == 0)
        {
            Log.Error("[Zendesk] No font asset to setup fallbacks");
            return;
        }

        if (!fallbacks.Contains(CJKFont))
            fallbacks.Add(CJKFont);
    }
}
