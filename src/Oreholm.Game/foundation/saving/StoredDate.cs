using System.Globalization;

namespace Oreholm.Game;

/// <summary>Dates as saved records hold them: UTC, to the second, without a zone.</summary>
public static class StoredDate
{
    const string Format = "MM/dd/yyyy HH:mm:ss";

    public static string Write(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    public static DateTime Read(string? text, DateTime fallback) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : fallback;
}
