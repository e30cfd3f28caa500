using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Piano;

namespace Quillo.Content.MiniGames;

/// <summary>
/// "GamePianoClassic", the bare piano in landscape: its header band holds the sliders and pictures it draws itself; the scene adds a
/// small exit beside them, which returns to the game corner and pays nothing, since nothing here earns.
/// </summary>
public static class PianoClassicRecipe
{
    public const string Name = "GamePianoClassic";

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 2, Landscape: true);

    private static IEnumerable<object?> Build(Scene scene)
    {
        var sounds = PianoSounds.Warm();
        scene.Add(MiniGameKit.Camera(Color.Hex(0xF3E8FA), new Vector3(0, 1, -3), Vector3.Zero));
        var piano = new PianoTouchScript_v01
        {
            Header = PianoArt.Header,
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
            Inst2Offset = PianoSounds.MusicBoxOffset,
        };
        yield return null;

        sounds.Wait();
        piano.Instrument1 = PianoSounds.Piano;
        piano.Instrument2 = PianoSounds.MusicBox;
        piano.Instrument3 = PianoSounds.Organ;
        // The exit draws in the same pass as the piano, after it, so that the header does not cover it.
        scene.Add(new Node("Piano") { piano, new WayOut { Piano = piano, Face = Icons.Get(ExitFace, 96) } });
    }

    private const string ExitFace = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <circle cx="50" cy="53" r="44" fill="#000000" opacity="0.12"/><circle cx="50" cy="49" r="44" fill="#FFFFFF"/>
        <circle cx="50" cy="49" r="39" fill="none" stroke="#FF7AA8" stroke-width="6"/>
        <path d="M36 35 L64 63 M64 35 L36 63" stroke="#5A3D6B" stroke-width="9" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>A round exit in the header, after the instrument pictures; it returns to the game corner.</summary>
    private sealed class WayOut : Component
    {
        public PianoTouchScript_v01? Piano;
        public Texture? Face;
        private bool _left;

        protected override void OnGui()
        {
            if (Piano is null || Face is null) return;
            int q = Piano.yOffset / 4, m = Piano.yOffset / 2;
            float side = m * 0.8f;
            var at = new Rect(Piano.W * 0.5f + 7 * q, (Piano.yOffset - side) / 2 - q / 4f, side, side);
            Gui.DrawTexture(at, Face);
            var (button, active) = (Gui.ButtonColor, Gui.ActiveColor);
            Gui.ButtonColor = Gui.ActiveColor = new Color(0, 0, 0, 0);
            bool pressed = Gui.Button(at, "");
            Gui.ButtonColor = button;
            Gui.ActiveColor = active;
            if (!pressed || _left) return;
            _left = true;
            LittleGameExit.LoadHub();
        }
    }
}
