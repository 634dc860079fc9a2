/*
 * Builds the canvas that both the windowed render benchmark and the headless UI benchmark measure,
 * so the two time the same widgets. The overload without parameters does the work and returns the
 * canvas; the one taking a scene gives Scenes.Register the signature it is passed and only
 * forwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Benchmarks;

/// <summary>200 widgets on one canvas: 100 buttons, each an image with a text label, in a grid filling the screen.</summary>
public static class UiBenchScene
{
    public const string Name = "UiBench";
    public const int Buttons = 100;

    public static Canvas Build()
    {
        var canvasObject = new SceneObject("Canvas") { Layer = Layers.UI };
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        Sprite rounded = SpriteFactory.RoundedRect(10);
        for (int i = 0; i < Buttons; i++)
        {
            // Button 37 is column 7, row 3, placed at (898, -226). The whole grid ends 1268 units
            // across and 706 down.
            int column = i % 10;
            int row = i / 10;
            var o = new SceneObject("Button " + i) { Layer = Layers.UI };
            o.Transform.SetParent(canvasObject.Transform, false);
            UiRect rect = o.AddComponent<UiRect>();
            // Anchors and pivot all sit in the top-left corner, so positions count from there and
            // a negative y moves down.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 1f);
            rect.AnchoredPosition = new Vector2(16f + (column * 126f), -16f - (row * 70f));
            rect.SizeDelta = new Vector2(118f, 60f);
            Image image = o.AddComponent<Image>();
            image.Sprite = rounded;
            image.Type = ImageType.Sliced;
            image.Color = new Color(0.1f, 0.12f, 0.15f, 0.85f);
            o.AddComponent<Button>();

            var label = new SceneObject("Label") { Layer = Layers.UI };
            label.Transform.SetParent(o.Transform, false);
            UiRect labelRect = label.AddComponent<UiRect>();
            labelRect.Stretch();
            Text text = label.AddComponent<Text>();
            text.Content = "Item " + i;
            text.FontSize = 20;
            text.Alignment = TextAnchor.MiddleCenter;
            text.Color = Color.White;
        }
        return canvas;
    }

    public static void Build(Scene scene)
    {
        _ = scene;
        Build();
    }
}
