using System.Collections;
using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.Guitar;

/// <summary>
/// The guitar round. Each chart note travels down the neck toward its string's button and is struck with the button while it passes
/// the hit zone; a note with a length leaves a trail that scores for as long as its string is held. Hits build a streak and a
/// multiplier of up to 10; every hit from the fifth on earns a coin. "4", "3", "2", "1" and "Go" count the song in; when it ends (or
/// the player confirms leaving) the best score is kept under "Sound_Game", the coins are credited once and the finished panel opens.
/// Neck units: a note starts 20 away at the far end and moves 20 units in 6 beats; the hit zone lies between 0.95 and 2.4.
/// </summary>
public sealed class GuitarGameplay : Component
{
    public const string BestKey = "Sound_Game";

    private const float NeckLength = 20, HitZoneBeginning = 2.4f, HitZoneEnd = 0.95f, BeatsShown = 6;

    private readonly RunCoins _coins = new();
    private NoteState[] _states = [];
    private readonly Material?[] _noteMaterials = new Material?[ControlInput.NumStrings];
    private MainMenu? _menu;
    private Routine? _countdown;
    private Label? _countLabel;
    private bool _settled;
    private int _shownScore = -1, _shownBest = -1, _shownCoins = -1, _shownMultiplier = -1;

    public Template? NotePrefab { get; set; }

    public List<SongData> Playlist { get; set; } = [];

    public Node? GuitarNeckObject { get; set; }

    public ControlInput? ControlInput { get; set; }

    public SongPlayer? Player { get; set; }

    /// <summary>One per chart note, in the chart's order.</summary>
    public List<Node> NoteObjects { get; private set; } = [];

    /// <summary>The strings' colours, as last taken from their buttons.</summary>
    public Color[] Colors { get; private set; } = new Color[ControlInput.NumStrings];

    public float Score { get; set; }
    public float Best_Score { get; set; }
    public float Multiplier { get; set; } = 1;
    public float Streak { get; set; }
    public float MaxStreak { get; set; }
    public float NumNotesHit { get; set; }
    public float NumNotesMissed { get; set; }

    /// <summary>Coins earned in this round.</summary>
    public int coin_num => _coins.Earned;

    public bool[] HasHitNoteOnStringIndexThisFrame { get; } = new bool[ControlInput.NumStrings];

    public Label? score_label { get; set; }
    public Label? score_best_label { get; set; }
    public Label? coin_label { get; set; }
    public Label? coin_finished_label { get; set; }
    public Label? score_finished_label { get; set; }
    public Label? bestscore_finished_label { get; set; }

    /// <summary>The multiplier's label, beside the score.</summary>
    public Label? multiplier_label { get; set; }

    /// <summary>Holds the label of the count-in's words.</summary>
    public Node? guiTextObject { get; set; }

    /// <summary>A click under each number of the count-in.</summary>
    public AudioClip? CountInClick { get; set; }

    /// <summary>A note has been struck on a string: the scene answers with its sparkle.</summary>
    public event Action<int>? Struck;

    /// <summary>Whether the round has been settled: best kept, coins paid, finished panel shown.</summary>
    public bool IsSettled => _settled;

    /// <summary>Whether the count-in is running.</summary>
    public bool IsCountingIn => _countdown is { IsDone: false };

    protected override void Awake()
    {
        ControlInput ??= Node.FindComponent<ControlInput>();
        Player ??= GetComponent<SongPlayer>();
        GuitarNeckObject ??= Node.FindByName("Guitar")?.Find("Guitar Neck");
        _menu = Node.FindComponent<MainMenu>();
        _countLabel = guiTextObject?.GetComponent<Label>();
        if (Player is not null) Player.Finished += OnSongFinished;
    }

    protected override void Start()
    {
        NoteObjects = [];
        Array.Clear(HasHitNoteOnStringIndexThisFrame);
        UpdateColorsArray();
        Best_Score = Prefs.GetFloat(BestKey, 0);
        string best = Whole(Best_Score);
        if (score_best_label is not null) score_best_label.Text = best;
        if (bestscore_finished_label is not null) bestscore_finished_label.Text = best;
        if (_countLabel is not null) _countLabel.Text = "";
        UpdateGuiScore();
        UpdateGuiMultiplier();
    }

    protected override void OnDestroy()
    {
        if (Player is not null) Player.Finished -= OnSongFinished;
    }

    /// <summary>A new round of a playlist entry: counts reset, the song set, its notes laid out, and the count-in begins.</summary>
    public void StartPlaying(int playlistIndex)
    {
        if (Player is null || playlistIndex < 0 || playlistIndex >= Playlist.Count || _settled) return;
        ResetGameStateValues();
        Player.SetSong(Playlist[playlistIndex]);
        CreateNoteObjects();
        StopRoutine(_countdown);
        _countdown = StartRoutine(DisplayCountdown());
    }

