/*
 * Holds a merge field's cells, prices, score, experience and timers in the form in which they are
 * serialized. Times are kept as text, and the getters and setters convert them through StoredDate.
 * Lists are copied on the way in and out, so a change to a returned array counts only once it is
 * set again. ResetState clears the record first and then has MergeController reset its presets.
 */
using System.Text.Json.Serialization;

namespace Oreholm.Game;

/// <summary>The saved state of a merge field. The hub fills it and reads it back; <see cref="UserProgress"/> stores it.</summary>
public sealed class GameState
{
    public const int StartingCells = 6;

    // The stored record, in its stored order.
    [JsonInclude] int score, topScore, bricksCount;
    /// <summary>
    /// The initial value covers a record without this field, but a stored null replaces it, so the
    /// readers check for null as well.
    /// </summary>
    [JsonInclude] BrickState[]? bricks = [];
    [JsonInclude] ulong[]? presetPrices = [];
    /// <summary>
    /// The serializer leaves a field that the JSON lacks at its initial value. That is how -1 marks
    /// an older record, where 0 would look like a real level.
    /// </summary>
    [JsonInclude] int maxOpenLevel, expirience, expirienceLevel, currentExpirienceLevel = -1, levelMaxExpirience, prevLevelStats;
    [JsonInclude] string? rewardDateTime, lastExitTime, meltingDateTime, brewingDateTime;
    [JsonInclude] string? mysteryChestDateTime, dragonslayerChestDateTime, skinChestDateTime, rewardedSkinDateTime;
    [JsonInclude] string? incomeBoostExpirationTime, damageBoostExpirationTime, blockBoostExpirationTime, saleExpirationTime;
    [JsonInclude] string? meltingRecipeName, brewingRecipeName;

    /// <summary>
    /// Raised only by the Score setter, even when the score is unchanged. The other setters and
    /// ResetState are silent.
    /// </summary>
    public event Action? StateUpdate;

    public int Score
    {
        get => score;
        set
        {
            score = value;
            // Raised before the event, so that listeners see both scores up to date. With a top
            // score of 50, a score of 30 leaves it at 50 and one of 80 makes it 80.
            topScore = Math.Max(topScore, value);
            StateUpdate?.Invoke();
        }
    }

    public int TopScore => topScore;
    /// <summary>
    /// Kept apart from the cells: SetField doesn't update it, and after a reset it is 6 while the
    /// field is empty.
    /// </summary>
    public int BricksCount { get => bricksCount; set => bricksCount = value; }
    public int MaxOpenLevel { get => maxOpenLevel; set => maxOpenLevel = value; }
    public int Expirience { get => expirience; set => expirience = value; }
    public int ExpirienceLevel { get => expirienceLevel; set => expirienceLevel = value; }

    /// <summary>-1 in a record from before this field existed.</summary>
    public int CurrentExpirienceLevel { get => currentExpirienceLevel; set => currentExpirienceLevel = value; }
    public int LevelMaxExpirience { get => levelMaxExpirience; set => levelMaxExpirience = value; }
    public int PreviousLevelStats { get => prevLevelStats; set => prevLevelStats = value; }

    public BrickState[] GetField() => [.. bricks ?? []];
    public void SetField(IEnumerable<BrickState> cells) => bricks = [.. cells];
    public ulong[] GetPresetsPrices() => [.. presetPrices ?? []];
    public void SetPresetsPrices(IEnumerable<ulong> prices) => presetPrices = [.. prices];

    // A missing job or booster time reads as already over.
    public DateTime GetRewardTime() => OrNow(rewardDateTime);
    /// <summary>
    /// The recipe name may be null, and then the time alone says nothing about which recipe it was.
    /// </summary>
    public (DateTime Time, string? RecipeName) GetMeltingTime() => (OrNow(meltingDateTime), meltingRecipeName);
    public (DateTime Time, string? RecipeName) GetBrewingTime() => (OrNow(brewingDateTime), brewingRecipeName);
    public DateTime GetIncomeBoostExpirationTime() => OrNow(incomeBoostExpirationTime);
    public DateTime GetDamageBoostExpirationTime() => OrNow(damageBoostExpirationTime);
    public DateTime GetBlockBoostExpirationTime() => OrNow(blockBoostExpirationTime);

