using System.Globalization;
using Engine.Core;

/// <summary>
/// The design the six costume categories share: showing the category's items on the shop's character,
/// labelling each item's purchase and video buttons, buying for gems, unlocking after rewarded videos and
/// recording the selected item. The categories give their lists and their names for the operations.
/// </summary>
public abstract class CostumeChanger : Behaviour
{
    private const string Purchased = "Purchased";
    private const string Claimed = "Claimed";

    /// <summary>Index of the item whose video button was pressed last.</summary>
    public int indexNum;

    private VideoRewardHook? _videoHook;

    /// <summary>The category's keys, prices and toast.</summary>
    public abstract CostumeCategory Category { get; }

    protected abstract int ItemCount { get; }

    protected abstract SceneObject? ItemAt(int i);

    protected abstract SceneObject? PurchaseButtonAt(int i);

    protected abstract SceneObject? VideoButtonAt(int i);

    protected override void OnEnabled()
    {
        ShopVideoCounts.SeedOnce();
        _videoHook ??= new VideoRewardHook(this, RewardForMobile);
        _videoHook.Attach();
    }

    protected override void OnDisabled() => _videoHook?.Detach();

    /// <summary>The selected item, or −1 when the stored value is −1 or names no item of the list.</summary>
    public int SelectedItem => SavedState.GetWornItem(Category.SelectedKey, ItemCount);

    /// <summary>True for the starting item and for an item whose owned flag is not 0.</summary>
    public bool IsOwned(int i) => CostumeCatalogue.IsOwned(Category, i);

    private bool IsSelectable(int i) => (uint)i < (uint)ItemCount && CostumeCatalogue.IsSelectable(Category, i);

    public void HideAll()
    {
        for (int i = 0; i < ItemCount; i++)
        {
            ShopWidgets.SetShown(ItemAt(i), false);
        }
    }

    public void ShowCurrentItem()
    {
        HideAll();
        ShopWidgets.SetShown(ItemAt(SelectedItem), true);
    }

    public void UpdateInfo()
    {
        ShowCurrentItem();
        for (int i = 0; i < ItemCount; i++)
        {
            if (IsOwned(i))
            {
                MarkOwned(i);
            }
            else if (Category.HasPrice(i))
            {
                ShopWidgets.SetLabel(PurchaseButtonAt(i), Category.PriceText(i));
                ShopWidgets.SetLabel(VideoButtonAt(i), Count(i));
            }
        }
    }

    public void OnVideoBtnClick(int num)
    {
        ShopWidgets.Click();
        indexNum = num;
    }

    public void RewardForMobile()
    {
        int i = indexNum;
        if ((uint)i >= (uint)ItemCount || IsOwned(i))
        {
            // An index beyond the list has no item to pay, and an owned item has nothing left to unlock.
            return;
        }
        if (!ShopVideoCounts.TakeOne(Category.VideosKey(i), out int left))
        {
            return;
        }
        if (left > 0)
        {
            ShopWidgets.SetLabel(VideoButtonAt(i), Count(i));
            return;
        }
        if (Category.ClickOnUnlock)
        {
            ShopWidgets.Click();
        }
        MarkOwned(i);
        SavedState.SetInt(Category.OwnedKey(i), 1);
        SavedState.SetInt(Category.SelectedKey, i);
        Show(i);
        ShowToast.showToastMessage(Category.UnlockToast);
    }

    /// <summary>Previews item <paramref name="num"/>; selects it when it is the starting item or its owned flag is exactly 1.</summary>
    protected void Show(int num)
    {
        ShopWidgets.Click();
        HideAll();
        SceneObject? item = ItemAt(num);
        if (item is not null)
        {
            VantryMainThread.wkr.AddJob(() => ShopWidgets.SetShown(item, true));
        }
        if (IsSelectable(num))
        {
            SavedState.SetInt(Category.SelectedKey, num);
        }
    }

    /// <summary>Buys item <paramref name="num"/> for gems when it is not owned and has a price the balance covers, then refreshes.</summary>
    protected void Purchase(int num)
    {
        ShopWidgets.Click();
        HideAll();
        ShopWidgets.SetShown(ItemAt(num), true);
        if ((uint)num < (uint)ItemCount && !IsOwned(num) && Category.HasPrice(num))
        {
            int price = Category.Price(num);
            int gems = SavedState.GetInt(SaveKeys.Gems);
            if (gems >= price)
            {
                SavedState.SetInt(SaveKeys.Gems, gems - price);
                SavedState.SetInt(Category.OwnedKey(num), 1);
                SavedState.SetInt(Category.SelectedKey, num);
            }
            else
            {
                ShowToast.showToastMessage(ShopCounter.NotEnoughGems);
            }
        }
        UpdateInfo();
    }

    /// <summary>Hides the lock marker of item <paramref name="i"/> (child 3 of its video button's card).</summary>
    protected virtual void HideLock(int i) =>
        ShopWidgets.SetShown(ShopWidgets.Child(VideoButtonAt(i)?.Transform.Parent?.SceneObject, 3)?.SceneObject, false);

    private void MarkOwned(int i)
    {
        SceneObject? video = VideoButtonAt(i);
        SceneObject? purchase = PurchaseButtonAt(i);
        HideLock(i);
        ShopWidgets.SetInteractable(video, false);
        ShopWidgets.SetChildShown(video, 1, false);
        ShopWidgets.SetChildShown(purchase, 1, false);
        ShopWidgets.SetInteractable(purchase, false);
        ShopWidgets.SetLabel(video, Claimed);
        ShopWidgets.SetLabel(purchase, Purchased);
    }

    private string Count(int i) => SavedState.GetInt(Category.VideosKey(i)).ToString(CultureInfo.InvariantCulture);
}
