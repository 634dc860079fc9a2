using Engine.Core;

/// <summary>
/// A short message over the game, callable from any code and any thread. The caller never waits: the text is
/// taken now and shown a moment later by the main thread, which stands in for the phone's UI thread.
/// </summary>
public static class ShowToast
{
    /// <summary>The text of the toast being posted; a second call before it shows replaces it.</summary>
    public static volatile string? toastString;

    internal const string RunningLine = "Running on UI thread";

    public static void showToastMessage(string toastMsg)
    {
        toastString = toastMsg;
        VantryMainThread.wkr.AddJob(ToastStep);
    }

    private static void ToastStep()
    {
        Log.Info(RunningLine);
        ToastOverlay.Show(toastString);
    }
}