    public void ResetGameStateValues()
    {
        Score = 0;
        NumNotesMissed = 0;
        _coins.Reset();
        Streak = 0;
        MaxStreak = 0;
        NumNotesHit = 0;
        Multiplier = 1;
    }

    protected override void Update()
    {
        if (Player is null || !Player.IsPlaying() || Player.Song is null) return;
        Array.Clear(HasHitNoteOnStringIndexThisFrame);
        float beat = Player.GetCurrentBeat(false);
        UpdateNeckTextureOffset(beat);
        var notes = Player.Song.Notes;
        for (int i = 0; i < notes.Count && i < NoteObjects.Count; i++)
        {
            UpdateNotePosition(i, notes[i], beat);
            if (IsNoteHit(i, notes[i])) Hit(i, notes[i]);
            else if (WasNoteMissed(i)) Miss(i);
        }
        UpdateGuiScore();
        UpdateGuiMultiplier();
    }

    /// <summary>The best kept, the coins credited and the finished panel opened; once a round, however it ends.</summary>
    public void OnSongFinished()
    {
        if (_settled) return;
        _settled = true;
        StopRoutine(_countdown);
        _countdown = null;
        Player?.Stop();
        if (_countLabel is not null) _countLabel.Text = "";
        if (Score > Best_Score)
        {
            Prefs.SetFloat(BestKey, Score);
            Best_Score = Score;
        }
        UpdateGuiScore();
        int paid = _coins.PayOut();
        _menu?.ShowFinishMenu(GetScore(), (int)MathF.Floor(Best_Score), paid);
    }

    // ---- The count-in and its words ----

    public IEnumerator DisplayCountdown()
    {
        float beat = 60 / BeatsPerMinute;
        yield return Held(beat / 2);
        foreach (string count in (string[])["4", "3", "2", "1"])
        {
            StartRoutine(DisplayText(count, 1, 0));
            if (CountInClick is not null) Player?.GetComponent<AudioSource>()?.PlayOneShot(CountInClick, count == "1" ? 1 : 0.7f);
            yield return Held(beat);
        }
        StartRoutine(DisplayText("Go", 1.5f, 1));
        _countdown = null;
        Player?.Play();
    }

    /// <summary>Shows words in full for (duration - fade) beats, then fades them out over fade beats, unless newer words took their place.</summary>
    public IEnumerator DisplayText(string text, float duration, float fade)
    {
        if (_countLabel is not { } label) yield break;
        float beat = 60 / BeatsPerMinute;
        label.Text = text;
        label.Color = label.Color.WithAlpha(1);
        yield return Held((duration - fade) * beat);
        float total = fade * beat, left = total;
        while (left > 0 && label.Text == text)
        {
            label.Color = label.Color.WithAlpha(left / total);
            yield return null;
            if (!IsHeld) left -= Time.DeltaTime;
        }
        if (label.Text == text) label.Text = "";
        label.Color = label.Color.WithAlpha(1);
    }

    /// <summary>While a held note's string stays down, its trail shortens into the button and the hold scores.</summary>
    public IEnumerator TrailHitRoutine(int noteIndex, Node trail)
    {
        var note = Player!.Song!.Notes[noteIndex];
        var renderer = trail.GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.Material = renderer.Material with { Color = GetColor(note.StringIndex) };
        var sparks = ControlInput?.GetStringButton(note.StringIndex)?.Sparks;
        if (sparks is not null) sparks.Emitting = true;
        var first = (Scale: trail.Transform.LocalScale, At: trail.Transform.LocalPosition);
        while (ControlInput is not null && ControlInput.IsButtonPressed(note.StringIndex) && Player.GetCurrentBeat(false) + 1 <= note.Time + note.Length && !_settled)
        {
            float p = Math.Clamp((Player.GetCurrentBeat(false) + 1 - note.Time) / note.Length, 0, 1);
            trail.Transform.LocalScale = first.Scale with { Z = (1 - p) * first.Scale.Z };
            trail.Transform.LocalPosition = first.At with { Y = first.At.Y * (1 + p) };
            if (p > 0 && Player.IsPlaying()) Score += Multiplier * 10 * Time.DeltaTime;
            yield return null;
        }
        trail.SetActive(false);
        if (sparks is not null) sparks.Emitting = false;
    }

    /// <summary>Waits a frame.</summary>
    public IEnumerator ShowFireParticles(int stringIndex)
    {
        yield return null;
    }

    /// <summary>Plays the song after <paramref name="delay"/> seconds.</summary>
    public IEnumerator StartAudio(float delay)
    {
        yield return Wait.Seconds(delay);
        Player?.Play();
    }

