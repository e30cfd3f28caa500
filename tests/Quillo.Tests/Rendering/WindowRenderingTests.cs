/*
 * Draws SampleFrame through GlRenderer in an open window and checks the pixels that come back.
 * OpenWindow gives the window or ends the test, Render turns one frame into a Picture, and Near
 * and Luma judge its colours. Checked positions come from the frame's own projection, so each
 * frame has to be built from the window's current PixelSize. One test looks at known spots of the
 * scene, the other compares the same frame with edge smoothing off and on.
 */
using Quillo.Desktop;
using Quillo.Desktop.Rendering;

namespace Quillo.Tests.Rendering;

/// <summary>Opens the real window, draws a frame built by hand and reads it back.</summary>
public sealed class WindowRenderingTests
{
    [Fact]
    public void DrawsMeshesOutlinesPanesAndClippedBatches()
    {
        using var window = OpenWindow();
        // Using declarations are disposed in reverse order, so the renderer goes while its window
        // is still open.
        using var renderer = GlRenderer.Create(window);

        var (width, height) = window.PixelSize;
        Assert.True(height > width, $"A portrait window, not {width}x{height}.");
        var frame = new SampleFrame(width, height);
        var picture = Render(window, renderer, frame, "quillo-frame.png");
        var behind = Render(window, renderer, new SampleFrame(width, height, pane: false), "quillo-frame-behind.png");

        Near(SampleFrame.Background, picture.At(width / 2, 5), "background");

        // Along the ball's middle row, from its lit left side out into the background: the outline is darker than both.
        var (centerX, centerY) = frame.ToPicture(Vector3.Zero);
        // Perspective puts the ball's visible rim slightly outside this projected point, and the
        // outline lies beyond that, so the outline is searched for in the 30 pixels around edgeX
        // instead of being read at one.
        var (edgeX, _) = frame.ToPicture(new Vector3(-SampleFrame.BallRadius, 0, 0));
        var surface = picture.At(centerX - (centerX - edgeX) / 2, centerY);
        var background = picture.At(Math.Max(0, edgeX - 30), centerY);
        var outline = Enumerable.Range(edgeX - 15, 30).Select(x => picture.At(x, centerY)).MinBy(Luma);
        Assert.True(Luma(outline) < 0.75f * Luma(surface) && Luma(outline) < 0.75f * Luma(background),
            $"Outline {outline} should be darker than the surface {surface} and the background {background}.");
        Assert.True(outline.R > outline.G, $"Outline {outline} should be a dark pink, not grey.");

        // The skinned cube is where its bone moved it.
        var (posedX, posedY) = frame.ToPicture(SampleFrame.PosedPlace);
        var (bindX, bindY) = frame.ToPicture(SampleFrame.BindPlace);
        // The cube's vertices are built around BindPlace, so its colour shows up here only if the
        // bone's shift of 0.75 upwards was applied.
        Near(SampleFrame.Skinned, picture.At(posedX, posedY), "posed cube");
        Assert.NotEqual(SampleFrame.Skinned, picture.At(bindX, bindY));

        // The pane lets half of what is behind it through.
        var (paneX, paneY) = frame.ToPicture(SampleFrame.PaneCenter);
        var seenThrough = behind.At(paneX, paneY);
        // Pane alpha is 0.5, so each channel is the mean of both: red 100 behind the pane's 180
        // gives 140.
        Near(Color.Lerp(seenThrough, SampleFrame.Pane.WithAlpha(1), SampleFrame.Pane.A), picture.At(paneX, paneY), "pane");

        // The flat square shows its top half on top, and stops at its clip.
        int clipRight = (int)frame.Clip.Max.X, middle = height - (int)frame.Square.Center.Y;
        // The frame counts y from the bottom and pictures from the top, hence the subtraction. The
        // square spans y 20 to 220, so this row is height - 190, and x is 135, clear of the
        // badge's rounded corners.
        Near(SampleFrame.Badge, picture.At(clipRight - 5, height - (int)frame.Square.Max.Y + 30), "badge top");
        Near(SampleFrame.BadgeBottom, picture.At(clipRight - 5, height - (int)frame.Square.Min.Y - 30), "badge bottom");
        Near(behind.At(clipRight + 5, middle), picture.At(clipRight + 5, middle), "beyond the clip");

        // Turned to landscape, the frame is drawn at the new size.
        window.SetOrientation(landscape: true);
        // The size is read again because turning the window changes it, while the renderer stays
        // the same one.
        var (wide, low) = window.PixelSize;
        Assert.True(wide > low, $"A landscape window, not {wide}x{low}.");
        var turned = Render(window, renderer, new SampleFrame(wide, low), "quillo-frame-landscape.png");
        Assert.Equal((wide, low), (turned.Width, turned.Height));
        Near(SampleFrame.Background, turned.At(wide / 2, 5), "landscape background");
    }

