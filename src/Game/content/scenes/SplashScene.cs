/*
 * Builds the splash screen's objects in code, then wires them to a splash component that receives
 * the finished panels, progress image and privacy page. Build runs the helpers in a set order
 * under one canvas root, because later siblings draw over earlier ones: artwork, notice, logo,
 * studio line, loading panel, privacy page. The helpers hand back the objects and buttons that
 * need wiring, and no state is kept in this class. The notice and the loading panel both come back
 * inactive, so neither shows until something activates it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halyard.UI;

/// <summary>The first scene: the splash artwork, the privacy notice on first launch, and the menu's loading bar.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const string Intro =
        "Ironfront keeps a few things on this device so the game can pick up where you left off. Nothing of it is sent anywhere.";

    private const string Adverts =
        "The adverts you see are the game's own, built into it: no ad network shows them and nothing about you is shared.";

    /// <summary>
    /// Each entry becomes one ticked row of the notice. The rows push the adverts paragraph down by
    /// 34 units each, while the panel's height is a fixed SplashLayout value, so a longer list
    /// needs that height checked too.
    /// </summary>
    private static readonly string[] Stored =
    [
        "Progress: unlocked levels, cash, gems, guns and outfits.",
        "Settings: sound, graphics quality and controls.",
        "Analytics: a local log of the levels you play. It never leaves this machine.",
    ];

    /// <summary>
    /// Shared by the link's label and, at 0.8 alpha, its underline, so the two stay one colour.
    /// </summary>
    private static readonly Color Link = new(0.52f, 0.76f, 1f);

    public static void Build(Scene scene)
    {
        _ = scene;
        AddCamera();
        Canvas canvas = UiKit.Canvas("Canvas");
        Transform root = canvas.Transform;
        SplashArt.Build(root);
        // The notice's veil dims the artwork but not the logo above it.
        SceneObject privacy = AddPrivacyPanel(root, out ButtonScale accept, out ButtonScale policy);
        AddLogo(root);
        AddStudio(root);
        SceneObject loading = AddLoadingPanel(root, out Image bar);
        // Built after the notice and the logo, so the page draws over both when it opens from the
        // policy link.
        PrivacyPage page = PrivacyPageBuilder.Build(root);
        UiKit.Fade(root);

        var owner = new SceneObject("Splash");
        splash component = owner.AddComponent<splash>();
        // These fields are set only once AddComponent has returned, so code that splash runs
        // during AddComponent cannot count on them.
        component.privacyPanel = privacy;
        component.loadingPanel = loading;
        component.loadingImg = bar;
        component.privacyPage = page;
        // The null-forgiving mark relies on the button builders having created onClick; a button
        // without one would throw here, while the scene is being built.
        accept.onClick!.AddListener(component.Accept);
        policy.onClick!.AddListener(component.PrivacyPolicy);

        // The ads service starts with the game, so its adverts have loaded by the time the menu asks for one.
        new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
    }

    private static void AddCamera()
    {
        // Nothing 3D is drawn; the camera gives the frame a dark clear colour under the canvas.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().ClearColor = new Color(0.02f, 0.025f, 0.03f);
    }

    private static void AddLogo(Transform root)
    {
        UiRect logo = UiKit.Rect(root, "Logo", UiAnchor.Top, new Vector2(0f, -44f), new Vector2(900f, 170f));
        Transform t = logo.Transform;
        // Comes before the title so that the faint crosshair lies behind the letters.
        UiKit.Image(t, "Mark", UiAnchor.Top, new Vector2(0f, 6f), new Vector2(160f), UiSkin.Accent.WithAlpha(0.06f), UiSkin.Icon(UiIcon.Crosshair));
        UiKit.Title(t, "Title", "IRONFRONT", UiAnchor.Top, Vector2.Zero, new Vector2(900f, 120f), TextAnchor.MiddleCenter, 112);
        // The two rules flank the tagline. Each is 150 wide and centred 250 from the middle, so
        // its inner end is at 250 - 75 = 175, five units clear of the 340-wide tagline, which ends
        // at 170. Lengthening the tagline's box means moving both rules.
        UiKit.Image(t, "Rule Left", UiAnchor.Top, new Vector2(-250f, -138f), new Vector2(150f, 3f), UiSkin.Accent);
        UiKit.Image(t, "Rule Right", UiAnchor.Top, new Vector2(250f, -138f), new Vector2(150f, 3f), UiSkin.Accent);
        UiKit.Label(t, "Tagline", "HOLD THE LINE. TAKE BACK THE CITY.", UiAnchor.Top, new Vector2(0f, -124f), new Vector2(340f, 30f),
            UiSkin.SmallSize, UiSkin.Accent, TextAnchor.MiddleCenter, bold: true, fit: true).Wrap = false;
    }

    private static void AddStudio(Transform root)
    {
        // Offsets run from the anchored corner, so the right-hand text needs a negative margin and
        // the version text a positive one to be inset equally.
        UiKit.Label(root, "Studio", "A STEELCREST INTERACTIVE GAME", UiAnchor.BottomRight, new Vector2(-UiSkin.Margin, 14f), new Vector2(360f, 22f),
            UiSkin.SmallSize - 4, UiSkin.TextMuted.WithAlpha(0.8f), TextAnchor.MiddleRight, bold: true).Wrap = false;
        UiKit.Label(root, "Version", "v1.0", UiAnchor.BottomLeft, new Vector2(UiSkin.Margin, 14f), new Vector2(100f, 22f),
            UiSkin.SmallSize - 4, UiSkin.TextMuted.WithAlpha(0.6f), TextAnchor.MiddleLeft).Wrap = false;
    }

    /// <summary>
    /// Lays the panel out from the top down: spinner and label, then the bar, then the tip row. The
    /// bar's image is passed out for the splash component to hold, and the panel itself is
    /// returned.
    /// </summary>
    private static SceneObject AddLoadingPanel(Transform root, out Image bar)
    {
        const float Width = 720f;
        UiRect panel = UiKit.Rect(root, "Loading Panel", UiAnchor.Bottom, new Vector2(0f, 52f), new Vector2(Width, 110f));
        Transform p = panel.Transform;

        Image spinner = UiKit.Spinner(p);
        spinner.SceneObject.AddComponent<SplashSpinner>();
        UiKit.Label(p, "Label", "Loading...", UiAnchor.TopLeft, new Vector2(36f, 0f), new Vector2(300f, 30f), UiSkin.BodySize, UiSkin.TextPrimary,
            TextAnchor.MiddleLeft, bold: true).Wrap = false;

        // The outline is a larger pill drawn first, with the bar on top. It is 4 wider and 4
        // taller than the bar and starts 2 higher (-40 against -42), which leaves an even 2-unit
        // rim all round.
        Image edge = UiKit.Image(p, "Bar Edge", UiAnchor.Top, new Vector2(0f, -40f), new Vector2(Width + 4f, 22f), UiSkin.Outline, UiSkin.Pill);
        // The numerator is the image's own height, 22 here and 24 for the tip tag below, so change
        // it together with the height.
        edge.BorderScale = 22f / 64f;
        bar = UiKit.ProgressBar(p, "Bar", UiAnchor.Top, new Vector2(0f, -42f), new Vector2(Width, 18f), 0f, UiSkin.Accent);

        Image tag = UiKit.Image(p, "Tip Tag", UiAnchor.TopLeft, new Vector2(0f, -78f), new Vector2(48f, 24f), UiSkin.Accent.WithAlpha(0.18f), UiSkin.Pill);
        tag.BorderScale = 24f / 64f;
        UiKit.Label(tag.Transform, "Text", "TIP", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.SmallSize - 4, UiSkin.Accent,
            TextAnchor.MiddleCenter, bold: true).Wrap = false;
        // Starts at 60, which is the 48-wide tag plus a gap of 12, and gives up the same 60 in
        // width to end at the panel's right edge. Both tag and tip are centred on -90: -78 - 12
        // and -76 - 14. The text is empty because SplashTips is given this label as its line.
        Text tip = UiKit.Label(p, "Tip", string.Empty, UiAnchor.TopLeft, new Vector2(60f, -76f), new Vector2(Width - 60f, 28f), UiSkin.SmallSize,
            UiSkin.TextMuted, TextAnchor.MiddleLeft, fit: true);
        tip.Wrap = false;
        panel.SceneObject.AddComponent<SplashTips>().line = tip;

        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// Places the text downwards from the header with a running y, and the buttons upwards from the
    /// bottom edge. The two halves do not measure each other, so taller text can run into the
    /// divider unless SplashLayout.PanelHeight grows.
    /// </summary>
    private static SceneObject AddPrivacyPanel(Transform root, out ButtonScale accept, out ButtonScale policy)
    {
        // The veil catches pointers so nothing behind the notice can be pressed while it is up.
        Image veil = UiKit.Image(root, "Privacy Panel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Overlay.WithAlpha(0.55f), raycastTarget: true);
        var size = new Vector2(SplashLayout.PanelWidth, SplashLayout.PanelHeight);
        Image panel = UiKit.Panel(veil.Transform, "Notice", UiAnchor.Center, new Vector2(SplashLayout.PanelX, SplashLayout.PanelY), size, "Your privacy");
        Transform p = panel.Transform;
        UiKit.Image(p, "Lock", UiAnchor.TopRight, new Vector2(-SplashLayout.Padding, -14f), new Vector2(28f), UiSkin.TextMuted, UiSkin.Icon(UiIcon.Lock));

        const float Pad = SplashLayout.Padding;
        float width = SplashLayout.PanelWidth - (2f * Pad);
        // Here y is the top of the next block and falls as the notice fills. Each step is the
        // block's height plus a gap: 66 for the 56-high intro, 34 for a 28-high row. With three
        // rows the adverts start 18 + 66 + 102 + 10 = 196 below the header.
        float y = -UiSkin.HeaderHeight - 18f;
        Paragraph(p, "Intro", Intro, y, width, 56f, UiSkin.TextPrimary);
        y -= 66f;
        for (int i = 0; i < Stored.Length; i++)
        {
            // A 20-unit tick in a 28-unit row needs 4 above it to sit centred. The text beside it
            // is indented by 32, the tick plus a gap of 12.
            Image dot = UiKit.Image(p, "Bullet " + i, UiAnchor.TopLeft, new Vector2(Pad, y - 4f), new Vector2(20f), UiSkin.Success, UiSkin.Icon(UiIcon.Check));
            dot.PreserveAspect = true;
            Paragraph(p, "Stored " + i, Stored[i], y, width - 32f, 28f, UiSkin.TextPrimary, 32f);
            y -= 34f;
        }
        y -= 10f;
        Paragraph(p, "Adverts", Adverts, y, width, 56f, UiSkin.TextMuted);

        // Measured up from the bottom edge: the divider sits 16 above the top of the accept
        // button.
        float rowTop = SplashLayout.RowBottom + SplashLayout.AcceptHeight + 16f;
        UiKit.Divider(p, "Divider", UiAnchor.BottomLeft, new Vector2(Pad, rowTop), width);
        accept = UiKit.Button(p, "Accept", "Accept & continue", UiAnchor.BottomRight, new Vector2(-Pad, SplashLayout.RowBottom),
            new Vector2(SplashLayout.AcceptWidth, SplashLayout.AcceptHeight), UiButtonStyle.Primary, UiIcon.Check);
        policy = LinkButton(p, "Privacy Policy", "Privacy policy", new Vector2(Pad, SplashLayout.PolicyBottom),
            new Vector2(SplashLayout.PolicyWidth, SplashLayout.PolicyHeight));

        veil.SceneObject.SetActive(false);
        // Returns the veil rather than the inner panel, so switching this one object shows or
        // hides the dimming, the pointer block and the notice together.
        return veil.SceneObject;
    }

    /// <summary>
    /// The width is used as given and is not reduced by the indent, so a caller that indents must
    /// subtract it, as the stored rows do with width - 32.
    /// </summary>
    private static void Paragraph(Transform panel, string name, string content, float top, float width, float height, Color color, float indent = 0f)
    {
        Text text = UiKit.Label(panel, name, content, UiAnchor.TopLeft, new Vector2(SplashLayout.Padding + indent, top), new Vector2(width, height),
            UiSkin.SmallSize + 1, color, TextAnchor.UpperLeft);
        text.LineSpacing = 1.1f;
    }

    // A text link: underlined, no face; it shrinks a little while pressed like every other button.
    private static ButtonScale LinkButton(Transform parent, string name, string label, Vector2 position, Vector2 size) =>
        UiKit.BareButton(parent, name, UiAnchor.BottomLeft, position, size, root =>
        {
            // Clear, so only the text shows. Label and underline are its children, so whatever the
            // button does to the returned visual's transform carries them along.
            Image visual = UiKit.Image(root, "Visual", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear);
            Text text = UiKit.Label(visual.Transform, "Label", label, UiAnchor.Left, Vector2.Zero, new Vector2(size.X, size.Y), UiSkin.BodySize, Link,
                TextAnchor.MiddleLeft, bold: true);
            text.Wrap = false;
            // Read after the text, size and wrapping are set, since the preferred width depends on
            // them. The line follows the words but stops at the button's edge: in a 200-wide
            // button, a 130-wide label gets 130 and a 230-wide one gets 200.
            float underline = System.MathF.Min(size.X, text.PreferredWidth);
            UiKit.Image(visual.Transform, "Underline", UiAnchor.Left, new Vector2(0f, -13f), new Vector2(underline, 2f), Link.WithAlpha(0.8f));
            return visual;
        });
}