    // ---- Notes ----

    /// <summary>Once a note is less than six beats away it shows, and moves down the neck with the beat.</summary>
    public void UpdateNotePosition(int index, Note note, float beat)
    {
        if (note.Time >= beat + BeatsShown) return;
        var node = NoteObjects[index];
        if (_states[index] == NoteState.Waiting)
        {
            node.SetActive(true);
            if (node.GetComponent<MeshRenderer>() is { } renderer) renderer.Visible = true;
            if (node.Find("Trail") is { } trail) trail.SetActive(true);
            _states[index] = NoteState.Shown;
        }
        var at = node.Transform.Position;
        node.Transform.Position = at with { Z = (note.Time - beat - 0.5f) / BeatsShown * NeckLength };
    }

    public bool IsNoteHit(int index, Note note)
    {
        if (ControlInput is null || !ControlInput.WasButtonJustPressed(note.StringIndex)) return false;
        if (HasHitNoteOnStringIndexThisFrame[note.StringIndex]) return false;
        return _states[index] == NoteState.Shown && IsInHitZone(NoteObjects[index]);
    }

    public bool WasNoteMissed(int index)
    {
        return _states[index] == NoteState.Shown && NoteObjects[index].Transform.Position.Z <= 0;
    }

    public void HideNote(int index)
    {
        var node = NoteObjects[index];
        if (node.GetComponent<MeshRenderer>() is { } renderer) renderer.Visible = false;
        _states[index] = NoteState.Spent;
    }

    public bool IsInHitZone(Node note)
    {
        float z = note.Transform.Position.Z;
        return z > HitZoneEnd && z < HitZoneBeginning;
    }

    private void Hit(int index, Note note)
    {
        HasHitNoteOnStringIndexThisFrame[note.StringIndex] = true;
        HideNote(index);
        NumNotesHit++;
        Streak++;
        Score += Multiplier * 10;
        if (NumNotesHit >= 5) _coins.Earn(1);
        MaxStreak = MathF.Max(MaxStreak, Streak);
        if (note.Length > 0 && NoteObjects[index].Find("Trail") is { } trail) StartRoutine(TrailHitRoutine(index, trail));
        else StartRoutine(ShowFireParticles(note.StringIndex));
        Struck?.Invoke(note.StringIndex);
    }

    private void Miss(int index)
    {
        HideNote(index);
        // An unplayed hold goes with its note.
        NoteObjects[index].Find("Trail")?.SetActive(false);
        Multiplier = 1;
        Streak = 0;
        NumNotesMissed++;
    }

    public void CreateNoteObjects()
    {
        DestroyNoteObjects();
        if (Player?.Song is not { } song) return;
        UpdateColorsArray();
        foreach (var note in song.Notes)
        {
            var node = InstantiateNoteFromPrefab(note.StringIndex);
            if (note.Length > 0) CreateTrailObject(node, note);
            if (node.GetComponent<MeshRenderer>() is { } renderer) renderer.Visible = false;
            node.SetActive(false);
            NoteObjects.Add(node);
        }
        _states = new NoteState[NoteObjects.Count];
    }

