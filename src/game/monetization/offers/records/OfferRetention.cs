namespace Game.Offers;

/// <summary>How long a record stays in the profile. Any one flag is enough to keep it.</summary>
[Flags]
internal enum OfferRetention
{
    KeepD7 = 1,
    KeepD14 = 2,
    KeepD30 = 4,
    KeepD180 = 8,
    KeepLast = 16,
}
