namespace Hexborough.Platform.Save;

/// <summary>What <see cref="SaveStoreOpener.Open"/> found and did.</summary>
/// <param name="Store">The open store, ready for use.</param>
/// <param name="Message">A player-facing note when the save had to be recovered; <c>null</c> when all was fine.</param>
/// <param name="DamagedFile">Where a damaged save was moved, or <c>null</c>.</param>
/// <param name="RestoredBackup">The backup that was copied into place, or <c>null</c>.</param>
public sealed record SaveOpenResult(ISaveStore Store, string? Message, string? DamagedFile = null, string? RestoredBackup = null);