    public Node InstantiateNoteFromPrefab(int stringIndex)
    {
        var prefab = NotePrefab ?? throw new InvalidOperationException("The guitar has no note to place.");
        var node = prefab.Instantiate(GetStartPosition(stringIndex), Maths.Euler(-90, 0, 0));
        if (node.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Material = _noteMaterials[stringIndex] ??= renderer.Material with { Color = GetColor(stringIndex) };
        return node;
    }

    /// <summary>A held note's trail: a flat strip behind it, as long as its hold, in a dim shade of its string.</summary>
    public Node CreateTrailObject(Node noteObject, Note note)
    {
        ArgumentNullException.ThrowIfNull(noteObject);
        ArgumentNullException.ThrowIfNull(note);
        var trail = TrailPrefab?.Instantiate(noteObject.Transform) ?? new Node("Trail") { new MeshRenderer() };
        if (trail.Parent != noteObject) noteObject.Add(trail);
        trail.Name = "Trail";
        trail.Transform.LocalScale = new Vector3(0.03f, 1, note.Length * 0.33f);
        trail.Transform.LocalPosition = new Vector3(0, -1.65f * note.Length, 0.01f);
        var dim = GetColor(note.StringIndex) * new Color(0.2f, 0.2f, 0.2f, 0.2f);
        if (trail.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = renderer.Material with { Color = dim };
        trail.SetActive(false);
        return trail;
    }

    /// <summary>The flat strip a held note trails, lying in its own x-z plane, ten units square.</summary>
    public Template? TrailPrefab { get; set; }

    public void DestroyNoteObjects()
    {
        foreach (var node in NoteObjects) Node.Destroy(node);
        NoteObjects.Clear();
    }

    /// <summary>The notes go and every routine of the round stops.</summary>
    public void StopPlaying()
    {
        DestroyNoteObjects();
        StopAllRoutines();
        _countdown = null;
    }

    /// <summary>Takes each string's colour from its button, tinting its paddle, socket and light; its key label goes.</summary>
    public void UpdateColorsArray()
    {
        if (ControlInput is null) return;
        for (int i = 0; i < ControlInput.NumStrings; i++)
        {
            var button = ControlInput.GetStringButton(i) ?? Node.FindByName("StringButton" + (i + 1))?.GetComponent<StringButton>();
            if (button is null || button.Color == Colors[i]) continue;
            Colors[i] = button.Color;
            _noteMaterials[i] = null;
            Tint(button.Paddle, button.Color);
            Tint(button.Socket, button.Color);
            Tint(button.Light, button.Color);
            button.KeyCodeLabel?.SetActive(false);
        }
    }

    /// <summary>The neck's boards run toward the player, one texture length each six beats.</summary>
    public void UpdateNeckTextureOffset(float beat)
    {
        if (GuitarNeckObject?.GetComponent<MeshRenderer>() is not { } renderer) return;
        var offset = renderer.Material.TextureOffset;
        renderer.Material.TextureOffset = offset with { Y = (beat - 0.5f) / -BeatsShown + 1 };
    }

    /// <summary>Score, best and coins on their labels, written only when they change.</summary>
    public void UpdateGuiScore()
    {
        int score = GetScore();
        if (score != _shownScore)
        {
            _shownScore = score;
            string text = score.ToString(CultureInfo.CurrentCulture);
            if (score_label is not null) score_label.Text = text;
            if (score_finished_label is not null) score_finished_label.Text = text;
            if (Score > Best_Score && score != _shownBest)
            {
                _shownBest = score;
                if (score_best_label is not null) score_best_label.Text = text;
                if (bestscore_finished_label is not null) bestscore_finished_label.Text = text;
            }
        }
        if (coin_num != _shownCoins)
        {
            _shownCoins = coin_num;
            string coins = coin_num.ToString(CultureInfo.CurrentCulture);
            if (coin_label is not null) coin_label.Text = coins;
            if (coin_finished_label is not null) coin_finished_label.Text = coins;
        }
    }

    /// <summary>One step of multiplier for each ten hits in a row, from 1 to 10.</summary>
    public void UpdateGuiMultiplier()
    {
        Multiplier = Math.Clamp(MathF.Ceiling(Streak / 10), 1, 10);
        int shown = (int)Multiplier;
        if (shown == _shownMultiplier || multiplier_label is null) return;
        _shownMultiplier = shown;
        multiplier_label.Text = "×" + shown.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>Nothing to do: the playing screen is always the same.</summary>
    public void SetInGameUserInterfaceVisibility(bool show)
    {
    }

    public int GetScore() => (int)MathF.Floor(Score);

    public int GetCoin() => coin_num;

    public float GetMaximumStreak() => MaxStreak;

    public float GetNumNotesHit() => NumNotesHit;

    public float GetNumNotesMissed() => NumNotesMissed;

    public List<SongData> GetPlaylist() => Playlist;

    public Color GetColor(int index) => index is >= 0 and < ControlInput.NumStrings ? Colors[index] : Color.White;

    public static Vector3 GetStartPosition(int stringIndex) => new(stringIndex - 2, 0, NeckLength);

    public static float GetGuitarNeckLength() => NeckLength;

    public static float GetHitZoneBeginning() => HitZoneBeginning;

    public static float GetHitZoneEnd() => HitZoneEnd;

    public float GetNeckMoveOffset() => Time.DeltaTime * BeatsPerMinute / 360;

    // ---- Small pieces ----

    private enum NoteState : byte
    {
        Waiting,
        Shown,
        Spent,
    }

    private float BeatsPerMinute => Player?.Song?.BeatsPerMinute ?? 120;

    // The exit question holds the count-in and its words where they are.
    private bool IsHeld => _menu?.IsAsking ?? false;

    private IEnumerator Held(float seconds)
    {
        float waited = 0;
        while (waited < seconds)
        {
            yield return null;
            if (!IsHeld) waited += Time.DeltaTime;
        }
    }

    private static void Tint(Node? node, Color color)
    {
        if (node?.GetComponent<MeshRenderer>() is not { } renderer) return;
        renderer.Material = renderer.Material with { Color = color };
    }

    private static string Whole(float value) => ((int)MathF.Floor(value)).ToString(CultureInfo.CurrentCulture);
}
