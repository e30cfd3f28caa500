using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.DevTools;

/// <summary>Credits the coins typed in its field, as long as they are not negative and keep the purse at or under 9999.</summary>
public sealed class InputMoneyTest : Component
{
    public const int MAX_COINS = 9999;

    public TextInput? UIMoneyInput;

    public void InputMoney()
    {
        if (UIMoneyInput is null) return;
        if (!int.TryParse(UIMoneyInput.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int amount))
        {
            // Nothing is credited and the field stays for another try.
            Log.Error($"InputMoneyTest: \"{UIMoneyInput.Text}\" is no whole number of coins.");
            return;
        }
        DALPetExp.Load();
        if (amount >= 0 && (long)DALPetExp.s_m_coinCount + amount <= MAX_COINS) DALPetExp.AddCoin(amount);
        UIMoneyInput.Node.SetActive(false);
    }
}
