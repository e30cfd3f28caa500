using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.Piano;

/// <summary>
/// The 88 keys as both pianos play them: their rectangles, which key is held, and two voices a key that take turns, so that a new
/// strike silences the key's last note and starts afresh. Fingers strike the keys they land on or slide onto; a key that no finger
/// holds goes up, and without sustain its voices fall silent.
/// </summary>
public sealed class PianoKeyboard
{
    public readonly AudioSource[] Sounds1 = new AudioSource[PianoKeys.Count], Sounds2 = new AudioSource[PianoKeys.Count];
    public readonly Rect[] Rects = new Rect[PianoKeys.Whites];
    public readonly Rect[] topRects = new Rect[PianoKeys.Count];
    public readonly Rect[] playRects = new Rect[PianoKeys.Count];
    public readonly bool[] playedSound = new bool[PianoKeys.Count];
    public readonly int[] note = [.. Enumerable.Repeat(1, PianoKeys.Count)];
    public readonly Vector2[] fingerPos = new Vector2[10];
    public readonly int[] values1 = PianoKeys.BlackBases();
    public readonly float[] values2 = PianoKeys.FreeTops();
    public readonly int[] pitches1 = PianoKeys.Pitches();

    // Each C carries its name near the front edge, so that a player finds middle C (C4) and the octaves.
    private static readonly string[] s_cNames = [.. Enumerable.Range(0, PianoKeys.Whites).Select(i => PianoKeys.WhiteName(i) == 'C' ? "C" + PianoKeys.WhiteOctave(i).ToString(CultureInfo.InvariantCulture) : "")];
    private static readonly Color s_labelInk = new(0.55f, 0.42f, 0.6f, 1);

    /// <summary>The 176 voices, children of the piano's node, every one on the first instrument's clip.</summary>
    public void MakeVoices(Node owner, AudioClip? clip)
    {
        for (int k = 0; k < PianoKeys.Count; k++) Sounds1[k] = Voice(owner, "Voice" + k.ToString(CultureInfo.InvariantCulture) + "a", clip);
        for (int k = 0; k < PianoKeys.Count; k++) Sounds2[k] = Voice(owner, "Voice" + k.ToString(CultureInfo.InvariantCulture) + "b", clip);
        Array.Clear(playedSound);
        Array.Fill(note, 1);
    }

    private static AudioSource Voice(Node owner, string name, AudioClip? clip)
    {
        var source = new AudioSource { Clip = clip };
        owner.Add(new Node(name) { source });
        return source;
    }

    /// <summary>Whether key k holds a GUI point: by its lower (or black) rectangle or its free upper part.</summary>
    public bool Holds(int k, Vector2 point) => PianoKeys.Holds(playRects[k], point) || PianoKeys.Holds(topRects[k], point);

    /// <summary>The note-on step: the key's next voice is stopped, retuned, given the volume and started; the other falls silent.</summary>
    public void PlayKey(int k, float pitch, float volume, float offVolume)
    {
        var a = note[k] == 1 ? Sounds1[k] : Sounds2[k];
        var b = note[k] == 1 ? Sounds2[k] : Sounds1[k];
        if (a.IsPlaying) a.Stop();
        a.Pitch = pitch;
        a.Volume = volume;
        b.Volume = offVolume;
        a.Play();
        playedSound[k] = true;
        note[k] = note[k] == 1 ? 2 : 1;
    }

    /// <summary>
    /// One frame's fingers: each strikes (through <paramref name="strike"/>) the keys it lands on and the keys it slides onto that are
    /// up; after each, the first ten fill the slots, and a key that none of them holds goes up.
    /// </summary>
    public void Touch(IReadOnlyList<Touch> touches, Action<int> strike, bool sustain, float offVolume)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var point = ToGui(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    for (int k = 0; k < PianoKeys.Count; k++)
                        if (Holds(k, point)) strike(k);
                    break;
                case TouchPhase.Moved:
                    for (int k = 0; k < PianoKeys.Count; k++)
                        if (Holds(k, point) && !playedSound[k]) strike(k);
                    break;
                case TouchPhase.Stationary:
                    Log.Info("Touch index " + touch.FingerId.ToString(CultureInfo.InvariantCulture) + " is stationary at position " + Position(touch.Position));
                    break;
                case TouchPhase.Ended:
                    Log.Info("Touch index " + touch.FingerId.ToString(CultureInfo.InvariantCulture) + " ended at position " + Position(touch.Position));
                    break;
                case TouchPhase.Canceled:
                    Log.Info("Touch index " + touch.FingerId.ToString(CultureInfo.InvariantCulture) + " cancelled");
                    break;
            }

