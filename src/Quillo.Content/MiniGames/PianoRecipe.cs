using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames.Piano;

namespace Quillo.Content.MiniGames;

/// <summary>
/// "GamePiano", a landscape scene: the music room's wall across the top third, with the exit, the scroll slider, the sustain pedal and
/// the three instruments; below it the 88 keys, which the piano component draws itself.
/// </summary>
public static class PianoRecipe
{
    public const string Name = "GamePiano";


    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 2, Landscape: true);

    private static IEnumerable<object?> Build(Scene scene)
    {
        var sounds = PianoSounds.Warm();
        scene.Add(MiniGameKit.Camera(Color.Hex(0xF3E8FA), new Vector3(0, 1, -3), Vector3.Zero));
        var piano = new PianoTouchScript
        {
            WhiteKey = PianoArt.WhiteKey,
            WhiteKeyDown = PianoArt.WhiteKeyDown,
            BlackKey = PianoArt.BlackKey,
            BlackKeyDown = PianoArt.BlackKeyDown,
            SustainButton_1 = PianoArt.Sustain(true),
            SustainButton_2 = PianoArt.Sustain(false),
            Inst1Button_1 = PianoArt.Grand(true),
            Inst1Button_2 = PianoArt.Grand(false),
            Inst2Button_1 = PianoArt.Box(true),
            Inst2Button_2 = PianoArt.Box(false),
            Inst3Button_1 = PianoArt.Pipes(true),
            Inst3Button_2 = PianoArt.Pipes(false),
        };
        yield return null;

        sounds.Wait();
        piano.Instrument1 = PianoSounds.Piano;
        piano.Instrument2 = PianoSounds.MusicBox;
        piano.Instrument3 = PianoSounds.Organ;
        piano.Inst2Offset = PianoSounds.MusicBoxOffset;

        var slider = Kit.Slider("Scroll", 0, piano.OnSliderValueChange, Theme.Happiness, width: 230);
        var widget = slider.GetComponent<Slider>()!;
        widget.Min = 0;
        // The range before the piano sets its own clamps the first view to one screen in: C3 at the left edge, middle C near the centre.
        widget.Max = Math.Max(Screen.Width, Screen.Height);
        piano.slider = widget;
        var sustain = FaceButton("Sustain", "piano_sustain", piano.SustainButtonClick);
        var grand = FaceButton("Instrument1", "piano_grand", () => piano.ChangeInstumentSounds(1));
        var box = FaceButton("Instrument2", "piano_box", () => piano.ChangeInstumentSounds(2));
        var organ = FaceButton("Instrument3", "piano_organ", () => piano.ChangeInstumentSounds(3));
        piano.sustainBtn = sustain.GetComponent<Sprite>();
        piano.inst1Btn = grand.GetComponent<Sprite>();
        piano.inst2Btn = box.GetComponent<Sprite>();
        piano.inst3Btn = organ.GetComponent<Sprite>();
        scene.Add(new Node("Piano") { piano });

        var wall = new Node("Wall") { new Widget(), new Sprite(PianoArt.Wall) }.Stretched();
        // The top third of the screen: the keyboard takes the rest.
        wall.Widget().AnchorMin = new Vector2(0, 2 / 3f);
        var caption = Kit.Label("piano_scroll", 17, color: Theme.PlumSoft, name: "ScrollCaption");
        scene.Add(Kit.Root("PianoUI",
            wall,
            MiniGameKit.ExitButton(piano.EndLittleGame).At(new Vector2(0, 1), new Vector2(40, -44), new Vector2(0.5f)),
            slider.At(new Vector2(0, 1), new Vector2(200, -50), new Vector2(0.5f)),
            caption.At(new Vector2(0, 1), new Vector2(200, -84), new Vector2(0.5f)),
            sustain.At(new Vector2(1, 1), new Vector2(-300, -48), new Vector2(0.5f)),
            grand.At(new Vector2(1, 1), new Vector2(-210, -48), new Vector2(0.5f)),
            box.At(new Vector2(1, 1), new Vector2(-130, -48), new Vector2(0.5f)),
            organ.At(new Vector2(1, 1), new Vector2(-50, -48), new Vector2(0.5f))));
    }

    /// <summary>A round picture button whose face the piano swaps between lit and pale, with its word below.</summary>
    private static Node FaceButton(string name, string term, Action clicked)
    {
        const float size = 58;
        var button = new Button();
        button.Clicked += clicked;
        var words = Kit.Label(term, 16, name: "Text");
        words.GetComponent<Label>()!.Effect = TextEffect.Outline;
        return new Node(name)
        {
            new Widget(new Vector2(size)),
            new Sprite { CatchesInput = true },
            button,
            words.Sized(size + 30, 22).At(new Vector2(0.5f, 0), new Vector2(0, -2), new Vector2(0.5f, 1)),
        };
    }
}
