/*
 * Assembles the shop screen and returns it hidden. Build lays out the backdrop and header, makes
 * the model, and then the four pages, of which the item page needs the costumes that dressing the
 * model yields. A ShopCounter on the panel serves the other three pages, and a Shop_Manager
 * receives pages and tabs as parallel arrays. Showing the panel also shows the model, through
 * ShowWhileEnabled. Tab, Page, Box, Line and Objects are the shared pieces that the page builders
 * of this class rely on.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The costume shop of the main menu: four tabs down the left (items, cash, gems, packs), the open panel
/// beside them and the shop's own model standing where the hero stands, dressed by the item shop.
/// </summary>
public static partial class ShopPanelBuilder
{
    /// <summary>
    /// The index is the panel number: it pairs a name with the icon at the same place in TabIcons
    /// and with the page in the pages array of Build, so all three must be reordered together.
    /// </summary>
    private static readonly string[] TabNames = { "ITEMS", "CASH", "GEMS", "PACKS" };
    private static readonly UiIcon[] TabIcons = { UiIcon.Shirt, UiIcon.Coin, UiIcon.Gem, UiIcon.Bag };

    /// <summary>Builds the shop (inactive) and its model; <paramref name="opener"/> gets the panel.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu, ShopOpener opener)
    {
        // Both checks run before anything is created, so a missing argument leaves no half-built
        // shop on the canvas.
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(opener);
        Image screen = UiKit.Image(canvas, "Shop Panel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear, raycastTarget: true);
        SceneObject panel = screen.SceneObject;
        // Hidden before any component joins it, because ShowWhileEnabled brings out the model as
        // soon as it is enabled.
        panel.SetActive(false);
        Transform root = screen.Transform;
        Image shade = UiKit.Image(root, "Shade", UiAnchor.Left, Vector2.Zero, new Vector2(880f, 0f), Color.White,
            SpriteFactory.Gradient(UiSkin.Backdrop.WithAlpha(0.92f), UiSkin.Backdrop.WithAlpha(0f), vertical: false));
        // Anchoring from the bottom left to the top left corner makes the height follow the
        // screen, which is why the size above has a height of 0. With the pivot on the left edge,
        // the 880 units of width extend to the right.
        shade.Rect.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        shade.Rect.Pivot = new Vector2(0f, 0.5f);
        MenuWidgets.Header(root, "SHOP", "Dress your soldier, stock up for the fight", UiIcon.Cart, opener.Close);
        // The header is looked up by name; if no child is called Header, the badges attach to the
        // screen itself.
        Transform header = root.Find("Header") ?? root;
        // Both badges start at 0 and join the menu's text lists. Cash is shifted left by the 150
        // width of the gems badge plus a gap, so a wider gems badge needs the same change in the
        // next line.
        menu.gemsTxt.Add(UiKit.CurrencyBadge(header, "Gems", UiCurrency.Gems, 0, UiAnchor.Right, new Vector2(-UiSkin.Margin, 0f), 150f));
        menu.cashTxt.Add(UiKit.CurrencyBadge(header, "Cash", UiCurrency.Cash, 0, UiAnchor.Right, new Vector2(-UiSkin.Margin - 150f - UiSkin.Gap, 0f), 190f));

        // Comes before the pages, because BuildItems needs the costumes.
        SceneObject model = BuildModel(menu, out CostumeSet costumes);
        panel.AddComponent<ShowWhileEnabled>().target = model;
        MenuCameraShot shot = panel.AddComponent<MenuCameraShot>();
        shot.position = MenuBackdrop.ShopCameraPosition;
        shot.target = MenuBackdrop.ShopCameraTarget;
        ShopCounter counter = panel.AddComponent<ShopCounter>();

        var pages = new SceneObject[4];
        pages[0] = BuildItems(root, costumes);
        pages[1] = BuildCash(root, counter);
        pages[2] = BuildGems(root, counter);
        pages[3] = BuildPacks(root, counter);
        // Created before the tabs, whose handlers capture it, and attached only once both arrays
        // are full.
        Shop_Manager manager = panel.AddComponent<Shop_Manager>();
        var tabs = new SceneObject[4];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Keeps the tab's own number for its handler; i itself would be 4 for all of them by
            // the time of a click.
            int n = i;
            tabs[i] = Tab(root, "Tab " + TabNames[i], ShopLayout.Tab(i), ShopLayout.TabSize, TabNames[i], TabIcons[i], () => manager.ShowPanel(n));
        }
        manager.Attach(pages, tabs);
        // Until this is set, ShopOpener.Open returns without doing anything.
        opener.shopPanel = panel;
        return panel;
    }

    // The shop's own model, where the hero stands, idling; it shows only while the shop is open.
    private static SceneObject BuildModel(MainMenu menu, out CostumeSet costumes)
    {
        CharacterParts model = CharacterModel.Build("Shop Model", CharacterLook.Hero);
        SceneObject root = model.Root;
        // Copies the hero's place and facing once, at build time. Without a player in the menu the
        // model stays where CharacterModel put it.
        if (menu.Player is { } hero)
        {
            root.Transform.Position = hero.Transform.Position;
            root.Transform.Rotation = hero.Transform.Rotation;
        }
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = HumanoidClips.LocomotionController();
        animator.SetFloat(HumanoidClips.SpeedParameter, 0f);
        costumes = CostumeModels.Dress(model);
        root.SetActive(false);
        return root;
    }

    /// <summary>A tab: child 0 is its "selected" marker, then the icon and the name.</summary>
    internal static SceneObject Tab(Transform parent, string name, Vector2 topLeft, Vector2 size, string label, UiIcon? icon, Action onClick)
    {
        ButtonScale button = UiKit.FaceButton(parent, name, UiAnchor.TopLeft, ShopLayout.Pin(topLeft), size, face =>
        {
            face.Sprite = UiSkin.Rounded;
            face.Type = ImageType.Sliced;
            face.Color = UiSkin.PanelHeader;
            Transform root = face.Transform;
            Image marker = UiKit.Image(root, "Selected", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Accent, UiSkin.Rounded);
            // The negative size shrinks the stretched inner pane by 6 in total, 3 on each side,
            // leaving a rim of the accent colour. As a child of the marker it appears and
            // disappears with it.
            UiKit.Image(marker.Transform, "Inner", UiAnchor.Stretch, Vector2.Zero, new Vector2(-6f), UiSkin.AccentDark, UiSkin.Rounded);
            marker.SceneObject.SetActive(false);
            float left = 12f;
            if (icon is { } picture)
            {
                UiKit.Image(root, "Icon", UiAnchor.Left, new Vector2(12f, 0f), new Vector2(30f), UiSkin.TextPrimary, UiSkin.Icon(picture));
                left = 50f;
            }
            // Offset and size together keep the label from left to 8 short of the right edge. With
            // an icon, left is 50: the width shrinks by 58 and the centre moves 21, so the text
            // starts at 50. Without one, left is 12, giving 20 and 2.
            Text text = UiKit.Label(root, "Label", label, UiAnchor.Stretch, new Vector2((left - 8f) * 0.5f, 0f), new Vector2(-left - 8f, 0f),
                UiSkin.BodySize, UiSkin.TextPrimary, icon is null ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft, bold: true, fit: true);
            text.Wrap = false;
        });
        button.onClick!.AddListener(onClick);
        return button.SceneObject;
    }

    /// <summary>
    /// Fills its parent and starts inactive, so a page stays unseen until something selects it.
    /// </summary>
    private static SceneObject Page(Transform root, string name)
    {
        UiRect page = UiKit.Rect(root, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        page.SceneObject.SetActive(false);
        return page.SceneObject;
    }

    private static Image Box(Transform parent, string name, Vector2 topLeft, Vector2 size, Color color) =>
        UiKit.Image(parent, name, UiAnchor.TopLeft, ShopLayout.Pin(topLeft), size, color, UiSkin.RoundedLarge);

    /// <summary>
    /// Centres the text unless told otherwise; callers that want it at the left must pass the
    /// alignment.
    /// </summary>
    private static Text Line(Transform parent, string name, string content, Vector2 topLeft, Vector2 size, int fontSize, Color color, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiKit.Line(parent, name, content, UiAnchor.TopLeft, ShopLayout.Pin(topLeft), size, fontSize, color, alignment, bold, fit: true);

    /// <summary>
    /// Keeps order and length, so positions in the result match those in the input; an empty list
    /// gives an empty list.
    /// </summary>
    private static List<SceneObject> Objects<T>(IReadOnlyList<T> items)
        where T : Component
    {
        var list = new List<SceneObject>(items.Count);
        foreach (T item in items)
        {
            list.Add(item.SceneObject);
        }
        return list;
    }
}
