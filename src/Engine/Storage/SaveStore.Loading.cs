/*
 * Fills a new store from disk, trying the save file first and its backup second. Each candidate is
 * read whole and passed to SaveStoreFile.Read, which either fills _entries or returns a reason for
 * refusing it. A refused file is renamed out of the way, while one that could not be read stays
 * where it is. I/O and access errors are logged instead of thrown, so construction carries on with
 * an empty store when neither file loads.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Engine.Core;

namespace Engine.Storage;

public sealed partial class SaveStore
{
    // Runs in the constructor, before the store is shared, so it takes no lock.
    private void Load()
    {
        // A leftover temporary file is a write that never reached its rename: the save file or
        // its backup still holds the values from before it.
        if (File.Exists(TempPath) && TryDelete(TempPath))
        {
            Log.Warning("Save store removed an unfinished write " + TempPath + ".");
        }
        // Taken before TryLoad, which may move a damaged file aside; checking afterwards would
        // miss that there had been one.
        bool mainExisted = File.Exists(FilePath);
        if (TryLoad(FilePath))
        {
            return;
        }
        if (TryLoad(BackupPath))
        {
            Log.Warning("Save store " + FilePath + " loaded its backup " + BackupPath + ".");
            return;
        }
        if (mainExisted || File.Exists(BackupPath))
        {
            Log.Warning("Save store " + FilePath + " starts empty: neither the file nor its backup could be read.");
        }
    }

    /// <summary>
    /// True only when the file was read and accepted. A missing file gives false without a log
    /// line, as on a first run.
    /// </summary>
    private bool TryLoad(string file)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(file))
            {
                return false;
            }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save file " + file + " could not be read: " + e.Message);
            return false;
        }

        var notes = new List<LogLine>();
        string? failure = SaveStoreFile.Read(bytes, file, _entries, notes);
        if (failure is not null)
        {
            MoveAside(file, failure);
            return false;
        }
        // Remarks about an accepted file, such as skipped values, are logged only now; Read clears
        // them when it refuses a file.
        foreach (LogLine note in notes)
        {
            Log.Write(note.Level, note.Message);
        }
        return true;
    }

    // Keeps a damaged file for inspection as <file>.corrupt-<UTC time>, adding -1, -2 … rather than overwrite one.
    private static void MoveAside(string file, string reason)
    {
        string stem = file + ".corrupt-" + App.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = stem;
        for (int i = 1; File.Exists(aside); i++)
        {
            aside = stem + "-" + i.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            // With a damaged save file gone from its path, the next write takes the plain move in
            // WriteFile, so File.Replace does not put the damaged file over the backup.
            File.Move(file, aside);
            Log.Error("Save file " + file + " is corrupt (" + reason + "); moved it aside to " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save file " + file + " is corrupt (" + reason + ") and could not be moved aside: " + e.Message);
        }
    }

    /// <summary>
    /// File.Delete does not throw for a missing file, so true means the file is gone, not that it
    /// was there.
    /// </summary>
    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Save store could not delete " + file + ": " + e.Message);
            return false;
        }
    }
}
