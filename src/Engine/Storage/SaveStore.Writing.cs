/*
 * Saves the store to disk for the autosave timer, Flush and Dispose, which all go through Write.
 * Write copies the entries under _gate, then serializes and writes the copy while holding only
 * _writeGate. The locks are taken in that order, _writeGate outside and _gate inside; taking them
 * the other way round elsewhere could deadlock.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Core;

namespace Engine.Storage;

public sealed partial class SaveStore
{
    private void OnAutosave()
    {
        lock (_gate)
        {
            // Cleared before the write, so a change made while the file is being written arms the
            // timer again.
            _autosavePending = false;
            if (_disposed)
            {
                return;
            }
        }
        try
        {
            Write();
        }
        catch (Exception e)
        {
            // An exception escaping a timer callback ends the process; the game must keep running.
            Log.Exception("Save store autosave of " + FilePath + " failed", e);
        }
    }

    private void Write()
    {
        lock (_writeGate)
        {
            KeyValuePair<string, SaveEntry>[] snapshot;
            long changes;
            lock (_gate)
            {
                changes = _changes;
                if (changes == _savedChanges)
                {
                    return;
                }
                snapshot = [.. _entries];
            }
            byte[] bytes = SaveStoreFile.Serialize(snapshot);
            try
            {
                WriteFile(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Save file " + FilePath + " could not be written: " + e.Message);
                TryDelete(TempPath);
                return;
            }
            lock (_gate)
            {
                // Records the count taken with the snapshot, not the current one. If the snapshot
                // was taken at 7 and a Set during the write made it 8, 7 is stored and the store
                // stays dirty.
                _savedChanges = changes;
            }
            AfterWrite?.Invoke();
        }
    }

    private void WriteFile(byte[] bytes)
    {
        string? folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            // The contents must reach the disk before the swap, or a power cut could leave the
            // save file's name on incomplete data.
            stream.Flush(flushToDisk: true);
        }
        AfterTempFileWritten?.Invoke();
        // File.Replace needs an existing destination, so the first save is a plain move and makes
        // no backup.
        if (File.Exists(FilePath))
        {
            File.Replace(TempPath, FilePath, BackupPath);
        }
        else
        {
            File.Move(TempPath, FilePath);
        }
    }
}
