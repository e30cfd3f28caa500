namespace Quillo.Game.MiniGames.Memory;

/// <summary>One card of the pairs game: its motif and whether it is found or turned up in this turn.</summary>
public sealed class CardProperties : Component
{
    /// <summary>The motif number, 0 to the deck's pair count - 1; two cards of a deck share it.</summary>
    public int pair;

    /// <summary>The card belongs to a found pair and stays face up.</summary>
    public bool solved;

    /// <summary>The card is one of the two (at most) turned up in the current turn.</summary>
    public bool selected;

    public int Pair { get => pair; set => pair = value; }

    public bool Solved { get => solved; set => solved = value; }

    public bool Selected { get => selected; set => selected = value; }
}
