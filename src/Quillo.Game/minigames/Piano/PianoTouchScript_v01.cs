namespace Quillo.Game.MiniGames.Piano;

/// <summary>
/// The bare piano: the same 88 keys, fingers, voices, sustain and instruments as <see cref="PianoTouchScript"/>, with every control
/// drawn in a header band across the top fifth of the screen (a scroll slider, a zoom slider of 5 to 20 white keys a screen width,
/// and the sustain and instrument pictures). It pays nothing and has no back key; the screen's size is taken once, at start.
/// </summary>
public sealed class PianoTouchScript_v01 : Component
{
    private static readonly Color s_invisible = new(0, 0, 0, 0);

    /// <summary>The keys, their voices and rectangles.</summary>
    public readonly PianoKeyboard Keyboard = new();

    private Action<int>? _strike;

    /// <summary>Keyboard height and screen width, taken at start.</summary>
    public float H, W;

    /// <summary>White keys per screen width; follows <see cref="vSliderValue"/>.</summary>
    public float keys;

    /// <summary>The header band's height: a fifth of the screen height, taken at start.</summary>
    public int yOffset;

    public bool sustain = true;

    public int OctaveOffset, TransposeOffset;

    public AudioClip? Instrument1;
    public int Inst1Offset = -22;
    public float Vol1 = 0.4f;
    public AudioClip? Instrument2;
    public int Inst2Offset = -12;
    public float Vol2 = 0.5f;
    public AudioClip? Instrument3;
    public int Inst3Offset = -21;
    public float Vol3 = 0.5f;

    public float hSliderValue;

    /// <summary>The zoom slider's value: white keys per screen width.</summary>
    public float vSliderValue = 10;

    public float CurrentVol;

    /// <summary>Given to released and superseded voices; always 0.</summary>
    public float NoteOffVol;

    public bool inst1 = true, inst2, inst3;

    public Texture? Header, WhiteKey, WhiteKeyDown, BlackKey, BlackKeyDown;

    // _1 when sustain is on or the instrument is selected, _2 otherwise.
    public Texture? SustainButton_1, SustainButton_2, Inst1Button_1, Inst1Button_2, Inst2Button_1, Inst2Button_2, Inst3Button_1, Inst3Button_2;

    /// <summary>The header band.</summary>
    public Rect RectHead;

    /// <summary>Where the last pass put the two sliders and the four picture buttons (sustain, instruments 1 to 3).</summary>
    public Rect ScrollRect, ZoomRect;

    public readonly Rect[] ButtonRects = new Rect[4];

    public Vector2[] fingerPos => Keyboard.fingerPos;

    protected override void Start()
    {
        Keyboard.MakeVoices(Node, Instrument1);
        CurrentVol = Vol1;
        OctaveOffset = Inst1Offset;
        TransposeOffset = 0;
        yOffset = Screen.Height / 5;
        H = Screen.Height - yOffset;
        W = Screen.Width;
        keys = vSliderValue;
        hSliderValue = W * 62 / keys * 0.5f - W;
    }

    protected override void Update()
    {
        var touches = Input.Touches;
        if (touches.Count == 0)
        {
            ReleaseAll();
            return;
        }
        Keyboard.Touch(touches, _strike ??= PlayKey, sustain, NoteOffVol);
    }

    /// <summary>The note-on step of the selected instrument.</summary>
    public void PlayKey(int k) => Keyboard.PlayKey(k, PianoTouchScript.Pitch(OctaveOffset, TransposeOffset, Keyboard.pitches1[k]), CurrentVol, NoteOffVol);

    // Every key up; without sustain, and only while something sounds, every voice silent.
    private void ReleaseAll()
    {
        if (sustain || !Keyboard.AnyPlaying()) Array.Clear(Keyboard.playedSound);
        else Keyboard.ReleaseAll(sustain, NoteOffVol);
    }

    private void MouseUpMethod() => ReleaseAll();

    /// <summary>Selects instrument 1, 2 or 3 (any other id: the first sample, unshifted and silent) from the next strike on.</summary>
    public void Select(int id)
    {
        inst1 = id == 1;
        inst2 = id == 2;
        inst3 = id == 3;
        var (clip, offset, volume) = id switch
        {
            1 => (Instrument1, Inst1Offset, Vol1),
            2 => (Instrument2, Inst2Offset, Vol2),
            3 => (Instrument3, Inst3Offset, Vol3),
            _ => (Instrument1, 0, 0f),
        };
        OctaveOffset = offset;
        Keyboard.SetClip(clip);
        CurrentVol = volume;
    }

    /// <summary>The header's geometry, from the screen size of the start: the band, the two sliders and the four squares.</summary>
    public void Measure()
    {
        int q = yOffset / 4, e = yOffset / 8, m = yOffset / 2, t = yOffset / 10, row = m - t;
        RectHead = new Rect(0, 0, W, yOffset);
        ScrollRect = new Rect(q, row, W / 5, 40);
        ZoomRect = new Rect(W - q - W / 5, row, W / 5, 40);
        float y = m - q;
        ButtonRects[0] = new Rect(W * 0.5f - 5 * q - e, y, m, m);
        ButtonRects[1] = new Rect(W * 0.5f - 2 * q - e, y, m, m);
        ButtonRects[2] = new Rect(W * 0.5f + q - e, y, m, m);
        ButtonRects[3] = new Rect(W * 0.5f + 4 * q - e, y, m, m);
    }

    protected override void OnGui()
    {
        Measure();
        if (Header is not null) Gui.DrawTexture(RectHead, Header);
        hSliderValue = Gui.HorizontalSlider(ScrollRect, hSliderValue, 0, W * 52 / keys - W);
        vSliderValue = Gui.HorizontalSlider(ZoomRect, vSliderValue, 5, 20);
        keys = vSliderValue;

        Picture(ButtonRects[0], sustain ? SustainButton_1 : SustainButton_2);
        Picture(ButtonRects[1], inst1 ? Inst1Button_1 : Inst1Button_2);
        Picture(ButtonRects[2], inst2 ? Inst2Button_1 : Inst2Button_2);
        Picture(ButtonRects[3], inst3 ? Inst3Button_1 : Inst3Button_2);
        // The buttons over the pictures draw nothing of their own.
        var (button, active) = (Gui.ButtonColor, Gui.ActiveColor);
        Gui.ButtonColor = s_invisible;
        Gui.ActiveColor = s_invisible;
        if (Gui.Button(ButtonRects[0], "")) sustain = !sustain;
        for (int id = 1; id <= 3; id++)
            if (Gui.Button(ButtonRects[id], "")) Select(id);
        Gui.ButtonColor = button;
        Gui.ActiveColor = active;

        Keyboard.Layout(W, H, yOffset, keys, hSliderValue, 0);
        Keyboard.Draw(WhiteKey, WhiteKeyDown, BlackKey, BlackKeyDown, W);
    }

    private static void Picture(Rect at, Texture? picture)
    {
        if (picture is not null) Gui.DrawTexture(at, picture);
    }
}
