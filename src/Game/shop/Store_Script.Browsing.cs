using Engine.UI;

/// <summary>Browsing with the arrows, buying and the video unlock.</summary>
public sealed partial class Store_Script
{
    public void onNext()
    {
        ShopWidgets.Click();
        int last = GunTable.Count - 1;
        if (num >= 0 && num < last)
        {
            Reach(num + 1);
        }
        else if (num == last)
        {
            ReachFirst();
        }
        num = num < last ? num + 1 : 0;
        if (num < 0)
        {
            // A damaged index below 0 would count up through values that show nothing.
            num = 0;
        }
    }

    public void onPrev()
    {
        ShopWidgets.Click();
        int last = GunTable.Count - 1;
        if (num >= 2 && num <= last)
        {
            Reach(num - 1);
        }
        else if (num == 1)
        {
            ReachFirst();
        }
        else if (num == 0)
        {
            Reach(last);
        }
        num = num >= 1 ? num - 1 : last;
        if (num > last)
        {
            num = last;
        }
    }

    public void onPurchase()
    {
        ShopWidgets.Click();
        if (num < 1 || num >= GunTable.Count)
        {
            return;
        }
        int price = GunTable[num].Price;
        int cash = SavedState.Cash;
        if (cash < price)
        {
            ShowToast.showToastMessage(ShopCounter.NotEnoughCash);
            return;
        }
        ShopWidgets.SetShown(buyBtn, false);
        SavedState.SetInt(SaveKeys.Gun(num), 1);
        SavedState.Cash = cash - price;
        ShopWidgets.SetShown(startBtn, true);
        SavedState.CurrentGun = num;
        Select_Gun(num);
    }

    public void OnVideoReward()
    {
        if ((uint)num >= (uint)GunTable.Count)
        {
            return;
        }
        if (!ShopVideoCounts.TakeOne(SaveKeys.GunVideos(num), out int left) || left > 0)
        {
            return;
        }
        ShopWidgets.SetShown(buyBtn, false);
        SavedState.SetInt(SaveKeys.Gun(num), 1);
        ShopWidgets.SetShown(startBtn, true);
        SavedState.CurrentGun = num;
    }

    /// <summary>The shown gun's video button: remembers the store as the claimant and starts a video.</summary>
    public void WatchVideo()
    {
        ShopWidgets.Click();
        ShopVideoClaim.Request(this);
    }

    // Shows gun k reached by an arrow; selects it when owned, else shows its price.
    private void Reach(int k)
    {
        Display(k);
        if (SavedState.GetFlag(SaveKeys.Gun(k)))
        {
            ShopWidgets.SetShown(buyBtn, false);
            ShopWidgets.SetShown(startBtn, true);
            SavedState.CurrentGun = k;
        }
        else
        {
            ShopWidgets.SetShown(buyBtn, true);
            ShopWidgets.SetShown(startBtn, false);
            Text? price = ShopWidgets.Child(ShopWidgets.At(ButtonImgs, k)?.SceneObject, 2)?.SceneObject.GetComponent<Text>();
            if (price is not null)
            {
                price.Content = GunTable[k].PriceText;
            }
        }
    }

    // Gun 0 is not tested for ownership: it is everyone's from the first start.
    private void ReachFirst()
    {
        Display(0);
        ShopWidgets.SetShown(buyBtn, false);
        ShopWidgets.SetShown(startBtn, true);
        SavedState.CurrentGun = 0;
    }
}
