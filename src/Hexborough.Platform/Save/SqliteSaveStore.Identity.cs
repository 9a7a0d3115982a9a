using System.Buffers.Binary;

namespace Hexborough.Platform.Save;

// The save's identity: a random number of its own, rewritten with a count at every commit so that every journal
// (-wal) the save leaves holds it. A journal whose identity is not the file's belongs to another save.
public sealed partial class SqliteSaveStore
{
    /// <summary>The row that holds the identity; it is not one of the save's values (never in Keys, never exported).</summary>
    internal const string IdentityKey = "saveIdentity";

    // four random ints, then the commit count as two
    internal const int IdentityBytes = 24;

    private readonly byte[] identity = new byte[IdentityBytes];
    private long commits;

    /// <summary>The identity's random part, for tests.</summary>
    internal ReadOnlySpan<byte> Identity => identity.AsSpan(0, 16);

    private void TakeIdentity()
    {
        if (values.Remove(IdentityKey, out SaveValue? saved) && saved.Kind == SaveValueKind.IntList && saved.IntList!.Count == IdentityBytes / 4)
        {
            for (int i = 0; i < 4; i++)
                BinaryPrimitives.WriteInt32LittleEndian(identity.AsSpan(i * 4), saved.IntList[i]);
            commits = (long)(uint)saved.IntList[4] | ((long)saved.IntList[5] << 32);
            return;
        }
        // a new GUID's bytes come from the system's secure random source without loading the crypto library
        Guid.NewGuid().TryWriteBytes(identity.AsSpan(0, 16));
    }

    // PERF: one more row per commit, written from a buffer kept for it
    private void WriteIdentity(KvWriter kv)
    {
        commits++;
        BinaryPrimitives.WriteInt64LittleEndian(identity.AsSpan(16), commits);
        kv.UpsertEncoded(IdentityKey, SaveValueKind.IntList, identity);
    }
}
