using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The level panel of mode 2 (levels 0 to 3 open) and the profile panel side by side at half size, on a
/// save of their own in the temporary folder so the player's progress is neither read nor changed.
/// Start it with <c>--scene ShellPreview</c>.
/// </summary>
public static class ShellPreviewScene
{
    public const string Name = "ShellPreview";

    private const int PreviewMode = 2;
    private const int PreviewUnlocked = 3;

    public static void Build(Scene scene)
    {
        _ = scene;
        SavedState.StoreOverride = PreviewSave.Fresh("shell");
        SavedState.SetInt(SaveKeys.LevelsOfMode(PreviewMode), PreviewUnlocked);

        // The panels' buttons call into a menu; an inactive one answers without running its start.
        var menuObject = new SceneObject("Menu");
        menuObject.SetActive(false);
        MainMenu menu = menuObject.AddComponent<MainMenu>();

        Canvas canvas = UiKit.Canvas("Canvas");
        Transform root = canvas.Transform;
        UiKit.Image(root, "Backdrop", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White, UiSkin.BackdropGradient);
        LevelPanelBuilder.Build(Half(root, "Levels Half", -320f), PreviewMode, menu).SetActive(true);
        ProfilePanelBuilder.Build(Half(root, "Profile Half", 320f), menu).SetActive(true);
    }

    // A full-size screen shrunk to half, centred at x.
    private static Transform Half(Transform root, string name, float x)
    {
        UiRect rect = UiKit.Rect(root, name, UiAnchor.Center, new Vector2(x, 0f), LevelPanelLayout.Reference);
        rect.Transform.LocalScale = new Vector3(0.5f);
        return rect.Transform;
    }

}
