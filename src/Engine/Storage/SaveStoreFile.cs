/*
 * Turns a snapshot of the store into the bytes of a save file and back. Serialize builds the
 * entries first, hashes them, and then wraps them with the version and checksum. Read passes the
 * bytes to ReadRoot, which walks the top level and leaves the groups to ReadEntries and each value
 * to TryReadValue, all sharing one forward-only reader passed by reference. Values go into the
 * caller's dictionary before the checksum is compared, so Read empties it again on failure.
 * Nothing here touches the disk or the log; remarks go back to the caller as notes.
 */
using System;
using System.Buffers;
using System.Collections.Generic;
using System.Security.Cryptography;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// The save file's format, written compactly:
/// <c>{"version":1,"checksum":"&lt;hex&gt;","entries":{"ints":{…},"floats":{…},"strings":{…}}}</c>.
/// The checksum is the lower-case hex SHA-256 of the exact bytes of the "entries" value as they
/// stand in the file, from its '{' to its '}': a reader checks it without re-serializing, and a
/// value of the wrong kind inside a file whose checksum holds is skipped on its own rather than
/// condemning the whole file. Non-finite floats are written as the strings "NaN", "Infinity" and
/// "-Infinity", which JSON numbers cannot hold.
/// </summary>
internal static class SaveStoreFile
{
    public const int Version = 1;

    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Sorts the caller's array in place, so pass a private copy, as Write does with its snapshot.
    /// </summary>
    public static byte[] Serialize(KeyValuePair<string, SaveEntry>[] entries)
    {
        // Sorted keys keep the file stable from one write to the next.
        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        var body = new ArrayBufferWriter<byte>(256 + (entries.Length * 32));
        // Disposing the writer flushes its last bytes into the buffer, so WrittenSpan may be read
        // only after this block.
        using (var writer = new Utf8JsonWriter(body))
        {
            writer.WriteStartObject();
            WriteGroup(writer, Ints, SaveValueKind.Int, entries);
            WriteGroup(writer, Floats, SaveValueKind.Float, entries);
            WriteGroup(writer, Strings, SaveValueKind.String, entries);
            writer.WriteEndObject();
        }

        var file = new ArrayBufferWriter<byte>(body.WrittenCount + 128);
        using (var writer = new Utf8JsonWriter(file))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteString("checksum", Checksum(body.WrittenSpan));
            writer.WritePropertyName("entries");
            // Copies in the very bytes that were hashed; formatting them anew could change them
            // and break the checksum. Validation is skipped because the writer above has just
            // produced them.
            writer.WriteRawValue(body.WrittenSpan, skipInputValidation: true);
            writer.WriteEndObject();
        }
        return file.WrittenSpan.ToArray();
    }

    public static string Checksum(ReadOnlySpan<byte> entries) => Convert.ToHexStringLower(SHA256.HashData(entries));

    /// <summary>
    /// Reads a file's values into <paramref name="into"/>. Returns null when the file is good,
    /// with the skipped values and other remarks in <paramref name="notes"/>; otherwise the reason
    /// the file as a whole cannot be trusted (and <paramref name="into"/> is left empty).
    /// </summary>
    public static string? Read(ReadOnlySpan<byte> bytes, string file, Dictionary<string, SaveEntry> into, List<LogLine> notes)
    {
        // Utf8JsonReader rejects a byte order mark, so it is cut off first. Offsets in ReadRoot
        // count from the shortened span.
        if (bytes.StartsWith(Bom))
        {
            bytes = bytes[Bom.Length..];
        }
        if (bytes.IsEmpty)
        {
            return "the file is empty";
        }
        string? failure;
        try
        {
            failure = ReadRoot(bytes, file, into, notes);
        }
        catch (JsonException e)
        {
            failure = "not valid JSON: " + e.Message;
        }
        catch (InvalidOperationException e)
        {
            // Thrown for text that is not valid UTF-8.
            failure = "unreadable text: " + e.Message;
        }
        // A failure can come after values were already added, for instance when the checksum
        // differs. Clearing them lets TryLoad hand the same dictionary to the backup without
        // mixing two files.
        if (failure is not null)
        {
            into.Clear();
            notes.Clear();
        }
        return failure;
    }

    /// <summary>
    /// Takes the top-level properties in any order and checks only after the loop that the required
    /// ones were there. Returns null when the file is accepted, else the reason.
    /// </summary>
    private static string? ReadRoot(ReadOnlySpan<byte> bytes, string file, Dictionary<string, SaveEntry> into, List<LogLine> notes)
    {
        // Nesting deeper than 16 throws a JsonException, which Read turns into a failure. The
        // format itself needs three levels: root, entries and group.
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 16 });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return "the top level is not an object";
        }
        // Zero means not seen yet, since a version read from the file must be at least 1.
        int version = 0;
        string? checksum = null;
        ReadOnlySpan<byte> entries = default;
        bool hasEntries = false;
        // The span is the whole file, so a truncated one makes Read throw instead of ending the
        // loop quietly.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("version"u8))
            {
                reader.Read();
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out version) || version < 1)
                {
                    return "\"version\" is not a positive whole number";
                }
            }
            else if (reader.ValueTextEquals("checksum"u8))
            {
                reader.Read();
                if (reader.TokenType != JsonTokenType.String)
                {
                    return "\"checksum\" is not a string";
                }
                checksum = reader.GetString();
            }
            else if (reader.ValueTextEquals("entries"u8))
            {
                reader.Read();
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    return "\"entries\" is not an object";
                }
                // If "entries" appears twice, the last one wins. Dropping the earlier values keeps
                // the dictionary in step with the bytes the checksum is compared against.
                into.Clear();
                notes.Clear();
                int start = (int)reader.TokenStartIndex;
                string? problem = ReadEntries(ref reader, file, into, notes);
                if (problem is not null)
                {
                    return problem;
                }
                // ReadEntries stops on the closing brace, so BytesConsumed is the index just after
                // it. In {"entries":{}} start is 11 and BytesConsumed is 13, which slices out {}.
                entries = bytes[start..(int)reader.BytesConsumed];
                hasEntries = true;
            }
            else
            {
                // Moves from the name to its value; Skip then passes over the contents if that is
                // an object or array, and stays put on a plain value.
                reader.Read();
                reader.Skip();
            }
        }
        // Anything but white space after the top-level object throws here.
        reader.Read();

        if (version == 0)
        {
            return "no \"version\"";
        }
        if (checksum is null)
        {
            return "no \"checksum\"";
        }
        if (!hasEntries)
        {
            return "no \"entries\"";
        }
        // Ignoring case lets a checksum in upper-case hex match too.
        if (!string.Equals(checksum, Checksum(entries), StringComparison.OrdinalIgnoreCase))
        {
            return "the checksum does not match the entries";
        }
        // A newer version is not a failure: the known groups are kept. The note goes in front so
        // that it is logged before those about skipped values.
        if (version > Version)
        {
            notes.Insert(0, new LogLine(LogLevel.Warning,
                $"Save file {file} has version {version}, newer than {Version}; loading the values this version can read."));
        }
        return null;
    }

    /// <summary>
    /// Expects the reader on the opening brace of "entries" and leaves it on the matching closing
    /// one, which ReadRoot relies on to measure the hashed bytes. A known group that is not an
    /// object fails the whole file; an unknown group or an unfit value only adds a note.
    /// </summary>
    private static string? ReadEntries(ref Utf8JsonReader reader, string file, Dictionary<string, SaveEntry> into, List<LogLine> notes)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string group = reader.GetString()!;
            SaveValueKind kind = group switch
            {
                Ints => SaveValueKind.Int,
                Floats => SaveValueKind.Float,
                Strings => SaveValueKind.String,
                _ => SaveValueKind.None,
            };
            reader.Read();
            if (kind == SaveValueKind.None)
            {
                notes.Add(new LogLine(LogLevel.Warning, $"Save file {file}: unknown group \"{group}\" ignored."));
                reader.Skip();
                continue;
            }
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                return $"\"{group}\" is not an object";
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                if (TryReadValue(ref reader, kind, out SaveEntry entry))
                {
                    // A repeated key overwrites the earlier value, even across groups: with "a" in
                    // both "ints" and a later "strings", the string stays.
                    into[key] = entry;
                }
                else
                {
                    notes.Add(new LogLine(LogLevel.Error,
                        $"Save file {file}: \"{key}\" in \"{group}\" is not {KindName(kind)}; skipped."));
                    // TryReadValue has not moved the reader, so this passes over an object or
                    // array standing where a value belongs; otherwise its contents would be taken
                    // for further keys.
                    reader.Skip();
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Looks at the current token without advancing. The value must fit the group's kind: under
    /// "ints", both 1.5 and 3000000000 fail TryGetInt32 and give false, while under "floats" a
    /// whole number such as 2 is accepted.
    /// </summary>
    private static bool TryReadValue(ref Utf8JsonReader reader, SaveValueKind kind, out SaveEntry entry)
    {
        entry = default;
        switch (kind)
        {
            case SaveValueKind.Int when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int number):
                entry = SaveEntry.FromInt(number);
                return true;
            case SaveValueKind.Float when reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float single):
                entry = SaveEntry.FromFloat(single);
                return true;
            case SaveValueKind.Float when reader.TokenType == JsonTokenType.String && TryReadNonFinite(ref reader, out float special):
                entry = SaveEntry.FromFloat(special);
                return true;
            case SaveValueKind.String when reader.TokenType == JsonTokenType.String:
                entry = SaveEntry.FromString(reader.GetString()!);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Matches the three spellings WriteGroup produces, case included, so "nan" is refused and the
    /// entry is skipped.
    /// </summary>
    private static bool TryReadNonFinite(ref Utf8JsonReader reader, out float value)
    {
        if (reader.ValueTextEquals("NaN"u8))
        {
            value = float.NaN;
        }
        else if (reader.ValueTextEquals("Infinity"u8))
        {
            value = float.PositiveInfinity;
        }
        else if (reader.ValueTextEquals("-Infinity"u8))
        {
            value = float.NegativeInfinity;
        }
        else
        {
            value = 0f;
            return false;
        }
        return true;
    }

    /// <summary>
    /// Goes through the full array once per group and picks out one kind, so each group keeps the
    /// sorted key order. A kind without entries still gives an empty object.
    /// </summary>
    private static void WriteGroup(Utf8JsonWriter writer, string name, SaveValueKind kind, KeyValuePair<string, SaveEntry>[] entries)
    {
        writer.WriteStartObject(name);
        foreach (KeyValuePair<string, SaveEntry> pair in entries)
        {
            SaveEntry entry = pair.Value;
            if (entry.Kind != kind)
            {
                continue;
            }
            switch (kind)
            {
                case SaveValueKind.Int:
                    writer.WriteNumber(pair.Key, entry.Number);
                    break;
                // WriteNumber throws for NaN and infinities, so only finite floats may reach it;
                // the unguarded Float case below must stay after this one. Negative infinity is
                // neither NaN nor above zero, so it ends up as "-Infinity".
                case SaveValueKind.Float when float.IsFinite(entry.Float):
                    writer.WriteNumber(pair.Key, entry.Float);
                    break;
                case SaveValueKind.Float:
                    writer.WriteString(pair.Key, float.IsNaN(entry.Float) ? "NaN" : entry.Float > 0 ? "Infinity" : "-Infinity");
                    break;
                default:
                    writer.WriteString(pair.Key, entry.Text);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Wording for the skipped-value note. ReadEntries passes over unknown groups before reading
    /// values, so the last arm is reached only for strings.
    /// </summary>
    private static string KindName(SaveValueKind kind) => kind switch
    {
        SaveValueKind.Int => "an int",
        SaveValueKind.Float => "a float",
        _ => "a string",
    };
}
