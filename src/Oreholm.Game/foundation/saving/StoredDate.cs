using System.Globalization;

namespace Oreholm.Game;

/// <summary>Dates as saved records hold them: UTC, to the second, without a zone.</summary>
public static class StoredDate
{
    const string Format = "MM/dd/yyyy HH:mm:ss";

    public static string Write(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Without a fallback, a missing date reads as the minimum one, which means never.</summary>
    public static DateTime Read(string? text, DateTime fallback = default) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : fallback;
}