    // The others read as never set.
    public DateTime GetLastExitTime() => StoredDate.Read(lastExitTime);
    public DateTime GetMysteryChestTime() => StoredDate.Read(mysteryChestDateTime);
    public DateTime GetDragonslayerChestTime() => StoredDate.Read(dragonslayerChestDateTime);
    public DateTime GetSkinChestTime() => StoredDate.Read(skinChestDateTime);
    public DateTime GetRewardedSkinTime() => StoredDate.Read(rewardedSkinDateTime);
    public DateTime GetSaleExpirationTime() => StoredDate.Read(saleExpirationTime);

    public void SetRewardTimer(DateTime time) => rewardDateTime = StoredDate.Write(time);
    /// <summary>
    /// The time and its recipe are written together, so that a new time can't be paired with the
    /// recipe of an earlier job.
    /// </summary>
    public void SetMeltingTimer(DateTime time, string? recipeName) =>
        (meltingDateTime, meltingRecipeName) = (StoredDate.Write(time), recipeName);
    public void SetBrewingTimer(DateTime time, string? recipeName) =>
        (brewingDateTime, brewingRecipeName) = (StoredDate.Write(time), recipeName);
    public void SetIncomeBoostExpirationTimer(DateTime time) => incomeBoostExpirationTime = StoredDate.Write(time);
    public void SetDamageBoostExpirationTimer(DateTime time) => damageBoostExpirationTime = StoredDate.Write(time);
    public void SetBlockBoostExpirationTimer(DateTime time) => blockBoostExpirationTime = StoredDate.Write(time);
    public void SetLastExitTimer(DateTime time) => lastExitTime = StoredDate.Write(time);
    public void SetMysteryChestTimer(DateTime time) => mysteryChestDateTime = StoredDate.Write(time);
    public void SetDragonslayerChestTimer(DateTime time) => dragonslayerChestDateTime = StoredDate.Write(time);
    public void SetSkinChestTimer(DateTime time) => skinChestDateTime = StoredDate.Write(time);
    public void SetRewardedSkinTimer(DateTime time) => rewardedSkinDateTime = StoredDate.Write(time);
    public void SetSaleExpirationTimer(DateTime time) => saleExpirationTime = StoredDate.Write(time);

    /// <summary>Back to a new game. The top score and a running brew stay.</summary>
    public void ResetState()
    {
        (bricks, bricksCount) = ([], StartingCells);
        // Written to the fields, because the Score property would raise StateUpdate in the middle
        // of the reset.
        score = prevLevelStats = maxOpenLevel = expirience = expirienceLevel = currentExpirienceLevel = 0;
        // Null makes the reward and melting times read as now, and the exit and sale times as
        // never set.
        rewardDateTime = lastExitTime = meltingDateTime = meltingRecipeName = saleExpirationTime = null;
        mysteryChestDateTime = dragonslayerChestDateTime = skinChestDateTime = rewardedSkinDateTime = null;
        // Cleared boosts read as expiring now, which ends them at once.
        incomeBoostExpirationTime = damageBoostExpirationTime = blockBoostExpirationTime = null;
        // The length is kept and only the prices go: four stored prices become four zeros, and
        // null becomes an empty array.
        presetPrices = new ulong[presetPrices?.Length ?? 0];
        // Comes last, when this record already holds the new game's values.
        MergeController.Instance.ResetPresets();
    }

    /// <summary>
    /// The clock is read at each call, so a missing time moves along with it and never lies ahead
    /// as time left to wait.
    /// </summary>
    static DateTime OrNow(string? text) => StoredDate.Read(text, Clock.UtcNow);
}
