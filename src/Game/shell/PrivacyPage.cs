using System.IO;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The privacy policy as a page of the game: what it keeps, in which files of this machine, and that nothing is
/// sent anywhere. It opens over the screen it was asked from, which it hides and brings back on close; the
/// header's back button (and so the back key) and its close button close it.
/// </summary>
public sealed class PrivacyPage : Behaviour
{
    public Text? savePath;
    public Text? logPath;
    public Text? analyticsPath;

    private readonly ScreenReturn _return = new();

    /// <summary>True while the page is up.</summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Opens the page; <paramref name="from"/>, when given, hides until the page closes.</summary>
    public void Open(SceneObject? from)
    {
        MainMenu.instance?.ClickBtnSound();
        // The folders follow the environment of this run, so the page names the files this very game writes.
        SetText(savePath, Path.Combine(App.DataDirectory, Engine.Storage.SaveStore.DefaultFileName));
        SetText(logPath, Log.FilePath ?? Path.Combine(App.StateDirectory, "game.log"));
        SetText(analyticsPath, LocalAnalytics.FilePath);
        if (from is not null && !ReferenceEquals(from, SceneObject))
        {
            _return.Set(from);
            from.SetActive(false);
        }
        SceneObject.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        MainMenu.instance?.ClickBtnSound();
        SceneObject.SetActive(false);
        _return.Take()?.SetActive(true);
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
