namespace Wheelwatt.Core;

/// <summary>One earlier save kept in the backups folder, and the local time at which it was taken.</summary>
public sealed record SaveBackup(string Path, DateTime Time);
