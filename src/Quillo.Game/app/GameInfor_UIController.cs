/*
 * Fills the labels once at start from the static pet and experience stores; afterwards only a
 * rename refreshes anything, and then just the name.
 */
using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>The girl tab: her name, level and experience accelerator, the rename field, and the information page.</summary>
public sealed class GameInfor_UIController : Component
{
    /// <summary>The setting that holds the information page's address.</summary>
    public const string INFO_PAGE_SETTING = "InfoPageUrl";

    public Label? L_Level { get; set; }
    public Label? L_NameShow { get; set; }
    public Label? L_NameShow1 { get; set; }
    public Label? L_Acc1 { get; set; }
    public Label? L_Acc2 { get; set; }
    public TextInput? I_NameInput { get; set; }

    protected override void Start()
    {
        // Both loads come before the reads below, which take the name, level and accelerator from
        // static state.
        DALPetInfo.Load();
        DALPetExp.Load();
        ShowName();
        if (L_Level is not null) L_Level.Text = DALPetExp.s_m_currentLevel.ToString(CultureInfo.InvariantCulture);
        string accelerator = DALPetExp.s_m_expAccelerator.ToString(CultureInfo.InvariantCulture);
        if (L_Acc1 is not null) L_Acc1.Text = accelerator;
        if (L_Acc2 is not null) L_Acc2.Text = accelerator;
    }

    public void SetName()
    {
        // Without an input field an empty string is passed on. ShowName then reads the name back
        // through GetPetName, so the labels show what the store returns, not the typed text.
        DALPetInfo.SetPetName(I_NameInput?.Text ?? "");
        ShowName();
    }

    public void OpenURL() => Devices.OpenLink(Platform.Setting(INFO_PAGE_SETTING));

    private void ShowName()
    {
        string name = DALPetInfo.GetPetName();
        if (L_NameShow is not null) L_NameShow.Text = name;
        if (L_NameShow1 is not null) L_NameShow1.Text = name;
    }
}
