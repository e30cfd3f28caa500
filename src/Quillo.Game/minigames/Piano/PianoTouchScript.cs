using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.MiniGames.Piano;

/// <summary>
/// The piano: the lower two thirds of the screen are an 88-key keyboard, 16 white keys to a screen width, played with up to ten
/// fingers (the mouse is one). Every key has two voices that take turns, pitched from one sample of the chosen instrument; sustain
/// lets released keys ring. The keys are drawn and laid out in every GUI pass; the sustain and instrument buttons and the scroll
/// slider are widgets of the scene. One coin per full 20 s in the scene; the back key (or the exit button) pays the coins and her
/// happiness once and returns to the game corner.
/// </summary>
public sealed class PianoTouchScript : Component
{
    private const float CoinSeconds = 20;

    private readonly LittleGameExit _exit = new();
    private Action<int>? _strike;

    /// <summary>The keys, their voices and rectangles; the arrays below are its own.</summary>
    public readonly PianoKeyboard Keyboard = new();

    /// <summary>Pixels by which the top of the keyboard lies below <see cref="yOffset"/>.</summary>
    public int movedowntopbar;

    /// <summary>Screen height below <see cref="yOffset"/>, and the screen width, both taken every frame.</summary>
    public float H, W;

    /// <summary>White keys per screen width.</summary>
    public float keys;

    /// <summary>A third of the screen height, taken once at start: the keyboard lies below it.</summary>
    public int yOffset;

    public bool sustain = true;

    public int OctaveOffset, TransposeOffset;

    // Each instrument's sample sounds unshifted on the key whose semitone value is minus its offset: G4, A3 and F♯4.
    public AudioClip? Instrument1;
    public int Inst1Offset = -22;
    public float Vol1 = 0.4f;
    public AudioClip? Instrument2;
    public int Inst2Offset = -12;
    public float Vol2 = 0.5f;
    public AudioClip? Instrument3;
    public int Inst3Offset = -21;
    public float Vol3 = 0.5f;

    /// <summary>The ten finger slots, in GUI pixels (y from the top).</summary>
    public Vector2[] fingerPos => Keyboard.fingerPos;

    /// <summary>The keyboard's left end lies this many pixels left of the screen's left edge.</summary>
    public float hSliderValue;

    /// <summary>White keys per screen width assumed for the first view.</summary>
    public readonly float vSliderValue = 10;

    public float CurrentVol;

    /// <summary>Given to released and superseded voices; always 0.</summary>
    public float NoteOffVol;

    public bool inst1 = true, inst2, inst3;

    public Texture? WhiteKey, WhiteKeyDown, BlackKey, BlackKeyDown;

    // Button pictures: _1 on, _2 off.
    public Texture? SustainButton_1, SustainButton_2, Inst1Button_1, Inst1Button_2, Inst2Button_1, Inst2Button_2, Inst3Button_1, Inst3Button_2;

    public Sprite? sustainBtn, inst1Btn, inst2Btn, inst3Btn;

    public Slider? slider;

    /// <summary>The two voices of every key.</summary>
    public AudioSource[] Sounds1 => Keyboard.Sounds1;

    public AudioSource[] Sounds2 => Keyboard.Sounds2;

    /// <summary>Drawing rectangles of the white keys.</summary>
    public Rect[] Rects => Keyboard.Rects;

    /// <summary>Free upper part of each white key; 52..87 stay zero-sized.</summary>
    public Rect[] topRects => Keyboard.topRects;

    /// <summary>Lower half of each white key; the whole of each black key.</summary>
    public Rect[] playRects => Keyboard.playRects;

    /// <summary>Held by a finger; draws the pressed picture.</summary>
    public bool[] playedSound => Keyboard.playedSound;

    public int[] values1 => Keyboard.values1;

    public float[] values2 => Keyboard.values2;

    public int[] pitches1 => Keyboard.pitches1;

    /// <summary>Which voice of the key the next strike uses, 1 or 2.</summary>
    public int[] note => Keyboard.note;

    /// <summary>Seconds toward the next coin.</summary>
    public float time_add;

    /// <summary>Reference width of the GUI transform.</summary>
    public float _screensize = 200;

    /// <summary>Coins earned since the scene opened.</summary>
    public int coin_num;

    /// <summary>The GUI transform the last pass left, a scale of screen width / <see cref="_screensize"/>; nothing is drawn under it.</summary>
    public Vector2 GuiScale { get; private set; } = Vector2.One;

    /// <summary>Whether the exit has run.</summary>
    public bool HasLeft => _exit.HasLeft;

