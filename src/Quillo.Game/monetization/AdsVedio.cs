using System.Collections;
using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Game.Monetization;

/// <summary>
/// The coin-for-video offer of a scene. The offer panel invites the player to watch a rewarded video; when the ad service reports
/// the reward earned, the gift panel deals 30, 60, 50 and 200 coins face down over four boxes. The first tap credits its box's coins
/// at once; when its box has popped the other values show, and 3 s later the panel closes, the amount goes to the message ticker and
/// the scene's banner comes back. Shops open it with <see cref="Show"/> when coins are short, gift icons with <see cref="ShowPanel1"/>.
/// </summary>
public sealed class AdsVedio : Component
{
    /// <summary>Seconds of game time from the reveal to the close.</summary>
    public const float CLOSE_DELAY = 3;

    /// <summary>The values of one deal, in the order they are put in the pot.</summary>
    public static readonly IReadOnlyList<string> Values = ["30", "60", "50", "200"];

    /// <summary>The offer created last; not cleared when its scene ends, so callers test it.</summary>
    public static AdsVedio? instace { get; private set; }

    /// <summary>The offer panel, with a watch button bound to <see cref="ShowVideo"/> and a close button bound to <see cref="Close1"/>.</summary>
    public Node? panel1 { get; set; }

    /// <summary>The gift panel with the four boxes and their labels.</summary>
    public Node? panel2 { get; set; }

    /// <summary>The hint over the face-down boxes, until the first tap.</summary>
    public Node? label_obj { get; set; }

    /// <summary>The values not yet dealt in the current deal.</summary>
    public List<string> list_coin_count { get; } = [];

    /// <summary>The four boxes, named "1" to "4", each with a scale tween whose end is bound to <see cref="TweenScalEnd"/>.</summary>
    public Node[] selectbutton { get; set; } = [];

    /// <summary>The four value labels, index for index with the boxes; each label's node carries a scale tween.</summary>
    public Label[] selectlabel { get; set; } = [];

    /// <summary>0-based index of the chosen box.</summary>
    public int tag2 { get; private set; }

    public bool is_select { get; private set; }

    /// <summary>The chosen value as dealt, without a sign; kept until the next choice.</summary>
    public string coin_count { get; private set; } = "";

    protected override void Awake() => instace = this;

    private static MobileAdsManager? Ads => MobileAdsManager.Instance is { IsDestroyed: false } ads ? ads : null;

    /// <summary>Opens the offer without asking whether a video is ready; its callers ask first.</summary>
    public void Show()
    {
        panel1?.SetActive(true);
        Ads?.HideBannerAds();
    }

    /// <summary>Opens the offer only while a rewarded video is ready.</summary>
    public void ShowPanel1()
    {
        if (Ads is { IsRewardedAdReady: true }) Show();
    }

    /// <summary>Closes the offer; the banners stay hidden until the next scene places its own.</summary>
    public void Close1() => panel1?.SetActive(false);

    // The gifts are dealt on the reward only: a video left early, or one that fails to show, deals nothing.
    public void ShowVideo()
    {
        if (Ads is { IsRewardedAdReady: true } ads) ads.ShowRewardedAd(OnRewardAdClosed, null);
    }

    public void OnRewardAdClosed() => Show2();

    /// <summary>Deals the four values face down, whatever the previous deal left showing.</summary>
    public void Show2()
    {
        panel1?.SetActive(false);
        label_obj?.SetActive(true);
        is_select = false;
        panel2?.SetActive(true);
        list_coin_count.AddRange(Values);
        foreach (var label in selectlabel) label.Text = RandomCoinCount();
        for (int i = 0; i < selectbutton.Length; i++)
        {
            if (TweenOf(selectbutton[i]) is { } box)
            {
                box.ResetToBeginning();
                box.Enabled = false;
            }
            if (i >= selectlabel.Length) continue;
            selectlabel[i].Node.SetActive(false);
            if (TweenOf(selectlabel[i].Node) is { } pop)
            {
                pop.ResetToBeginning();
                pop.Enabled = false;
            }
        }
        Ads?.HideBannerAds();
    }

    /// <summary>Takes one value not yet dealt, each as likely as the others.</summary>
    public string RandomCoinCount()
    {
        if (list_coin_count.Count == 0) return "";
        int k = Dice.Range(0, list_coin_count.Count);
        string value = list_coin_count[k];
        list_coin_count.RemoveAt(k);
        return value;
    }

    /// <summary>A tap on a box. The first of a deal credits it; any later one closes the panel at once.</summary>
    public void SelectGift(Node obj)
    {
        label_obj?.SetActive(false);
        if (is_select)
        {
            Close2();
            return;
        }
        if (!int.TryParse(obj.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number < 1 || number > selectlabel.Length || number > selectbutton.Length)
        {
            Log.Error($"A gift box is named \"{obj.Name}\"; the boxes are named 1 to {selectlabel.Length}.");
            return;
        }
        if (!int.TryParse(selectlabel[number - 1].Text, NumberStyles.None, CultureInfo.InvariantCulture, out int coins))
        {
            Log.Error($"Gift box {number} holds \"{selectlabel[number - 1].Text}\", which is no number of coins; nothing is credited.");
            return;
        }
        is_select = true;
        tag2 = number - 1;
        DALPetExp.AddCoin(coins);
        coin_count = selectlabel[tag2].Text;
        if (TweenOf(selectbutton[tag2]) is { } box)
        {
            box.Enabled = true;
            box.ResetToBeginning();
            box.PlayForward();
        }
        var label = selectlabel[tag2];
        label.Text = "+" + coin_count;
        label.Node.SetActive(true);
        if (TweenOf(label.Node) is { } pop)
        {
            pop.ResetToBeginning();
            pop.Enabled = true;
        }
    }

    /// <summary>The chosen box has popped: the other values show, and the panel closes a little later.</summary>
    public void TweenScalEnd()
    {
        if (is_select)
            for (int i = 0; i < selectlabel.Length; i++)
                if (i != tag2) selectlabel[i].Node.SetActive(true);
        StartRoutine(WaitToClose());
    }

    // Owned by this component, which outlives the hidden panel: a tap that closed the panel early does not stop it.
    public IEnumerator WaitToClose()
    {
        yield return Wait.Seconds(CLOSE_DELAY);
        Close2();
        // The wardrobe writes her coins into its own label; it shows the gift's total as the panel goes.
        if (ChangeClothUI.instace is { IsDestroyed: false } wardrobe) wardrobe.ChangeCoinNum();
    }

    public void Close2()
    {
        panel2?.SetActive(false);
        if (AdsControl.instace is { IsDestroyed: false } placement) placement.ShowBanner();
        Messager.PutMessage(coin_count);
    }

    private static WidgetTween? TweenOf(Node node) => node.GetComponent<WidgetTween>();
}
