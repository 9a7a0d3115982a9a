using Hexborough.Game.Content;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.CommandLine;

/// <summary>--export-save and --import-save: back up or move progress as a JSON file.</summary>
public static class SaveTransfer
{
    public static int Export(DataPaths paths, string file, ILogSink log)
    {
        // reading the save changes nothing: no backup for it
        SaveOpenResult opened = SaveStoreOpener.Open(paths.DataDir, log, backupAtOpen: false);
        using ISaveStore store = opened.Store;
        if (opened.Message != null)
            Console.Error.WriteLine(opened.Message);
        try
        {
            SaveJson.Export(store, file, paths.DataDir);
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
            Console.Error.WriteLine($"Hexborough: {file} was not imported: {e.Message}. The old save is unchanged.");
            return ExitCodes.FileRefused;
        }
        store.Backup();
        log.Log($"Imported the save from {Path.GetFullPath(file)}");
        Console.WriteLine($"Imported {store.Keys.Count} saved values from {Path.GetFullPath(file)}");
        return ExitCodes.Ok;
    }
}
