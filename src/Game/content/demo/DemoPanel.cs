/*
 * Builds the demo's whole UI in code and hands its live parts to a DemoController. Build creates
 * the canvas object, hangs the panel and its widgets below it, and adds the controller to that
 * same object before connecting the button and slider events to it. Every element goes through
 * AddRect, which fixes one top-left convention; AddImage and AddText add visuals to that rect, and
 * AddSlider and AddTextInput combine those into controls. Callers adjust the defaults afterwards,
 * so those overrides must follow the helper calls.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The demo's panel: a title, a button that lights a lamp and fills a bar, a slider, a text field and a
/// frame-rate readout. Laid out for the 1280×720 reference: the button's centre is at (144, 122) and the
/// lamp's at (282, 122) in window pixels, which the window tests rely on.
/// </summary>
public static class DemoPanel
{
    private static readonly Color Accent = new(1f, 0.55f, 0.1f);
    private static readonly Color PanelColor = new(0.08f, 0.09f, 0.11f, 0.78f);

    /// <summary>
    /// Each call creates another canvas object with its own controller, and nothing is returned to
    /// the caller.
    /// </summary>
    public static void Build()
    {
        var canvasObject = new SceneObject("Canvas") { Layer = Layers.UI };
        canvasObject.AddComponent<Canvas>();
        Transform canvas = canvasObject.Transform;

        Image panel = AddImage("Panel", canvas, new Vector2(24f, -24f), new Vector2(400f, 340f), PanelColor, SpriteFactory.RoundedRect(16));
        Transform p = panel.Transform;
        AddText("Title", p, new Vector2(20f, -14f), new Vector2(360f, 40f), "Engine demo", 28, bold: true, TextAnchor.MiddleLeft);

        // Offsets add up from the panel's corner, itself 24 in and 24 down: the centre is x = 24 +
        // 20 + 100 = 144 and y = 24 + 70 + 28 = 122. Moving the panel therefore moves the click
        // point too.
        Image buttonImage = AddImage("Button", p, new Vector2(20f, -70f), new Vector2(200f, 56f), Accent, SpriteFactory.RoundedRect(12));
        Button button = buttonImage.SceneObject.AddComponent<Button>();
        Text buttonLabel = AddText("Label", buttonImage.Transform, Vector2.Zero, new Vector2(200f, 56f), "Press me", 24, bold: true, TextAnchor.MiddleCenter);

        // Centre: x = 24 + 240 + 18 = 282, y = 24 + 80 + 18 = 122, level with the button's.
        Image lamp = AddImage("Lamp", p, new Vector2(240f, -80f), new Vector2(36f, 36f), new Color(0.45f, 0.45f, 0.45f), SpriteFactory.Circle());
        lamp.RaycastTarget = false;

        // This text is typed by hand to match the 0.5 set in AddSlider; change both together.
        Text sliderLabel = AddText("Slider Label", p, new Vector2(20f, -136f), new Vector2(360f, 24f), "Volume 50%", 18, bold: false, TextAnchor.MiddleLeft);
        Slider slider = AddSlider(p, new Vector2(20f, -164f), new Vector2(360f, 24f));

        TextInput input = AddTextInput(p, new Vector2(20f, -204f), new Vector2(360f, 44f));

        AddText("Bar Label", p, new Vector2(20f, -258f), new Vector2(360f, 24f), "Health", 18, bold: false, TextAnchor.MiddleLeft);
        AddImage("Bar Back", p, new Vector2(20f, -286f), new Vector2(360f, 24f), new Color(0.2f, 0.2f, 0.22f, 0.9f), SpriteFactory.RoundedRect(8));
        Image bar = AddImage("Bar", p, new Vector2(20f, -286f), new Vector2(360f, 24f), new Color(0.85f, 0.2f, 0.18f), SpriteFactory.RoundedRect(8));
        // Replaces the Sliced type AddImage set, so that FillAmount governs how much shows. From
        // 0.4, each press adds 0.15, so the fourth press reaches the cap of 1.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.4f;
        bar.RaycastTarget = false;

        // Parented to the canvas, not the panel, then moved from AddRect's top-left corner to the
        // bottom right: 16 in from the right edge and 12 up.
        Text fps = AddText("Frame Rate", canvas, Vector2.Zero, new Vector2(260f, 30f), "", 18, bold: false, TextAnchor.LowerRight);
        UiRect fpsRect = fps.SceneObject.GetComponent<UiRect>()!;
        fpsRect.AnchorMin = fpsRect.AnchorMax = new Vector2(1f, 0f);
        fpsRect.Pivot = new Vector2(1f, 0f);
        fpsRect.AnchoredPosition = new Vector2(-16f, 12f);

        DemoController controller = canvasObject.AddComponent<DemoController>();
        controller.Lamp = lamp;
        controller.Bar = bar;
        controller.ButtonLabel = buttonLabel;
        controller.SliderLabel = sliderLabel;
        controller.FrameRate = fps;
        controller.Field = input;
        // Must sit on the controller's own object, because OnButtonPressed looks the source up
        // there to play its click.
        canvasObject.AddComponent<AudioSource>().PlayOnEnable = false;
        button.OnClick.AddListener(controller.OnButtonPressed);
        // Attached after AddSlider has assigned the starting value, so that assignment cannot
        // reach OnSliderChanged or alter the master volume.
        slider.OnValueChanged.AddListener(controller.OnSliderChanged);
    }

    /// <summary>An element anchored at its parent's top-left corner, <paramref name="position"/> from it (y down is negative).</summary>
    private static UiRect AddRect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name) { Layer = Layers.UI };
        o.Transform.SetParent(parent, false);
        UiRect rect = o.AddComponent<UiRect>();
        // Equal anchors pin the element to one point, so SizeDelta is its actual size and doesn't
        // stretch with the parent.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static Image AddImage(string name, Transform parent, Vector2 position, Vector2 size, Color color, Sprite sprite)
    {
        UiRect rect = AddRect(name, parent, position, size);
        Image image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        // Sliced keeps rounded corners from stretching with the size; callers wanting another type
        // set it on the returned image.
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    private static Text AddText(string name, Transform parent, Vector2 position, Vector2 size, string content, int fontSize, bool bold, TextAnchor alignment)
    {
        UiRect rect = AddRect(name, parent, position, size);
        Text text = rect.SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Alignment = alignment;
        text.Color = Color.White;
        return text;
    }

    private static Slider AddSlider(Transform parent, Vector2 position, Vector2 size)
    {
        Image back = AddImage("Slider", parent, position, size, new Color(0.2f, 0.2f, 0.22f, 0.9f), SpriteFactory.RoundedRect(10));
        Image fill = AddImage("Fill", back.Transform, Vector2.Zero, size, Accent, SpriteFactory.RoundedRect(10));
        // The fill lies over the track, so it lets the pointer through to the slider's own image.
        fill.RaycastTarget = false;
        Image handle = AddImage("Handle", back.Transform, Vector2.Zero, new Vector2(30f, 30f), Color.White, SpriteFactory.Circle());
        handle.Type = ImageType.Simple;
        Slider slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.SceneObject.GetComponent<UiRect>();
        slider.HandleRect = handle.SceneObject.GetComponent<UiRect>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0.5f;
        return slider;
    }

    private static TextInput AddTextInput(Transform parent, Vector2 position, Vector2 size)
    {
        Image back = AddImage("Name Field", parent, position, size, new Color(0.16f, 0.17f, 0.2f, 0.95f), SpriteFactory.RoundedRect(10));
        // Insets the text 12 on both sides, hence the width less 24: a 360 wide field leaves 336.
        // The placeholder uses the same rect so both start at the same spot.
        Text text = AddText("Text", back.Transform, new Vector2(12f, 0f), new Vector2(size.X - 24f, size.Y), "", 20, bold: false, TextAnchor.MiddleLeft);
        Text placeholder = AddText("Placeholder", back.Transform, new Vector2(12f, 0f), new Vector2(size.X - 24f, size.Y), "Type a name...", 20, bold: false, TextAnchor.MiddleLeft);
        placeholder.Color = new Color(1f, 1f, 1f, 0.4f);
        TextInput input = back.SceneObject.AddComponent<TextInput>();
        input.TextComponent = text;
        input.Placeholder = placeholder;
        input.CharacterLimit = 24;
        return input;
    }
}
