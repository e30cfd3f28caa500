/*
 * Paints round signs with Skia and keeps each finished texture for reuse. A caller hands Sign an
 * SVG string, such as one of the icon constants here, with a name's term and two colours. Sign
 * looks in the shared dictionary under the term and the current language, and runs Paint only when
 * that pair is new. A change of language therefore adds new textures and leaves the earlier ones
 * in the dictionary.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Quillo.Content;

/// <summary>
/// The round signs on the garden gate, the hallway's doors and the training room's exit: an icon over the place's name in the
/// current language, on a white face ringed in the door's colours. Painted once for each sign and language; shown on
/// <see cref="LivingRoomArt.SignDisc"/>.
/// </summary>
public static class DoorSigns
{
    public const string House = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <path d="M12 50 L50 16 L88 50" stroke="#FF7AA8" stroke-width="10" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
        <path d="M22 46 L22 88 L78 88 L78 46 L50 22 Z" fill="#FFB7CF"/>
        <rect x="40" y="60" width="20" height="28" rx="6" fill="#5A3D6B"/>
        <rect x="62" y="50" width="12" height="12" rx="3" fill="#FFFFFF"/>
        </svg>
        """;

    public const string Flower = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <path d="M50 56 L50 94" stroke="#4FB889" stroke-width="7" stroke-linecap="round"/>
        <path d="M50 80 C40 68 26 70 22 74 C30 84 42 84 50 80 Z" fill="#6CC48A"/>
        <circle cx="50" cy="20" r="15" fill="#FF8DB5"/><circle cx="72" cy="36" r="15" fill="#FF8DB5"/>
        <circle cx="64" cy="60" r="15" fill="#FF8DB5"/><circle cx="36" cy="60" r="15" fill="#FF8DB5"/>
        <circle cx="28" cy="36" r="15" fill="#FF8DB5"/><circle cx="50" cy="42" r="13" fill="#FFD166"/>
        </svg>
        """;

    public const string Glove = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <path d="M26 58 C18 40 24 16 50 14 C74 12 86 28 84 48 C83 62 74 70 64 72 L34 72 Z" fill="#FF6F7D"/>
        <path d="M30 50 C22 46 14 52 18 62 C22 70 30 70 36 66 Z" fill="#FF8D97"/>
        <rect x="30" y="70" width="38" height="20" rx="6" fill="#FFF1F6"/>
        <path d="M46 26 C58 22 70 28 72 40" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" fill="none" opacity="0.7"/>
        </svg>
        """;

    /// <summary>
    /// Icon and colours are not part of the key: for a given term and language the first call
    /// decides them, and later calls get that same texture whatever they pass. The Lazy is there
    /// because GetOrAdd may run its factory twice when threads race; only the stored Lazy is read,
    /// so the sign is painted once.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Term, string Language), Lazy<Texture>> s_signs = new();

    /// <summary>The sign's picture for a place's name, with its icon and colours.</summary>
    public static Texture Sign(string term, string icon, Color leaf, Color accent) =>
        s_signs.GetOrAdd((term, Localization.Language), key => new Lazy<Texture>(() => Paint(Localization.Get(key.Term), icon, leaf, accent))).Value;

    private static Texture Paint(string name, string icon, Color leaf, Color accent)
    {
        const int size = 256;
        return new Texture(size, size, canvas =>
        {
            // The accent fills the whole square first, so it stays visible as the rim and corners
            // outside the white disc.
            canvas.Clear(accent.ToSkia());
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 10, fill);
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = leaf.ToSkia() };
            // The ring's line runs from radius 104.5 to 111.5, inside the white disc's 118, which
            // leaves a thin white edge around it.
            canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 20, ring);
            using (var svg = new SKSvg())
            {
                // If the SVG yields no picture, the sign still gets its disc and name, only
                // without an icon.
                if (svg.FromSvg(icon) is { } picture)
                {
                    const float side = 108;
                    canvas.Save();
                    canvas.Translate((size - side) / 2, 34);
                    // Skia applies the last transform to the drawing first: the picture's corner
                    // moves to the origin, then it is scaled, then placed. A picture 100 units
                    // wide is scaled by 1.08 to fill x 74 to 182. Width and height scale
                    // separately, so an icon that is not square is stretched.
                    canvas.Scale(side / picture.CullRect.Width, side / picture.CullRect.Height);
                    canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
                    canvas.DrawPicture(picture);
                    canvas.Restore();
                }
            }
            using var font = new SKFont(Fonts.Bold, 46);
            float measured = font.MeasureText(name);
            // Long names shrink to fit: one measuring 245 gets 46 × 196 / 245 = 36.8 as its font
            // size. Shorter names keep 46.
            if (measured > 196) font.Size *= 196 / measured;
            using var ink = new SKPaint { IsAntialias = true, Color = Color.Hex(0x5A3D6B).ToSkia() };
            // Here 196 is the height of the text's baseline, not the width limit above.
            canvas.DrawText(name, size / 2f, 196, SKTextAlign.Center, font, ink);
        })
        { Mipmaps = true };
    }
}
