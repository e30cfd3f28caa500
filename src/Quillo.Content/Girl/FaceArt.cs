/*
 * Draws the girl's face as SVG text, which Face.Picture renders to a texture and keeps for each
 * mix of eyes, brows, mouth and eye colour. Svg runs the whole job: it writes the shared gradients
 * and clip outlines first, then paints skin, blush, nose, eyes, brows and mouth in that order,
 * because SVG lays later shapes over earlier ones. Eye, Brow and MouthShape append to the one
 * StringBuilder that Svg passes them. No state outlives a call, so several threads may draw at
 * once, as they do when Face warms its pictures in the background.
 */
using System.Globalization;
using System.Text;

namespace Quillo.Content.Girl;

/// <summary>
/// Each eye takes its own shape, so a wink is Open on one side and Happy on the other. Face blinks
/// by swapping in Closed, and only while both eyes are Open or Teary; the other shapes hold still.
/// A new value also needs a case in FaceArt.Eye, or that eye stays bare skin.
/// </summary>
public enum Eyes
{
    Open,
    Closed,

    /// <summary>Closed in a smile, curving up.</summary>
    Happy,

    /// <summary>Lids half down.</summary>
    Sleepy,

    /// <summary>Closed and soft, curving down.</summary>
    Asleep,
    /// <summary>
    /// Uses the same white as Open but a smaller iris, 0.62 of the eye's width against 0.84, so
    /// white shows all round it.
    /// </summary>
    Wide,

    /// <summary>Squeezed shut, as against a cloth.</summary>
    Squint,

    /// <summary>Open and wet.</summary>
    Teary,
}

/// <summary>
/// One value shapes both brows, mirrored about the middle of the face. A new value with no arm of
/// its own in FaceArt.Brow is drawn as Normal.
/// </summary>
public enum Brows
{
    Normal,
    Raised,
    Sad,
    Cross,
}

/// <summary>
/// FaceArt.MouthShape has an arm for each value but Wavy, which takes the default arm, so a new
/// value with no arm would also come out wavy.
/// </summary>
public enum Mouth
{
    Smile,
    Grin,
    Laugh,
    Small,
    Frown,
    Oh,
    Yawn,
    Pout,
    /// <summary>
    /// Expressions name only ChewA; Face swaps in ChewB on every other 0.13 s tick to work the jaw.
    /// </summary>
    ChewA,
    ChewB,
    /// <summary>
    /// Expressions name only TalkOpen; Face swaps in TalkClosed on an uneven beat, so the speech
    /// does not look like a steady flap.
    /// </summary>
    TalkOpen,
    TalkClosed,
    Wavy,
}

/// <summary>
/// Her face as SVG on a 512-pixel square whose middle is the middle of her skull and whose side spans twice
/// <see cref="GirlMeshes.FaceSpan"/>: large low-set eyes with a gradient iris, two highlights and a thick upper lash, soft blush and a
/// small mouth, each part in several shapes.
/// </summary>
public static class FaceArt
{
    /// <summary>
    /// Serves as both the viewBox and the pixel size that Face.Picture asks for, so one SVG unit is
    /// one pixel. The positions below are fixed numbers on this 512 square and would not follow a
    /// change here.
    /// </summary>
    public const int Size = 512;

    /// <summary>
    /// The eyes' distance from the middle line, their height and their radii. With the middle at
    /// 256 the centres fall at x 158 and 354, and each eye spans y 246 to 354.
    /// </summary>
    private const float EyeX = 98, EyeY = 300, EyeRx = 45, EyeRy = 54;

    /// <summary>
    /// Paints both the background and the lid of a sleepy eye, so the lid melts into the face
    /// around it.
    /// </summary>
    private static readonly string Skin = Hex(GirlMeshes.Skin);

