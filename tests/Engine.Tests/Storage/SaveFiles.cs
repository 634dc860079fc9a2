using System;
using System.Collections.Generic;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Tests.Storage;

/// <summary>Hand-made save files: the checksum is the hex SHA-256 of the "entries" text exactly as written.</summary>
internal static class SaveFiles
{
    /// <summary>Damaged files by name; where they hold values, the key is "other", which must never load.</summary>
    public static readonly IReadOnlyDictionary<string, string> Corrupt = new Dictionary<string, string>
    {
        ["empty"] = "",
        ["truncated"] = Make("""{"ints":{"other":1},"strings":{"name":"abc"}}""")[..^12],
        ["not JSON"] = "this is not a save file",
        ["top level is an array"] = """[{"version":1}]""",
        ["no entries"] = """{"version":1,"checksum":"00"}""",
        ["no version"] = Make("""{"ints":{"other":1}}""").Replace("\"version\":1,", "", StringComparison.Ordinal),
        ["no checksum"] = """{"version":1,"entries":{"ints":{"other":1}}}""",
        ["version is text"] = Make("""{"ints":{"other":1}}""").Replace("\"version\":1", "\"version\":\"1\"", StringComparison.Ordinal),
        ["group is not an object"] = Make("""{"ints":{"other":1},"floats":[1]}"""),
        ["bad checksum"] = """{"version":1,"checksum":""" + "\"" + Checksum("""{"ints":{"other":2}}""") + "\"" + ""","entries":{"ints":{"other":1}}}""",
        ["text after the object"] = Make("""{"ints":{"other":1}}""") + "}",
    };

    public static string Make(string entries, int version = 1) =>
        "{\"version\":" + version + ",\"checksum\":\"" + Checksum(entries) + "\",\"entries\":" + entries + "}";

    public static string Checksum(string entries) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(entries)));
}
