using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Core;

public sealed partial class AdsManager
{
    /// <summary>The analytics app, set once the analytics dependencies are found available.</summary>
    public volatile AnalyticsApp? app;

    /// <summary>When set (tests), every analytics name passed to <see cref="LogEvent"/> is appended to it.</summary>
    internal static List<string>? LoggedEvents { get; set; }

    /// <summary>Logs the analytics event <paramref name="name"/>; never waits for the analytics start-up and never throws.</summary>
    public void LogEvent(string name)
    {
        LoggedEvents?.Add(name);
        try
        {
            LocalAnalytics.LogEvent(name);
            DebugLog("Logging an Event: " + name);
        }
        catch (Exception e)
        {
            DebugLog("Exception Generated" + e);
        }
    }

    private void InitializeAnalytics()
    {
        LocalAnalytics.CheckAndFixDependenciesAsync().ContinueWith(ResolveAnalytics, TaskScheduler.Default);
    }

    // Runs on whatever thread finished the check: it only stores the app or writes the error line.
    private void ResolveAnalytics(Task<DependencyStatus> check)
    {
        if (!check.IsCompletedSuccessfully)
        {
            Log.Error("Could not resolve all analytics dependencies: " + (check.Exception?.GetBaseException().Message ?? "cancelled"));
            return;
        }
        DependencyStatus status = check.Result;
        if (status == DependencyStatus.Available)
        {
            app = LocalAnalytics.DefaultInstance;
        }
        else
        {
            Log.Error("Could not resolve all analytics dependencies: " + status);
        }
    }
}