    [Fact]
    public void TheEdgeFilterBlendsAcrossEdgesAndLeavesFlatColourAlone()
    {
        using var window = OpenWindow();
        var (width, height) = window.PixelSize;
        var frame = new SampleFrame(width, height, pane: false);
        Picture hard, soft;
        using (var off = GlRenderer.Create(window, EdgeSmoothing.Off)) hard = Render(window, off, frame, "quillo-frame-hard.png");
        using (var filter = GlRenderer.Create(window, EdgeSmoothing.Filter)) soft = Render(window, filter, frame, "quillo-frame-soft.png");

        int changed = 0, awayFromEdges = 0, blended = 0;
        for (int y = 1; y < height - 1; y++)
            for (int x = 1; x < width - 1; x++)
            {
                var before = hard.At(x, y);
                var after = soft.At(x, y);
                if (Distance(before, after) < 2 / 255f) continue;
                changed++;
                // The largest brightness step to the eight neighbours in the unsmoothed picture.
                // The loops leave out the border so that these neighbours exist. Below 0.03 the
                // spot counts as flat, and there the filter must change nothing.
                float step = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++) step = MathF.Max(step, MathF.Abs(Luma(hard.At(x + dx, y + dy)) - Luma(before)));
                if (step < 0.03f) awayFromEdges++;
                // Between its own colour and a neighbour's: what a smoothed edge is made of.
                if (Luma(after) > MathF.Min(Luma(hard.At(x, y - 1)), Luma(hard.At(x, y + 1))) + 0.01f
                    && Luma(after) < MathF.Max(Luma(hard.At(x, y - 1)), Luma(hard.At(x, y + 1))) - 0.01f) blended++;
            }
        Assert.True(changed > 50, $"Only {changed} pixels were smoothed.");
        Assert.Equal(0, awayFromEdges);
        // Only the pixels above and below are compared, so a smoothed upright edge adds little to
        // blended; more than a quarter is enough.
        Assert.True(blended > changed / 4, $"Of {changed} smoothed pixels, {blended} lie between the colours on either side.");
    }

    private static Window OpenWindow()
    {
        var window = Window.Open("Quillo", out string? error);
        if (window is not null) return window;
        // Only a missing display skips the test; another error fails it. Both asserts throw, so
        // the last return just satisfies the compiler.
        if (error!.StartsWith("No display", StringComparison.Ordinal)) Assert.Skip(error);
        Assert.Fail(error);
        return null!;
    }

    private static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    private static Picture Render(Window window, GlRenderer renderer, SampleFrame frame, string name)
    {
        window.Poll([]);
        renderer.Draw(frame.List, frame.Width, frame.Height);
        window.Present();
        // The size comes from the renderer, not from the frame, which lets the landscape test
        // check it.
        var pixels = renderer.ReadPixels(out int width, out int height);
        var shot = new Texture(width, height);
        pixels.CopyTo(shot.Pixels, 0);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), name), shot.EncodePng());
        return new Picture(pixels, width, height);
    }

    /// <summary>
    /// Allows 6 steps of 255 in each of red, green and blue and ignores alpha: for an expected 251,
    /// 246 passes and 244 fails.
    /// </summary>
    private static void Near(Color expected, Color actual, string what)
    {
        const float tolerance = 6 / 255f;
        bool near = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"The {what} should be {expected}, not {actual}.");
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and the plain ball colour about 0.71.
    /// </summary>
    private static float Luma(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;

    private sealed record Picture(byte[] Pixels, int Width, int Height)
    {
        /// <summary>
        /// Four bytes a pixel, rows from the top; the fourth byte isn't read. Positions outside are
        /// clamped to the nearest border pixel instead of throwing.
        /// </summary>
        public Color At(int x, int y)
        {
            int i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
            return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f);
        }
    }
}
