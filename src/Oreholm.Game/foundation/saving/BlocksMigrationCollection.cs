namespace Oreholm.Game.Version;

public sealed record BlocksMigrationPreset(ItemSO oldBlock, ItemSO newBlock);

/// <summary>The block items that have been renamed since the builds without a <see cref="VersionState"/>.</summary>
public sealed class BlocksMigrationCollection : Collection<BlocksMigrationPreset>;
