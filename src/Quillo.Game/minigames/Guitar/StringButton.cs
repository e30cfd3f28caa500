namespace Quillo.Game.MiniGames.Guitar;

/// <summary>
/// One string's button at the near end of the neck, with its colour and key. Its children: "Paddle" (rises when pressed), "Socket",
/// "Light" (shown while pressed), "KeyCode Label" and "Sparks" (particles while a held note scores).
/// </summary>
public sealed class StringButton : Component
{
    public Color Color { get; set; } = Color.White;

    public Key Key { get; set; } = Key.None;

    public Node? Paddle => Node.Find("Paddle");

    public Node? Socket => Node.Find("Socket");

    public Node? Light => Node.Find("Light");

    public Node? KeyCodeLabel => Node.Find("KeyCode Label");

    public ParticleEmitter? Sparks => Node.Find("Sparks")?.GetComponent<ParticleEmitter>();
}
