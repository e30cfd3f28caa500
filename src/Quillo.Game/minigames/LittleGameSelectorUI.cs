using Quillo.Game.MiniGames.DrawLine;

namespace Quillo.Game.MiniGames;

/// <summary>The hub's buttons, handed on to the scene's controller.</summary>
public sealed class LittleGameSelectorUI : Component
{
    public LittleGameController? litteGameCtl { get; set; }

    protected override void Start() => litteGameCtl ??= Node.FindComponent<LittleGameController>();

    public void StartLittleGame_0() => litteGameCtl?.StartLittleGame(0);

    public void StartLittleGame_1() => litteGameCtl?.StartLittleGame(1);

    public void StartLittleGame_2() => litteGameCtl?.StartLittleGame(2);

    /// <summary>The draw-line puzzle begins its run afresh: first mission, first level, nothing won yet.</summary>
    public void StartLittleGame_3()
    {
        GameDrawLineData.Reset();
        litteGameCtl?.StartLittleGame(3);
    }

    public void StartLittleGame_4() => litteGameCtl?.StartLittleGame(4);

    public void StartLittleGame_5() => litteGameCtl?.StartLittleGame(5);

    public void StartLittleGame_6() => litteGameCtl?.StartLittleGame(6);

    public void StartLittleGame_7() => litteGameCtl?.StartLittleGame(7);

    public void StartLittleGame_8() => litteGameCtl?.StartLittleGame(8);

    public void BackToMainGame() => litteGameCtl?.ExitLittleGame();

    /// <summary>The relay of a slot by its index, for scenes that build their buttons in a loop.</summary>
    public Action Slot(int index) => index switch
    {
        0 => StartLittleGame_0,
        1 => StartLittleGame_1,
        2 => StartLittleGame_2,
        3 => StartLittleGame_3,
        4 => StartLittleGame_4,
        5 => StartLittleGame_5,
        6 => StartLittleGame_6,
        7 => StartLittleGame_7,
        8 => StartLittleGame_8,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "The hub has nine slots, 0 to 8."),
    };
}
