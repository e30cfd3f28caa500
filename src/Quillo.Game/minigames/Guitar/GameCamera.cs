namespace Quillo.Game.MiniGames.Guitar;

/// <summary>Marks the guitar scene's camera.</summary>
public sealed class GameCamera : Component
{
}
