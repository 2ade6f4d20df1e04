using System.Globalization;

namespace Core.Axon;

/// <summary>Numbers as the ad network reads them.</summary>
internal static class AxonValue
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);
}
