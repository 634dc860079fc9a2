using System;
using System.IO;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Tests.Services;

/// <summary>Keeps what the game writes to its state folder (the analytics events) out of the real home while tests run.</summary>
internal static class TestStateFolder
{
    public static string Root { get; } = Path.Combine(Path.GetTempPath(), "ironfront-test-state-" + Environment.ProcessId);

    [ModuleInitializer]
    internal static void Redirect()
    {
        App.StateDirectoryOverride = Root;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(Root, recursive: true);
            }
            catch (IOException)
            {
            }
        };
    }
}