    protected override void Start()
    {
        ShowButtons();
        Keyboard.MakeVoices(Node, Instrument1);
        CurrentVol = Vol1;
        OctaveOffset = Inst1Offset;
        TransposeOffset = 0;

        yOffset = Screen.Height / 3;
        H = Screen.Height - yOffset;
        W = Screen.Width;
        keys = vSliderValue;
        hSliderValue = W * 62 / keys * 0.5f - W;
        if (slider is not null)
        {
            slider.Amount = hSliderValue;
            hSliderValue = slider.Amount;
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) EndLittleGame();
        W = Screen.Width;
        H = Screen.Height - yOffset;
        time_add += Time.DeltaTime;
        if (time_add >= CoinSeconds)
        {
            time_add = 0;
            coin_num++;
        }

        var touches = Input.Touches;
        if (touches.Count == 0)
        {
            MouseUpMethod();
            return;
        }
        Keyboard.Touch(touches, _strike ??= PlayKey, sustain, NoteOffVol);
    }

    /// <summary>Whether key k holds a GUI point: by its lower (or black) rectangle or its free upper part.</summary>
    public bool Holds(int k, Vector2 point) => Keyboard.Holds(k, point);

    /// <summary>The note-on step: the key's next voice is stopped, retuned, given the current volume and started; the other falls silent.</summary>
    public void PlayKey(int k) => Keyboard.PlayKey(k, Pitch(OctaveOffset, TransposeOffset, pitches1[k]), CurrentVol, NoteOffVol);

    /// <summary>The playback rate of a key: 2 to the power of its semitones from the sample's own note, over 12.</summary>
    public static float Pitch(int octaveOffset, int transposeOffset, int semitones) => MathF.Pow(2, (octaveOffset + transposeOffset + semitones) / 12f);

    /// <summary>Every key up and, without sustain, every voice silent.</summary>
    public void MouseUpMethod() => Keyboard.ReleaseAll(sustain, NoteOffVol);

    public void SustainButtonClick()
    {
        sustain = !sustain;
        if (sustainBtn is not null) sustainBtn.Texture = sustain ? SustainButton_1 : SustainButton_2;
    }

    /// <summary>Selects instrument 1, 2 or 3; any other id selects none and plays the first sample unshifted and silently.</summary>
    public void ChangeInstumentSounds(int _id)
    {
        inst1 = _id == 1;
        inst2 = _id == 2;
        inst3 = _id == 3;
        ShowInstruments();
        var (clip, offset, volume) = _id switch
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

    /// <summary>Bound to the scroll slider's change.</summary>
    public void OnSliderValueChange(float _value) => hSliderValue = _value;

    private void ShowButtons()
    {
        if (sustainBtn is not null) sustainBtn.Texture = sustain ? SustainButton_1 : SustainButton_2;
        ShowInstruments();
    }

    private void ShowInstruments()
    {
        if (inst1Btn is not null) inst1Btn.Texture = inst1 ? Inst1Button_1 : Inst1Button_2;
        if (inst2Btn is not null) inst2Btn.Texture = inst2 ? Inst2Button_1 : Inst2Button_2;
        if (inst3Btn is not null) inst3Btn.Texture = inst3 ? Inst3Button_1 : Inst3Button_2;
    }

    protected override void OnGui()
    {
        Layout();
        Keyboard.Draw(WhiteKey, WhiteKeyDown, BlackKey, BlackKeyDown, W);
        GuiScale = new Vector2(Screen.Width / _screensize);
    }

    /// <summary>
    /// The GUI pass's geometry: the slider's range follows the key width the last pass used, the scroll is read from it, and every
    /// key's rectangles are rebuilt at 16 keys per screen width.
    /// </summary>
    public void Layout()
    {
        if (slider is not null)
        {
            // The widget keeps its value as a share of its range; the scroll is in pixels, so it is carried over the new range.
            float pixels = slider.Amount;
            slider.Min = 0;
            slider.Max = W * 52 / keys - W;
            slider.Amount = Math.Clamp(pixels, slider.Min, slider.Max);
            hSliderValue = slider.Amount;
        }
        keys = 16;
        Keyboard.Layout(W, H, yOffset, keys, hSliderValue, movedowntopbar);
    }

    /// <summary>Pays her happiness and the coins once, then the game corner opens; a second press while it loads does nothing.</summary>
    public void EndLittleGame() => _exit.Leave(() =>
    {
        AddHappyValue();
        EarnCoin();
    });

    private static void AddHappyValue() => LittleGameExit.AddHappyValue();

    private void EarnCoin() => DALPetExp.AddCoin(coin_num);
}
