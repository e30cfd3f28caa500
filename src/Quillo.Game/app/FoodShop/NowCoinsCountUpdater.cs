using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>A coin label that follows the coin store, closing a fifth of the gap each frame and landing exactly on the count.</summary>
public sealed class NowCoinsCountUpdater : Component
{
    public Label? uiLabelForCoins { get; set; }

    /// <summary>The value being shown, unrounded.</summary>
    public float NowCoinsCount { get; private set; }

    public int CurrentShowCoinsCount { get; private set; }

    public int TargetCoinsCount { get; private set; }

    protected override void Start()
    {
        uiLabelForCoins ??= GetComponent<Label>();
        NowCoinsCount = CurrentShowCoinsCount = TargetCoinsCount = DALPetExp.GetCoinCount();
        Show();
    }

    protected override void Update()
    {
        TargetCoinsCount = DALPetExp.GetCoinCount();
        if (CurrentShowCoinsCount == TargetCoinsCount) return;
        NowCoinsCount = Step(NowCoinsCount, TargetCoinsCount);
        CurrentShowCoinsCount = (int)MathF.Round(NowCoinsCount, MidpointRounding.ToEven);
        Show();
    }

    /// <summary>The next shown value: a fifth of the way from the shown value to the target.</summary>
    public static float Step(float shown, int target) => shown + (target - shown) * 0.2f;

    private void Show()
    {
        if (uiLabelForCoins is not null) uiLabelForCoins.Text = CurrentShowCoinsCount.ToString("n0", CultureInfo.CurrentCulture);
    }
}
