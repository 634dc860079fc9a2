using System.Collections.Generic;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The vehicle store on the loadout screen: shows one of the two vehicles, toggles between them, buys the
/// second (<see cref="Cars.Raider"/>) for its gem price and selects the one to use. Vehicle 0 is free and always usable.
/// </summary>
public sealed class Vehicle_Store : Behaviour
{
    public List<SceneObject> vehicles = new();
    public SceneObject? startBtn;
    public SceneObject? buyBtn;
    public Text? price;
    public SceneObject? priceImg;
    public int num;

    public static Vehicle_Store? instance;

    protected override void OnStarted() => instance = this;

    protected override void OnEnabled()
    {
        hidevehicles();
        int current = SavedState.CurrentVehicle;
        // Vehicle 1 passes only when owned; a saved 2 or -1 fails just as an unowned 1 does.
        if (current != 0 && !(current == 1 && SavedState.OwnsVehicle1))
        {
            // A selection of a vehicle not owned, or of none at all, falls back on the free one.
            current = 0;
            SavedState.CurrentVehicle = 0;
        }
        ShopWidgets.SetShown(ShopWidgets.At(vehicles, current), true);
        num = current;
        Usable();
    }

    protected override void OnDisabled() => hidevehicles();

    protected override void OnDestroyed()
    {
        // Clears the reference only if it is still this store, so another one that has since
        // registered is kept.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    public void hidevehicles()
    {
        for (int i = 0; i < vehicles.Count; i++)
        {
            ShopWidgets.SetShown(vehicles[i], false);
        }
    }

    public void onNext() => Turn(num <= 0 ? num + 1 : 0);

    public void onPrev() => Turn(num <= 0 ? 1 : num - 1);

    // Either arrow shows the other car of the two; the number they leave differs only off the two cars.
    private void Turn(int next)
    {
        ShopWidgets.Click();
        if (num == 0)
        {
            ShowSecond();
        }
        else if (num == 1)
        {
            ShowFirst();
        }
        num = next;
    }

    public void onPurchase()
    {
        ShopWidgets.Click();
        if (num != 1)
        {
            return;
        }
        int gems = SavedState.Gems;
        int cost = Cars.Raider.Gems;
        if (gems < cost)
        {
            ShowToast.showToastMessage(ShopCounter.NotEnoughGems);
            return;
        }
        ShopWidgets.SetShown(buyBtn, false);
        ShopWidgets.SetShown(priceImg, false);
        SavedState.OwnsVehicle1 = true;
        SavedState.Gems = gems - cost;
        ShopWidgets.SetShown(startBtn, true);
        SavedState.CurrentVehicle = 1;
    }

    private void ShowFirst()
    {
        hidevehicles();
        ShopWidgets.SetShown(ShopWidgets.At(vehicles, 0), true);
        Usable();
        SavedState.CurrentVehicle = 0;
    }

    private void ShowSecond()
    {
        hidevehicles();
        ShopWidgets.SetShown(ShopWidgets.At(vehicles, 1), true);
        if (SavedState.OwnsVehicle1)
        {
            Usable();
            SavedState.CurrentVehicle = 1;
        }
        else
        {
            ShopWidgets.SetShown(buyBtn, true);
            ShopWidgets.SetShown(priceImg, true);
            ShopWidgets.SetShown(startBtn, false);
            if (price is not null)
            {
                price.Content = Cars.Raider.PriceText;
            }
        }
    }

    /// <summary>
    /// Button state for a vehicle that can be used; callers set CurrentVehicle themselves.
    /// </summary>
    private void Usable()
    {
        ShopWidgets.SetShown(buyBtn, false);
        ShopWidgets.SetShown(priceImg, false);
        ShopWidgets.SetShown(startBtn, true);
    }
}
