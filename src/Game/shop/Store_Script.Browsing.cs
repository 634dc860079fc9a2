using Engine.UI;

/// <summary>Browsing with the arrows, buying and the video unlock.</summary>
public sealed partial class Store_Script
{
    public void onNext()
    {
        ShopWidgets.Click();
        if (num >= 0 && num <= 6)
        {
            Reach(num + 1);
        }
        else if (num == 7)
        {
            ReachFirst();
        }
        num = num < 7 ? num + 1 : 0;
        if (num < 0)
        {
            // A damaged index below 0 would count up through values that show nothing.
            num = 0;
        }
    }

    public void onPrev()
    {
        ShopWidgets.Click();
        if (num >= 2 && num <= 7)
        {
            Reach(num - 1);
        }
        else if (num == 1)
        {
            ReachFirst();
        }
        else if (num == 0)
        {
            Reach(7);
        }
        num = num >= 1 ? num - 1 : 7;
        if (num >= GunStoreTable.Count)
        {
            num = GunStoreTable.Count - 1;
        }
    }

    public void onPurchase()
    {
        ShopWidgets.Click();
        if (num < 1 || num >= GunStoreTable.Count)
        {
            return;
        }
        int price = GunStoreTable.Prices[num];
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
        if ((uint)num >= GunStoreTable.Count)
        {
            return;
        }
        string key = SaveKeys.GunVideos(num);
        int count = SavedState.GetInt(key);
        if (count <= 0)
        {
            return;
        }
        SavedState.SetInt(key, count - 1);
        if (count - 1 > 0)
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
                price.Content = GunStoreTable.PriceTexts[k];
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
