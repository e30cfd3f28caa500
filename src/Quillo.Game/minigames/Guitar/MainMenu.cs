namespace Quillo.Game.MiniGames.Guitar;

/// <summary>
/// The guitar scene's panels: the play panel at the start, the exit question and the finished panel. The exit question holds
/// whatever runs (the count-in or the song); its "no" lets that go on and starts nothing that had not started. The back key asks,
/// or leaves once the finished panel shows. Leaving pays her happiness; the coins were paid when the round was settled.
/// </summary>
public sealed class MainMenu : Component
{
    public const string SceneName = "GameMusic";

    private readonly LittleGameExit _exit = new();
    private GuitarGameplay? _game;
    private bool _resumeSong;

    public Node? play_panel { get; set; }

    public Node? finished_panel { get; set; }

    public Node? isexit_panel { get; set; }

    /// <summary>The finished panel has opened: score, best and the coins paid, for the scene to show.</summary>
    public event Action<int, int, int>? Finished;

    /// <summary>Whether the exit question is up.</summary>
    public bool IsAsking => isexit_panel is { ActiveSelf: true };

    /// <summary>Whether the exit has run.</summary>
    public bool HasLeft => _exit.HasLeft;

    protected override void Start()
    {
        _game = Node.FindComponent<GuitarGameplay>();
        finished_panel?.SetActive(false);
        isexit_panel?.SetActive(false);
        play_panel?.SetActive(true);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) ButtonIsExitGame();
    }

    /// <summary>The play button: every song of the playlist is started in turn (the last one plays), and the panel closes.</summary>
    public void PlayStartGame()
    {
        if (_game is null || IsAsking || play_panel is not { ActiveSelf: true }) return;
        for (int i = 0; i < _game.Playlist.Count; i++) _game.StartPlaying(i);
        play_panel.SetActive(false);
    }

    public void ButtonIsExitGame()
    {
        if (finished_panel is { ActiveSelf: true })
        {
            ExitLittleGame();
            return;
        }
        if (IsAsking || _exit.HasLeft) return;
        var song = _game?.Player;
        _resumeSong = song?.IsPlaying() ?? false;
        song?.Pause();
        isexit_panel?.SetActive(true);
    }

    /// <summary>Ends the round here: best score, coins and the finished panel.</summary>
    public void ButtonYes()
    {
        if (!IsAsking) return;
        isexit_panel?.SetActive(false);
        _game?.OnSongFinished();
    }

    /// <summary>Back to the game: a song that was playing goes on; a count-in goes on by itself; nothing else starts.</summary>
    public void ButtonNo()
    {
        if (!IsAsking) return;
        isexit_panel?.SetActive(false);
        if (_resumeSong) _game?.Player?.Play();
        _resumeSong = false;
    }

    public void ExitLittleGame() => _exit.Leave(AddHappyValue);

    public void EndLittleGame() => ExitLittleGame();

    public void OnInterstisialsClosed() => ExitLittleGame();

    public void AddHappyValue() => LittleGameExit.AddHappyValue();

    /// <summary>The scene again, from its play panel.</summary>
    public void RestartGame()
    {
        if (_exit.HasLeft) return;
        Scenes.LoadAsync(SceneName);
    }

    public void ShowFinishMenu(int score, int best, int coinsPaid)
    {
        play_panel?.SetActive(false);
        isexit_panel?.SetActive(false);
        finished_panel?.SetActive(true);
        Finished?.Invoke(score, best, coinsPaid);
    }
}
