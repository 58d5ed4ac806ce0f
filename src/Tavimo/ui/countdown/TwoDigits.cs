using System.Globalization;

namespace Tavimo;

/// <summary>The countdowns' number form: a leading "0" for 0 to 9, larger numbers in full.</summary>
public static class TwoDigits
{
    private static readonly string[] Small = ["00", "01", "02", "03", "04", "05", "06", "07", "08", "09"];

    public static string Of(int n) => n is >= 0 and <= 9 ? Small[n] : n.ToString(CultureInfo.InvariantCulture);
}
