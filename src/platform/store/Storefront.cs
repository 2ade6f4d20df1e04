using System.Globalization;

namespace Gemlace.Platform;

/// <summary>The country that the stand-in sells in: its currency, what a dollar is worth, and how a price is written.</summary>
public sealed record Storefront(string Currency, decimal Rate, string Pattern)
{
    public static readonly Storefront UnitedStates = new("USD", 1, "${0:0.00}");

    public string Write(decimal price) => string.Format(CultureInfo.InvariantCulture, Pattern, price);
}
