using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>The rewards of a level-up: the new level, the coins of the level's event, paid once per level-up, and a share button.</summary>
public sealed class LevelUpRewards_UIController : Component
{
    public Label? L_Level { get; set; }

    public Label? L_GiveCoins { get; set; }

    /// <summary>The web address put into the share text; the store listing by default.</summary>
    public string shareLink { get; set; } = Platform.Setting("ShareLink");

    protected override void Start()
    {
        DALPetExp.Load();
        int level = DALPetExp.s_m_currentLevel;
        if (L_Level is not null) L_Level.Text = level.ToString(CultureInfo.InvariantCulture);
        // The reward of reaching a level is the event of the level below it.
        if (DALEvent.E_UpLevel(level - 1) is not { } reward)
        {
            Log.Info("Error: No level Up event");
            return;
        }
        if (L_GiveCoins is not null) L_GiveCoins.Text = "+" + reward.GiveCoins.ToString("n0", CultureInfo.CurrentCulture);
        if (!UplevelController.NewLevelUp) return;
        UplevelController.NewLevelUp = false;
        DALPetExp.AddCoin(reward.GiveCoins);
    }

    public void ButtonShare() => Share();

    public void Share() => Devices.Share.Share(new ShareRequest(
        "Share to Friends",
        "I found a Cool quillo Game,the link is " + shareLink + " ,I Wish play with you.Come join me!",
        null,
        "Share via..."));
}
