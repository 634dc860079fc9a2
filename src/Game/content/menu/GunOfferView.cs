/*
 * Polls the store every frame, but rewrites the labels only when the gun index or its saved video
 * count differs from the last pair written.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>Writes the shown gun's price on the buy button and its remaining videos on the video button, when they change.</summary>
public sealed class GunOfferView : Behaviour
{
    public Store_Script? store;
    public Text? buyLabel;
    public Text? videoLabel;

    /// <summary>
    /// Neither start value matches a valid gun, so the first valid frame always writes.
    /// </summary>
    private int _gun = -1;
    private int _videos = int.MinValue;

    protected override void OnFrame()
    {
        if (store is null)
        {
            return;
        }
        int gun = store.num;
        // The cast turns a negative index into a huge one, so one comparison checks both ends.
        if ((uint)gun >= (uint)Guns.All.Count)
        {
            return;
        }
        int videos = SavedState.GetInt(SaveKeys.GunVideos(gun));
        if (gun == _gun && videos == _videos)
        {
            return;
        }
        _gun = gun;
        _videos = videos;
        if (buyLabel is not null)
        {
            buyLabel.Content = "BUY " + UiKit.FormatAmount(Guns.All[gun].Price);
        }
        if (videoLabel is not null)
        {
            // 1 gives "1 VIDEO"; 0 and negative counts give "0 VIDEOS".
            videoLabel.Content = videos == 1 ? "1 VIDEO" : System.Math.Max(0, videos).ToString(CultureInfo.InvariantCulture) + " VIDEOS";
        }
    }
}
