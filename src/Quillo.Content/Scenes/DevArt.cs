using System.Globalization;
using System.Text;
using Quillo.Content.Shapes;
using Quillo.Content.Vector;

namespace Quillo.Content;

/// <summary>The developer scene's pictures: the little runner's strip of frames, the stage the room models stand on, and its backdrop.</summary>
public static class DevArt
{
    /// <summary>Frames in the runner's strip, one stride.</summary>
    public const int RunnerFrames = 8;

    /// <summary>Pixels of one frame's side.</summary>
    public const int RunnerFrameSize = 128;

    public static readonly Color Backdrop = Color.Hex(0xF3E8FA);

    private static Texture? s_runner;

    /// <summary>A chibi Lumiora running on the spot, the frames side by side.</summary>
    public static Texture Runner => s_runner ??= SvgArt.Render(RunnerSvg(), RunnerFrames * RunnerFrameSize, RunnerFrameSize);

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    // Each frame is 100 units square: legs and arms swing opposite each other, the body bobs twice a stride, and the twin tails trail.
    private static string RunnerSvg()
    {
        var svg = new StringBuilder($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {RunnerFrames * 100} 100\">");
        for (int i = 0; i < RunnerFrames; i++)
        {
            float phase = MathF.Tau * i / RunnerFrames;
            float swing = MathF.Sin(phase), bob = -MathF.Abs(MathF.Cos(phase)) * 4;
            float ox = i * 100;
            svg.Append($"<g transform=\"translate({F(ox)} {F(bob)})\">");
            svg.Append($"<ellipse cx=\"50\" cy=\"{F(95 - bob)}\" rx=\"{F(20 + 4 * MathF.Abs(MathF.Cos(phase)))}\" ry=\"3.5\" fill=\"#5A3D6B\" opacity=\"0.16\"/>");
            // Legs: the far one first, darker socks below the skirt.
            for (int side = -1; side <= 1; side += 2)
            {
                float a = swing * 32 * side;
                string sock = side < 0 ? "#E9DDF2" : "#FFFFFF", shoe = side < 0 ? "#E0578C" : "#FF7AA8";
                svg.Append($"<g transform=\"rotate({F(a)} 50 66)\"><rect x=\"46\" y=\"64\" width=\"8\" height=\"20\" rx=\"4\" fill=\"{sock}\"/><ellipse cx=\"53\" cy=\"86\" rx=\"7\" ry=\"4.5\" fill=\"{shoe}\"/></g>");
            }
            // Twin tails trail behind, lifting as she bobs up.
            float lift = 4 + bob;
            svg.Append($"<path d=\"M36 28 C22 {F(30 + lift)} 18 {F(46 + lift)} 22 {F(58 + lift)} C28 {F(50 + lift)} 32 40 40 34 Z\" fill=\"#8A5A3C\"/>");
            svg.Append($"<path d=\"M62 26 C76 {F(24 + lift)} 84 {F(36 + lift)} 84 {F(48 + lift)} C76 {F(42 + lift)} 70 36 60 34 Z\" fill=\"#8A5A3C\"/>");
            // The far arm behind the dress, the near arm in front.
            svg.Append($"<g transform=\"rotate({F(-swing * 40)} 50 46)\"><rect x=\"47\" y=\"44\" width=\"6\" height=\"17\" rx=\"3\" fill=\"#F6D3C2\"/></g>");
            svg.Append("<path d=\"M40 44 L60 44 L68 70 L32 70 Z\" fill=\"#FF7AA8\"/><rect x=\"32\" y=\"67\" width=\"36\" height=\"4\" rx=\"2\" fill=\"#FFFFFF\"/>");
            svg.Append("<path d=\"M45 44 L50 49 L55 44 Z\" fill=\"#FFD166\"/>");
            svg.Append($"<g transform=\"rotate({F(swing * 40)} 50 46)\"><rect x=\"47\" y=\"44\" width=\"6\" height=\"17\" rx=\"3\" fill=\"#FBE2D5\"/></g>");
            // Head: face, fringe, eyes, blush and bows.
            svg.Append("<circle cx=\"50\" cy=\"28\" r=\"17\" fill=\"#FBE2D5\"/>");
            svg.Append("<path d=\"M33 28 C33 12 67 12 67 28 L62 22 L57 27 L52 21 L47 27 L42 21 L37 27 Z\" fill=\"#A06B48\"/>");
            svg.Append("<ellipse cx=\"44\" cy=\"31\" rx=\"2.6\" ry=\"3.4\" fill=\"#5A3D6B\"/><ellipse cx=\"56\" cy=\"31\" rx=\"2.6\" ry=\"3.4\" fill=\"#5A3D6B\"/>");
            svg.Append("<circle cx=\"44.8\" cy=\"30\" r=\"0.9\" fill=\"#FFFFFF\"/><circle cx=\"56.8\" cy=\"30\" r=\"0.9\" fill=\"#FFFFFF\"/>");
            svg.Append("<ellipse cx=\"40\" cy=\"36\" rx=\"3\" ry=\"1.6\" fill=\"#FF9CC2\" opacity=\"0.7\"/><ellipse cx=\"60\" cy=\"36\" rx=\"3\" ry=\"1.6\" fill=\"#FF9CC2\" opacity=\"0.7\"/>");
            svg.Append("<path d=\"M47 38 Q50 41 53 38\" stroke=\"#C0506E\" stroke-width=\"1.4\" fill=\"none\" stroke-linecap=\"round\"/>");
            svg.Append("<path d=\"M30 18 L37 14 L36 22 Z M70 18 L63 14 L64 22 Z\" fill=\"#FF7AA8\"/>");
            svg.Append("</g>");
        }
        return svg.Append("</svg>").ToString();
    }

    private static Mesh? s_stage;

    /// <summary>A round lavender stage with a soft rim, 2 units in radius, for one room's pieces; its light is painted in, brighter at the middle.</summary>
    public static Mesh Stage => s_stage ??= BuildStage();

    private static Mesh BuildStage()
    {
        var b = new MeshBuilder();
        var top = Color.Hex(0xE8DAF5);
        var rim = Color.Hex(0xC9B2E6);
        b.Lathe([(0, -0.1f), new LathePoint(1.95f, -0.1f, Sharp: true), (2f, -0.05f), new LathePoint(1.97f, 0, Sharp: true), (0, 0)],
            Paint.Of((p, uv) => p.Y > -0.01f ? Color.Lerp(top, Color.White, 0.45f * (1 - new Vector2(p.X, p.Z).Length() / 2f)) : rim), 64, capStart: true);
        return b.ToMesh();
    }
}
