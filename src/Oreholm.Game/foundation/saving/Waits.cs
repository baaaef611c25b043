namespace Oreholm.Game;

/// <summary>
/// A wait that the player sits out never lies further ahead than its own length: one that was stored while the clock was
/// ahead, and is read once it has been put right, counts from now. Whoever reads it saves what holds, so it can't jump back.
/// </summary>
public static class Waits
{
    public static DateTime End(DateTime now, DateTime storedEnd, TimeSpan length) => now + Left(storedEnd - now, length);

    public static DateTimeOffset End(DateTimeOffset now, DateTimeOffset storedEnd, TimeSpan length) =>
        now + Left(storedEnd - now, length);

    /// <summary>The same for a wait that is stored as the moment it began: one that begins ahead begins now.</summary>
    public static DateTime Start(DateTime now, DateTime storedStart, TimeSpan length) =>
        End(now, storedStart + length, length) - length;

    static TimeSpan Left(TimeSpan stored, TimeSpan length) => stored > length ? length : stored;
}
