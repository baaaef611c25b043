/*
 * Copies the field, experience and block count between the live hub and gameState, which Progress
 * then stores under GameId. OnCreate calls LoadGame after the cells are set up, and starts from
 * nothing when it returns false. Saved blocks are matched to cells by position in the list, so
 * both sides must keep the same order and length.
 */
namespace Oreholm.Game;

// The hub is the one writer of the field's saved state.
public sealed partial class GameController
{
    /// <summary>Brings the saved field back. False when there is none.</summary>
    public bool LoadGame()
    {
        MakeMigrations();
        var saved = gameState.GetField();
        if (saved.Length != cells.Length) return false;

        // Count, experience and catalogue come back before any block, because each SpawnBrick
        // below calls SaveGame, which would otherwise write their unloaded values over the stored
        // ones.
        totalBricksCount = Math.Clamp(gameState.BricksCount, GameState.StartingCells, maxBricksCount);
        LoadExperience();
        Catalogue.UpdateState(gameState, initial: true);
        Recount();
        foreach (var (cell, state) in cells.Zip(saved).Where(pair => pair.Second.level >= 0))
        {
            if (cell.exist && Catalogue.GetPresset(state.level) is not null)
                SpawnBrick(cell.coords, state.level, (BrickType)state.type, state.IsOpened, instant: false);
            else Log.Warning($"The saved block of level {state.level} on cell {cell.index} doesn't exist and is skipped");
        }
        UpdateTapCounter(0);
        return true;
    }

    public void SaveGame()
    {
        // Empty cells are written too, which keeps one entry per cell for the length check in
        // LoadGame.
        gameState.SetField(cells.Select(cell => cell.brick is { } brick ? new(brick.Level, brick.Open, brick.Type) : BrickState.Empty));
        gameState.BricksCount = totalBricksCount;
        gameState.ExpirienceLevel = MaxExpirienceLevel;
        gameState.CurrentExpirienceLevel = CurrentExpirienceLevel;
        gameState.Expirience = CurrentExpirience;
        gameState.LevelMaxExpirience = LevelMaxExpirience;
        gameState.PreviousLevelStats = prevLevelMaxExpirience;
        Catalogue.WriteState(gameState);
        Progress.SaveGameState(GameId);
    }

    void LoadExperience()
    {
        MaxExpirienceLevel = gameState.ExpirienceLevel;
        if (gameState.CurrentExpirienceLevel == -1) Log.Info("Migration detected, init CurrentExpirienceLevel with MaxExpirienceLevel");
        // A stored -1 means no current level was saved: with a highest level of 7 it becomes 7.
        CurrentExpirienceLevel =
            Math.Max(0, gameState.CurrentExpirienceLevel == -1 ? MaxExpirienceLevel : gameState.CurrentExpirienceLevel);
        LevelMaxExpirience = gameState.LevelMaxExpirience > 0 ? gameState.LevelMaxExpirience : levelPresets[0].LevelExpirience;
        prevLevelMaxExpirience = gameState.PreviousLevelStats;
        CurrentExpirience = gameState.Expirience;
    }
}
