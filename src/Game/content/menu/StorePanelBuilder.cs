using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The loadout screen between the level choice and the mission: the shared header with the wallet, two framed
/// areas ("GunStore" and "VehicleStore") that hold the gun and vehicle stores, each showing a placeholder
/// until its store is built into it, and Play at the lower right.
/// </summary>
public static class StorePanelBuilder
{
    /// <summary>Builds the panel (inactive); its cash text joins <paramref name="menu"/>'s.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu)
    {
        Image screen = MenuWidgets.Screen(canvas, "Store Panel", opaque: false);
        Transform root = screen.Transform;
        MenuWidgets.Header(root, "LOADOUT", "Gear up before you deploy", UiIcon.Gun, menu.BackFromStore);
        Transform header = root.Find("Header") ?? root;
        menu.cashTxt.Add(UiKit.CurrencyBadge(header, "Cash", UiCurrency.Cash, 0, UiAnchor.Right, new Vector2(-UiSkin.Margin, 0f), 190f));

        float height = MenuLayout.Reference.Y + MenuLayout.StoreTop - MenuLayout.StoreBottom;
        float gunWidth = MenuLayout.Reference.X - (2f * MenuLayout.StoreSide) - MenuLayout.StoreGap - MenuLayout.VehicleStoreWidth;
        Image guns = UiKit.Panel(root, "GunStore", UiAnchor.TopLeft, new Vector2(MenuLayout.StoreSide, MenuLayout.StoreTop),
            new Vector2(gunWidth, height), "GUN STORE");
        Placeholder(guns.Transform, UiIcon.Gun, "Gun store", "Rifles, pistols and launchers");
        Image vehicles = UiKit.Panel(root, "VehicleStore", UiAnchor.TopRight, new Vector2(-MenuLayout.StoreSide, MenuLayout.StoreTop),
            new Vector2(MenuLayout.VehicleStoreWidth, height), "VEHICLE STORE");
        Placeholder(vehicles.Transform, UiIcon.Car, "Vehicle store", "Rides for the convoy");

        ButtonScale play = UiKit.Button(root, "Play", "PLAY", UiAnchor.BottomRight, MenuLayout.BottomActionPosition, MenuLayout.BottomActionSize,
            UiButtonStyle.Primary, UiIcon.Play);
        MenuWidgets.LabelSize(play, 32);
        play.onClick!.AddListener(menu.OnStorePlayBtnClick);
        UiKit.Label(root, "Hint", "Your gear carries over from mission to mission", UiAnchor.BottomLeft,
            new Vector2(MenuLayout.StoreSide + 4f, MenuLayout.BottomActionPosition.Y + ((MenuLayout.BottomActionSize.Y - 28f) * 0.5f)),
            new Vector2(600f, 28f), UiSkin.SmallSize, UiSkin.TextMuted).Wrap = false;

        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    // A faint silhouette with a caption, in its own object so the store that arrives can remove it whole.
    private static void Placeholder(Transform area, UiIcon icon, string caption, string line)
    {
        UiRect body = UiKit.Rect(area, "Placeholder", UiAnchor.Stretch, new Vector2(0f, -UiSkin.HeaderHeight * 0.5f), new Vector2(0f, -UiSkin.HeaderHeight));
        Transform b = body.Transform;
        Image inset = UiKit.Image(b, "Inset", UiAnchor.Stretch, Vector2.Zero, new Vector2(-2f * UiSkin.Padding), UiSkin.PanelInset.WithAlpha(0.5f), UiSkin.Rounded);
        Transform t = inset.Transform;
        UiKit.Image(t, "Halo", UiAnchor.Center, new Vector2(0f, 34f), new Vector2(230f), UiSkin.TextPrimary.WithAlpha(0.035f), UiSkin.Circle);
        Image art = UiKit.Image(t, "Silhouette", UiAnchor.Center, new Vector2(0f, 34f), new Vector2(190f), UiSkin.TextPrimary.WithAlpha(0.2f), UiSkin.Icon(icon));
        art.PreserveAspect = true;
        UiKit.Label(t, "Caption", caption, UiAnchor.Center, new Vector2(0f, -92f), new Vector2(360f, 34f), UiSkin.HeadingSize - 4, UiSkin.TextPrimary,
            TextAnchor.MiddleCenter, bold: true).Wrap = false;
        UiKit.Label(t, "Line", line, UiAnchor.Center, new Vector2(0f, -124f), new Vector2(360f, 26f), UiSkin.SmallSize, UiSkin.TextMuted,
            TextAnchor.MiddleCenter).Wrap = false;
        MenuWidgets.Tag(t, "Soon", "COMING SOON", UiAnchor.TopRight, new Vector2(-14f, -14f), new Vector2(130f, 26f), UiSkin.Accent.WithAlpha(0.2f), UiSkin.Accent);
    }
}
