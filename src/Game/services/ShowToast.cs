/// <summary>
/// A short message over the game, callable from any code. The caller never waits: the text is
/// taken now and shown a moment later.
/// </summary>
public static class ShowToast
{
    /// <summary>The text of the toast being posted; a second call before it shows replaces it.</summary>
    public static string? toastString;

    public static void showToastMessage(string toastMsg)
    {
        toastString = toastMsg;
    }
}
