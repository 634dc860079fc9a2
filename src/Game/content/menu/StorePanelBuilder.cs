using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The loadout screen between the level choice and the mission: the gun store at the left (the gun on its
/// stand in a window, its name and stat bars, the eight thumbnails, buy and video), the vehicle store at the
/// right (the car on its turntable, arrows, the 500-gem purchase), and Play at the lower right, shown while
/// the gun on show is owned. Behind the panel the camera looks into the showroom.
/// </summary>
public static partial class StorePanelBuilder
{
    /// <summary>Builds the panel (inactive); its cash and gem texts join <paramref name="menu"/>'s.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu)
    {
        Image screen = UiKit.Image(canvas, "Store Panel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear, raycastTarget: true);
        SceneObject panel = screen.SceneObject;
        panel.SetActive(false);
        Transform root = screen.Transform;
        MenuWidgets.Header(root, "LOADOUT", "Gear up before you deploy", UiIcon.Gun, menu.BackFromStore);
        Transform header = root.Find("Header") ?? root;
        menu.gemsTxt.Add(UiKit.CurrencyBadge(header, "Gems", UiCurrency.Gems, 0, UiAnchor.Right, new Vector2(-UiSkin.Margin, 0f), 150f));
        menu.cashTxt.Add(UiKit.CurrencyBadge(header, "Cash", UiCurrency.Cash, 0, UiAnchor.Right, new Vector2(-UiSkin.Margin - 150f - UiSkin.Gap, 0f), 190f));

        Store_Script guns = BuildGunStore(root);
        Vehicle_Store vehicles = BuildVehicleStore(root);
        StoreRoomBuilder.Build(panel, guns, vehicles);

        ButtonScale play = UiKit.Button(root, "Play", "PLAY", UiAnchor.BottomRight, MenuLayout.BottomActionPosition, MenuLayout.BottomActionSize,
            UiButtonStyle.Primary, UiIcon.Play);
        MenuWidgets.LabelSize(play, 32);
        play.onClick!.AddListener(menu.OnStorePlayBtnClick);
        guns.startBtn = play.SceneObject;
        return panel;
    }

    // A faint pane over a 3D window, nothing opaque, so the stand shows clearly through it.
    private static void Window(Transform parent, string name, Vector2 topLeft, Vector2 size) =>
        UiKit.Image(parent, name, UiAnchor.TopLeft, ShopLayout.Pin(topLeft), size, UiSkin.TextPrimary.WithAlpha(0.04f), UiSkin.RoundedLarge);

    private static Image Band(Transform parent, string name, Vector2 topLeft, Vector2 size) =>
        UiKit.Image(parent, name, UiAnchor.TopLeft, ShopLayout.Pin(topLeft), size, UiSkin.Panel, UiSkin.RoundedLarge, raycastTarget: true);

    private static Text Line(Transform parent, string name, string content, Vector2 topLeft, Vector2 size, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = true) =>
        UiKit.Line(parent, name, content, UiAnchor.TopLeft, ShopLayout.Pin(topLeft), size, fontSize, color, alignment, bold, fit: true);

    private static ButtonScale Arrow(Transform parent, string name, Vector2 topLeft, UiIcon icon)
    {
        Vector2 centre = topLeft + (ShopLayout.ArrowSize * 0.5f);
        return UiKit.IconButton(parent, name, icon, UiAnchor.Center,
            new Vector2(centre.X - (MenuLayout.Reference.X * 0.5f), (MenuLayout.Reference.Y * 0.5f) - centre.Y), ShopLayout.ArrowSize.X, UiButtonStyle.Secondary);
    }
}
