using Quillo.Engine.Ui;

namespace Quillo.Content.Ui;

/// <summary>How a themed button looks. Each style carries words or an icon as well as its colour, so colour is never the only signal.</summary>
/// <param name="Face">The top of the button.</param>
/// <param name="Lip">The darker edge below the face that makes it look pressable.</param>
/// <param name="Accent">The ring of a round button.</param>
public sealed record Style(Color Face, Color Lip, Color Text, Color Accent, bool IsRound = false)
{
    private SpriteArt? _art;

    /// <summary>The main action of a screen: pink, white words.</summary>
    public static Style Primary { get; } = new(Theme.Happiness, Color.Hex(0xE0578C), Color.White, Theme.Happiness);

    /// <summary>A second choice, such as "No" or "Later": white, plum words.</summary>
    public static Style Quiet { get; } = new(Color.White, Theme.LavenderDeep, Theme.Plum, Theme.Beauty);

    /// <summary>A white disc with a ring, for icons such as the HUD's needs.</summary>
    public static Style Round { get; } = new(Color.White, Theme.LavenderDeep, Theme.Plum, Theme.Happiness, IsRound: true);

    /// <summary>For what cannot be undone.</summary>
    public static Style Danger { get; } = new(Theme.Danger, Color.Hex(0xD9485A), Color.White, Theme.Danger);

    /// <summary>A round button with a ring of another colour.</summary>
    // A new style rather than a copy: a copy would keep the picture already drawn in the old accent.
    public Style WithAccent(Color accent) => new(Face, Lip, Text, accent, IsRound);

    internal const float PillHeight = 60;

    internal SpriteArt Art => _art ??= IsRound ? Theme.Disc(Accent, 72) : Theme.Pill(Face, Lip, PillHeight, Theme.ButtonShadow, 5);
}
