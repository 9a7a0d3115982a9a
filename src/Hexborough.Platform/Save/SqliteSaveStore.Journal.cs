using Microsoft.Data.Sqlite;

namespace Hexborough.Platform.Save;

// The journal on a full disk: folded into the save when a commit meets the full disk, and kept small from
// then on, so space the disk gives back goes to the save and not to a growing journal.
public sealed partial class SqliteSaveStore
{
    // once the disk was found full, far smaller: space the disk gives back must not be eaten by a journal
    // that grows into it (a save is a few pages; 16 is 64 KB), at the cost of a checkpoint every few commits
    private const int FullDiskCheckpointPages = 16;

    // and after each checkpoint cut back to this, so it never keeps more of the disk than it needs (it costs a
    // truncation per checkpoint, which a normal run does not pay)
    private const int JournalSizeLimit = 64 * 1024;

    private void KeepJournalSmall()
    {
        if (smallJournal)
            return;
        try
        {
            Execute(Connection, $"PRAGMA wal_autocheckpoint={FullDiskCheckpointPages}; PRAGMA journal_size_limit={JournalSizeLimit};");
            smallJournal = true;
        }
        catch (SqliteException e)
        {
            log?.Log($"save: the journal could not be made smaller: {e.Message}");
        }
    }

    private void CheckpointAfterFullDisk()
    {
        try
        {
            Execute(Connection, "PRAGMA wal_checkpoint(TRUNCATE);");
        }
        catch (SqliteException e)
        {
            log?.Log($"save: the disk is full and the journal could not be folded into the save: {e.Message}");
        }
    }
}