    /// <summary>
    /// Builds the complete picture from its arguments alone: equal arguments give equal text, which
    /// is what lets Face keep the result under those five values.
    /// </summary>
    public static string Svg(Eyes left, Eyes right, Brows brows, Mouth mouth, EyeColour iris = EyeColour.Blue)
    {
        // The colour's number is the row in Irises, so the rows must stay in the order of
        // EyeColour's values; a number outside the table throws. Deep, middle and light go into
        // the gradient here, and the other three are handed to Eye.
        var (deep, middle, light, ring, pupil, glow) = Irises[(int)iris];
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {Size} {Size}'>");
        s.Append("<defs>");
        // Both eyes fill their iris from this one gradient, darkest at the top, so a picture has a
        // single eye colour.
        s.Append(CultureInfo.InvariantCulture, $"<linearGradient id='iris' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='{deep}'/><stop offset='0.55' stop-color='{middle}'/><stop offset='1' stop-color='{light}'/></linearGradient>");
        s.Append("<radialGradient id='blush'><stop offset='0' stop-color='#FF8FA8' stop-opacity='0.62'/><stop offset='1' stop-color='#FF8FA8' stop-opacity='0'/></radialGradient>");
        s.Append("<radialGradient id='tongue' cx='0.5' cy='0.8' r='0.6'><stop offset='0' stop-color='#FF8D9C'/><stop offset='1' stop-color='#E2546E'/></radialGradient>");
        // Eye refers to these outlines by the ids eyeL and eyeR, built with the same Side call.
        // Both are written whatever the eye shapes are; the closed shapes just do not use them.
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            s.Append(F($"<clipPath id='eye{Side(side)}'><ellipse cx='{256 + side * EyeX}' cy='{EyeY}' rx='{EyeRx}' ry='{EyeRy}'/></clipPath>"));
        s.Append("</defs>");
        // Has to be the first shape painted, since it covers the full square.
        s.Append(F($"<rect width='{Size}' height='{Size}' fill='{Skin}'/>"));
        // Blush, soft at the edges, under the eyes toward the cheeks.
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            s.Append(F($"<ellipse cx='{256 + side * 128}' cy='{362}' rx='46' ry='25' fill='url(#blush)'/>"));
            // Three short strokes on each cheek, 14 apart: they start at x 363, 377 and 391 on one
            // side and 139, 125 and 111 on the other. All of them lean the same way, 8 right and
            // 12 up; only their places are mirrored.
            for (int k = 0; k < 3; k++)
                s.Append(F($"<path d='M{256 + side * (112 + k * 14) - 5} {368} l8 -12' stroke='#FF9DB2' stroke-width='3' stroke-linecap='round' opacity='0.7'/>"));
        }
        // A hint of a nose.
        s.Append("<path d='M253 338 q3 3 6 0' stroke='#EDB3A3' stroke-width='3' fill='none' stroke-linecap='round'/>");
        // Side -1 is the half with the smaller x and takes the left shape; side 1 takes the right
        // one.
        Eye(s, -1, left, ring, pupil, glow, iris == EyeColour.Starry);
        Eye(s, 1, right, ring, pupil, glow, iris == EyeColour.Starry);
        Brow(s, brows);
        MouthShape(s, mouth);
        s.Append("</svg>");
        return s.ToString();
    }

    /// <summary>Each eye colour: the iris from top to bottom, its ring, the pupil and the glow low in the eye.</summary>
    private static readonly (string Deep, string Middle, string Light, string Ring, string Pupil, string Glow)[] Irises =
    [
        ("#2E2A78", "#4F62C9", "#9CC4FF", "#252060", "#1E1A55", "#B9DAFF"),
        ("#4A2A1C", "#8A5230", "#D9A066", "#3A2016", "#2A160E", "#F2C99C"),
        ("#1E4A36", "#3E9A6A", "#A6E3B8", "#173A2A", "#102A1E", "#C8F2D4"),
        ("#3E2270", "#8A5CD6", "#D6B8FF", "#2E1A55", "#24144A", "#E3D2FF"),
        ("#1C1850", "#3A3AA0", "#F0A8E8", "#18144A", "#14103E", "#FFD6F4"),
    ];

    /// <summary>
    /// Paints one eye around its centre. Terms multiplied by side are mirrored, so a positive
    /// amount points away from the nose on either eye; terms without it fall the same way on both.
    /// </summary>
    private static void Eye(StringBuilder s, int side, Eyes eyes, string ring, string pupil, string glow, bool starry)
    {
        float cx = 256 + side * EyeX, cy = EyeY;
        const string Lash = "#3A2436";
        switch (eyes)
        {
            // The four open shapes share one body and differ only in iris size, lid, highlights
            // and lash.
            case Eyes.Open or Eyes.Wide or Eyes.Teary or Eyes.Sleepy:
                {
                    bool wide = eyes == Eyes.Wide;
                    float iris = wide ? 0.62f : 0.84f;
                    s.Append(F($"<ellipse cx='{cx}' cy='{cy}' rx='{EyeRx}' ry='{EyeRy}' fill='#FFFFFF'/>"));
                    // The clip cuts the iris, the glow and the sleepy lid to the eye's outline;
                    // the highlights and lashes come after the group closes and may cross the
                    // edge.
                    s.Append(F($"<g clip-path='url(#eye{Side(side)})'>"));
                    s.Append(F($"<ellipse cx='{cx + side * 2}' cy='{cy + 5}' rx='{EyeRx * iris}' ry='{EyeRy * (iris + 0.04f)}' fill='url(#iris)' stroke='{ring}' stroke-width='3'/>"));
                    s.Append(F($"<ellipse cx='{cx + side * 2}' cy='{cy + 3}' rx='{EyeRx * iris * 0.45f}' ry='{EyeRy * iris * 0.5f}' fill='{pupil}'/>"));
                    // The glow's upper edge sags 17 below cy + 16, and its foot reaches cy + 56,
                    // past the eye's bottom at cy + 54, so the clip and not the path shapes its
                    // lower rim.
                    s.Append(F($"<path d='M{cx - EyeRx} {cy + 16} q{EyeRx} 34 {2 * EyeRx} 0 v40 h-{2 * EyeRx} z' fill='{glow}' opacity='0.45'/>"));
                    // The lid reaches from above the eye down to cy + 2, hiding the upper half. It
                    // must follow the iris and pupil to cover them.
                    if (eyes == Eyes.Sleepy) s.Append(F($"<rect x='{cx - EyeRx - 4}' y='{cy - EyeRy - 4}' width='{2 * EyeRx + 8}' height='{EyeRy + 6}' fill='{Skin}'/>"));
                    s.Append("</g>");
                    // Two highlights: a large one above toward her outer side and a small one below.
                    float shine = eyes == Eyes.Teary ? 1.25f : 1;
                    // Left out for Sleepy, where it would shine on top of the lid. Neither
                    // highlight's offset uses side, so both eyes catch the light on the same side
                    // of the picture.
                    if (eyes != Eyes.Sleepy) s.Append(F($"<ellipse cx='{cx - 12}' cy='{cy - 14}' rx='{12 * shine}' ry='{14 * shine}' fill='#FFFFFF'/>"));
                    if (starry) s.Append(Sparkle(cx + 11, cy + 18, 11 * shine));
                    else s.Append(F($"<circle cx='{cx + 13}' cy='{cy + 20}' r='{5.5f * shine}' fill='#FFFFFF' opacity='0.95'/>"));
                    if (eyes == Eyes.Teary) s.Append(F($"<path d='M{cx - EyeRx + 6} {cy + EyeRy - 4} q{EyeRx - 6} 12 {2 * EyeRx - 12} 0' stroke='#BFE3FF' stroke-width='6' fill='none' stroke-linecap='round'/>"));
                    // The thick upper lash along the top of the eye, lifting into a flick at the outer corner, and a short lower lash.
                    float top = eyes == Eyes.Sleepy ? 0.05f : 0.55f;
                    float lidY = cy - EyeRy * top;
                    float half = EyeRx * MathF.Sqrt(1 - top * top) + 3;
                    float arc = eyes == Eyes.Sleepy ? EyeRy * 0.25f : EyeRy * (1 - MathF.Sqrt(1 - top * top)) + EyeRy * 0.42f;
                    float outer = cx + side * half;
                    float inner = cx - side * half;
                    // A quadratic curve rises only halfway to its control point, hence the 1.35.
                    // For an open eye the control lies near y 228 and the lash peaks near 251,
                    // just under the eye's top at 246. The return curve's control is 14 lower,
                    // which makes the band thickest in the middle.
                    s.Append(F($"<path d='M{inner} {lidY + 6} Q{cx} {lidY - arc * 1.35f} {outer} {lidY + 2} l{side * 10} -8 l{-side * 3} 13 Q{cx} {lidY - arc * 1.35f + 14} {inner} {lidY + 10} z' fill='{Lash}' stroke='{Lash}' stroke-width='2' stroke-linejoin='round'/>"));
                    s.Append(F($"<path d='M{cx - side * 14} {cy + EyeRy + 2} q{side * 16} 5 {side * 30} -4' stroke='{Lash}' stroke-width='3' fill='none' stroke-linecap='round' opacity='0.8'/>"));
                    break;
                }
            case Eyes.Closed:
                s.Append(F($"<path d='M{cx - EyeRx - 2} {cy + 4} Q{cx} {cy + 22} {cx + EyeRx + 2} {cy + 4}' stroke='{Lash}' stroke-width='8' fill='none' stroke-linecap='round'/>"));
                s.Append(F($"<path d='M{cx + side * (EyeRx + 2)} {cy + 4} l{side * 9} -7' stroke='{Lash}' stroke-width='5' stroke-linecap='round'/>"));
                break;
            case Eyes.Asleep:
                s.Append(F($"<path d='M{cx - EyeRx} {cy + 8} Q{cx} {cy + 26} {cx + EyeRx} {cy + 8}' stroke='{Lash}' stroke-width='7' fill='none' stroke-linecap='round'/>"));
                // The outer two lashes start 3 higher than the middle one, following the lid as it
                // rises toward its ends, and lean outward.
                for (int k = -1; k <= 1; k++)
                    s.Append(F($"<path d='M{cx + k * 16} {cy + 19 - MathF.Abs(k) * 3} l{k * 3} 9' stroke='{Lash}' stroke-width='3.5' stroke-linecap='round'/>"));
                break;
            case Eyes.Happy:
                s.Append(F($"<path d='M{cx - EyeRx} {cy + 14} Q{cx} {cy - 26} {cx + EyeRx} {cy + 14}' stroke='{Lash}' stroke-width='9' fill='none' stroke-linecap='round'/>"));
                break;
            case Eyes.Squint:
                // Two strokes that meet in a point on the outer side of the eye.
                s.Append(F($"<path d='M{cx - side * 30} {cy - 18} L{cx + side * 22} {cy + 2} L{cx - side * 30} {cy + 20}' stroke='{Lash}' stroke-width='9' fill='none' stroke-linecap='round' stroke-linejoin='round'/>"));
                break;
        }
    }

    private static void Brow(StringBuilder s, Brows brows)
    {
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            float cx = 256 + side * EyeX;
            // SVG's y grows downward, so a negative lift raises the inner end. Sad puts it at 218
            // against 232 outside, and Cross at 244 against 234, which slants the brows toward the
            // nose.
            var (y, innerLift) = brows switch
            {
                Brows.Raised => (214f, 0f),
                Brows.Sad => (230f, -12f),
                Brows.Cross => (232f, 12f),
                _ => (224f, 0f),
            };
            float inner = cx - side * 30, outer = cx + side * 32;
            s.Append(F($"<path d='M{inner} {y + innerLift} Q{cx} {y - 10 + innerLift * 0.4f} {outer} {y + 2}' stroke='#7A4634' stroke-width='5' fill='none' stroke-linecap='round'/>"));
        }
    }

    private static void MouthShape(StringBuilder s, Mouth mouth)
    {
        const float x = 256, y = 392;
        const string Line = "#A2413F";
        // Typed as FormattableString so that the numbers stay unformatted until F writes them; a
        // plain string would be formatted at once in the machine's culture.
        FormattableString d = mouth switch
        {
            Mouth.Smile => $"<path d='M{x - 15} {y - 3} Q{x} {y + 11} {x + 15} {y - 3}' stroke='{Line}' stroke-width='5' fill='none' stroke-linecap='round'/>",
            Mouth.Grin => $"<path d='M{x - 17} {y - 5} Q{x} {y - 1} {x + 17} {y - 5} Q{x + 12} {y + 17} {x} {y + 17} Q{x - 12} {y + 17} {x - 17} {y - 5} z' fill='url(#tongue)' stroke='{Line}' stroke-width='4' stroke-linejoin='round'/>",
            Mouth.Laugh => $"<path d='M{x - 24} {y - 8} Q{x} {y - 3} {x + 24} {y - 8} Q{x + 18} {y + 26} {x} {y + 26} Q{x - 18} {y + 26} {x - 24} {y - 8} z' fill='url(#tongue)' stroke='{Line}' stroke-width='4' stroke-linejoin='round'/><path d='M{x - 18} {y - 5} Q{x} {y - 1} {x + 18} {y - 5} l-3 6 Q{x} {y + 4} {x - 15} {y + 1} z' fill='#FFFFFF'/>",
            Mouth.Small => $"<path d='M{x - 9} {y} Q{x} {y + 5} {x + 9} {y}' stroke='{Line}' stroke-width='4.5' fill='none' stroke-linecap='round'/>",
            Mouth.Frown => $"<path d='M{x - 14} {y + 7} Q{x} {y - 6} {x + 14} {y + 7}' stroke='{Line}' stroke-width='5' fill='none' stroke-linecap='round'/>",
            Mouth.Oh => $"<ellipse cx='{x}' cy='{y + 4}' rx='10' ry='13' fill='url(#tongue)' stroke='{Line}' stroke-width='4'/>",
            Mouth.Yawn => $"<ellipse cx='{x}' cy='{y + 8}' rx='17' ry='23' fill='url(#tongue)' stroke='{Line}' stroke-width='4'/>",
            Mouth.Pout => $"<path d='M{x - 10} {y + 4} Q{x - 5} {y - 4} {x} {y + 2} Q{x + 5} {y - 4} {x + 10} {y + 4}' stroke='{Line}' stroke-width='5' fill='none' stroke-linecap='round' stroke-linejoin='round'/>",
            Mouth.ChewA => $"<path d='M{x - 13} {y + 2} Q{x - 6} {y - 4} {x} {y + 2} Q{x + 6} {y + 8} {x + 13} {y + 2}' stroke='{Line}' stroke-width='5' fill='none' stroke-linecap='round'/>",
            Mouth.ChewB => $"<path d='M{x - 13} {y + 2} Q{x - 6} {y + 8} {x} {y + 2} Q{x + 6} {y - 4} {x + 13} {y + 2}' stroke='{Line}' stroke-width='5' fill='none' stroke-linecap='round'/>",
            Mouth.TalkOpen => $"<path d='M{x - 13} {y - 3} Q{x} {y - 1} {x + 13} {y - 3} Q{x + 9} {y + 15} {x} {y + 15} Q{x - 9} {y + 15} {x - 13} {y - 3} z' fill='url(#tongue)' stroke='{Line}' stroke-width='4' stroke-linejoin='round'/>",
            Mouth.TalkClosed => $"<path d='M{x - 11} {y} Q{x} {y + 6} {x + 11} {y}' stroke='{Line}' stroke-width='5' fill='none' stroke-linecap='round'/>",
            _ => $"<path d='M{x - 16} {y + 2} q4 -6 8 0 q4 6 8 0 q4 -6 8 0 q4 6 8 0' stroke='{Line}' stroke-width='4.5' fill='none' stroke-linecap='round'/>",
        };
        s.Append(F(d));
    }

    private static string Side(int side) => side < 0 ? "L" : "R";

    /// <summary>
    /// Numbers must carry a decimal point in SVG. Under a culture with decimal commas 37.8 would
    /// become 37,8, which SVG reads as two numbers.
    /// </summary>
    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    // A four-pointed twinkle for the starry eyes.
    private static string Sparkle(float x, float y, float r) =>
        F($"<path d='M{x} {y - r} Q{x + r * 0.18f} {y - r * 0.18f} {x + r} {y} Q{x + r * 0.18f} {y + r * 0.18f} {x} {y + r} Q{x - r * 0.18f} {y + r * 0.18f} {x - r} {y} Q{x - r * 0.18f} {y - r * 0.18f} {x} {y - r} z' fill='#FFFFFF'/>");

    /// <summary>
    /// Two hexadecimal digits for each channel, with alpha dropped: red 255, green 224, blue 189
    /// gives #FFE0BD.
    /// </summary>
    private static string Hex(Color color)
    {
        var c = color.ToSkia();
        return $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";
    }
}
