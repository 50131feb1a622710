namespace Kettlebrawl.Presentation;

/// <summary>How amounts are written.</summary>
public static class Amounts
{
    private static readonly System.Globalization.NumberFormatInfo Spaced = new() { NumberGroupSeparator = " " };

    /// <summary>With a space between thousands: "2 450".</summary>
    public static string Format(long amount) => amount.ToString("N0", Spaced);
}
