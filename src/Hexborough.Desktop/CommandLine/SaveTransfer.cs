using Hexborough.Game.Content;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.CommandLine;

/// <summary>--export-save and --import-save: back up or move progress as a JSON file.</summary>
public static class SaveTransfer
{
    public static int Export(DataPaths paths, string file, string? contentDir, ILogSink log)
    {
        // reading the save changes nothing: no backup for it
        SaveOpenResult opened = SaveStoreOpener.Open(paths.DataDir, log, backupAtOpen: false);
        using ISaveStore store = opened.Store;
        if (opened.Message != null)
            Console.Error.WriteLine(opened.Message);
        try
        {
            SaveJson.Export(AsLoaded(store, contentDir, log), file, paths.DataDir);
        }
        catch (Exception e) when (e is SaveExportException or IOException or UnauthorizedAccessException)
        {
            log.Log("Export failed: " + e.Message);
            Console.Error.WriteLine($"Hexborough: the save was not exported: {e.Message}");
            return ExitCodes.FileRefused;
        }
        log.Log($"Exported the save to {Path.GetFullPath(file)}");
        Console.WriteLine($"Exported {store.Keys.Count} saved values to {Path.GetFullPath(file)}");
        return ExitCodes.Ok;
    }

    /// <summary>
    /// The save as the game would load it: a stored value the start-up would mend (a step time ahead of the
    /// clock, after a run with the clock set wrong) is exported mended, so the game's own export always imports again.
    /// </summary>
    private static ISaveStore AsLoaded(ISaveStore store, string? contentDir, ILogSink log)
    {
        GameContent content;
        try
        {
            content = ContentLoader.Load(contentDir);
        }
        catch (ContentException e)
        {
            // the export is how a player keeps progress through a broken install: it goes out as stored
            log.Log("Export: the content cannot be read, so the values go out as stored: " + e.Message);
            return store;
        }
        var values = new Dictionary<string, SaveValue>(StringComparer.Ordinal);
        foreach (string key in store.Keys)
            if (store.TryGet(key, out SaveValue? value))
                values[key] = value;
        var copy = new MemorySaveStore();
        foreach ((string key, SaveValue value) in values)
            copy.Set(key, value);
        foreach (SaveFault fault in SaveRules.For(content, DateTime.Now).Review(values, forImport: true))
        {
            log.Log("Export: " + fault.LoadLine);
            if (fault.repaired == null)
                copy.Delete(fault.key);
            else
                copy.Set(fault.key, fault.repaired);
        }
        return copy;
    }

    public static int Import(DataPaths paths, string file, string? contentDir, ILogSink log)
    {
        if (!File.Exists(file))
        {
            Console.Error.WriteLine($"Hexborough: {file} does not exist");
            return ExitCodes.FileRefused;
        }
        // the rules need the map and the buildings this version has
        GameContent content = ContentLoader.Load(contentDir);
        var rules = SaveRules.For(content, DateTime.Now);
        // a refused file changes nothing, so the open makes no backup; a good import is backed up below
        SaveOpenResult opened = SaveStoreOpener.Open(paths.DataDir, log, backupAtOpen: false);
        using ISaveStore store = opened.Store;
        try
        {
            SaveJson.Import(store, file, SaveKeys.Schema, rules.Refusal);
        }
        catch (SaveImportException e)
        {
            log.Log("Import refused: " + e.Message);
            // the reasons are sentences of their own: one full stop before the next
            Console.Error.WriteLine($"Hexborough: {file} was not imported: {e.Message.TrimEnd('.')}. The old save is unchanged.");
            return ExitCodes.FileRefused;
        }
        store.Backup();
        log.Log($"Imported the save from {Path.GetFullPath(file)}");
        Console.WriteLine($"Imported {store.Keys.Count} saved values from {Path.GetFullPath(file)}");
        return ExitCodes.Ok;
    }
}