            for (int q = 0; q < fingerPos.Length; q++) fingerPos[q] = ToGui(touches[q < touches.Count ? q : 0].Position);
            for (int k = 0; k < PianoKeys.Count; k++)
            {
                bool held = false;
                foreach (var slot in fingerPos)
                    if (Holds(k, slot)) { held = true; break; }
                if (held) continue;
                playedSound[k] = false;
                if (sustain) continue;
                if (Sounds1[k].IsPlaying) Sounds1[k].Volume = offVolume;
                if (Sounds2[k].IsPlaying) Sounds2[k].Volume = offVolume;
            }
        }
    }

    /// <summary>Every key up and, without sustain, every voice at <paramref name="offVolume"/>.</summary>
    public void ReleaseAll(bool sustain, float offVolume)
    {
        Array.Clear(playedSound);
        if (sustain) return;
        for (int k = 0; k < PianoKeys.Count; k++)
        {
            Sounds1[k].Volume = offVolume;
            Sounds2[k].Volume = offVolume;
        }
    }

    /// <summary>Whether any of the 176 voices sounds.</summary>
    public bool AnyPlaying()
    {
        for (int k = 0; k < PianoKeys.Count; k++)
            if (Sounds1[k].IsPlaying || Sounds2[k].IsPlaying) return true;
        return false;
    }

    /// <summary>Every voice gets the clip; none is stopped, restarted or retuned.</summary>
    public void SetClip(AudioClip? clip)
    {
        for (int k = 0; k < PianoKeys.Count; k++)
        {
            Sounds1[k].Clip = clip;
            Sounds2[k].Clip = clip;
        }
    }

    /// <summary>
    /// Every key's rectangles for <paramref name="keys"/> white keys to a screen <paramref name="width"/>, the keyboard's left end
    /// <paramref name="scroll"/> pixels off the left edge, its top <paramref name="moveDown"/> pixels below <paramref name="yOffset"/>.
    /// </summary>
    public void Layout(float width, float height, int yOffset, float keys, float scroll, int moveDown)
    {
        float u = width / keys, s = scroll;
        int m = moveDown, h = m / 2;
        float top = m + yOffset;
        for (int k = 0; k < PianoKeys.Count; k++)
        {
            if (k < PianoKeys.Whites)
            {
                playRects[k] = new Rect(u * k - s, height * 0.5f + yOffset + h, u, height * 0.5f - h);
                Rects[k] = new Rect(u * k - s, top, u, height - m);
                topRects[k] = new Rect(u * values2[k] - s, top, k == PianoKeys.Whites - 1 ? u : u * 0.5f, height * 0.5f - h);
            }
            else
            {
                playRects[k] = new Rect(u * 0.5f + u * values1[k - PianoKeys.Whites] - s, top, u, height * 0.5f - h);
            }
        }
    }

    /// <summary>The whites, each C named, then the blacks over them; a held key in its pressed picture.</summary>
    public void Draw(Texture? white, Texture? whiteDown, Texture? black, Texture? blackDown, float width)
    {
        for (int k = 0; k < PianoKeys.Whites; k++)
        {
            var picture = playedSound[k] ? whiteDown : white;
            if (picture is not null && Visible(Rects[k], width)) Gui.DrawTexture(Rects[k], picture);
        }
        LabelTheCs(width);
        for (int k = PianoKeys.Whites; k < PianoKeys.Count; k++)
        {
            var picture = playedSound[k] ? blackDown : black;
            if (picture is not null && Visible(playRects[k], width)) Gui.DrawTexture(playRects[k], picture);
        }
    }

    private void LabelTheCs(float width)
    {
        var (size, ink) = (Gui.FontSize, Gui.TextColor);
        Gui.FontSize = Math.Clamp(Rects[0].Width * 0.26f, 11, 22);
        Gui.TextColor = s_labelInk;
        for (int k = 2; k < PianoKeys.Whites; k += 7)
        {
            var r = Rects[k];
            if (Visible(r, width)) Gui.Label(new Rect(r.X, r.Y + r.Height - Gui.FontSize * 2.6f, r.Width, Gui.FontSize * 1.6f), s_cNames[k], TextAlign.Center);
        }
        Gui.FontSize = size;
        Gui.TextColor = ink;
    }

    private static bool Visible(Rect r, float width) => r.X + r.Width > 0 && r.X < width;

    private static Vector2 ToGui(Vector2 position) => new(position.X, Screen.Height - position.Y);

    private static string Position(Vector2 p) => "(" + p.X.ToString("F2", CultureInfo.InvariantCulture) + ", " + p.Y.ToString("F2", CultureInfo.InvariantCulture) + ")";
}
