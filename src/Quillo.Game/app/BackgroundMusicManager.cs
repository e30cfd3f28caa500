using System.Collections;
using Quillo.Game.Data;

namespace Quillo.Game;

/// <summary>
/// One row of the music table. Songs are rendered on another thread at start-up, so a row holds the clip as it will be; a scene that
/// opens before its song is ready starts it as soon as it is.
/// </summary>
public sealed record SceneBGM(string sceneName, Task<AudioClip?>? bgmClip, float volume = 0.5f);

/// <summary>The run-long music player: on every scene load it cross-fades to that scene's song, or stops when the scene has none.</summary>
public sealed class BackgroundMusicManager : Component
{
    private static BackgroundMusicManager? _instance;

    public SceneBGM[] sceneBGMs { get; set; } = [];

    public float defaultVolume { get; set; } = 0.5f;

    /// <summary>Seconds: a change fades out over half of it and in over the other half.</summary>
    public float fadeTime { get; set; } = 1;

    private AudioSource? _audioSource;
    private Routine? _fadeCoroutine;
    private string? _currentSceneName;
    private float _targetVolume;

    /// <summary>The surviving manager; the first one in the open scenes when none is recorded yet.</summary>
    public static BackgroundMusicManager? Instance => _instance ??= Node.FindComponent<BackgroundMusicManager>();

    public AudioSource? Source => _audioSource;

    // Talk mode keeps the song silent, so that the microphone hears the player: a song that starts or fades while it is on stays at 0.
    private static bool Audible => DALPetInfo.UseMusic && !DALPetInfo.CanListen;

    protected override void Awake()
    {
        if (_instance is not null && _instance != this && !_instance.IsDestroyed)
        {
            Node.Destroy(Node);
            return;
        }
        _instance = this;
        Node.KeepAcrossScenes();
        _audioSource = GetComponent<AudioSource>() ?? Node.AddComponent(new AudioSource());
        _audioSource.Loop = true;
        _audioSource.PlayOnAwake = false;
        _audioSource.Volume = defaultVolume;
        Log.Info("[BackgroundMusicManager] 初始化完成");
    }

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void Start()
    {
        if (_instance != this) return;
        if (!DALPetInfo.UseMusic)
        {
            if (_audioSource is not null) _audioSource.Volume = 0;
            Log.Info("[BackgroundMusicManager] 启动时音乐设置为关闭");
        }
        PlayBGMForScene(Scenes.Current.Name);
    }

    public void PlayBGMForScene(string sceneName)
    {
        if (sceneName == _currentSceneName) return;
        _currentSceneName = sceneName;
        var row = sceneBGMs.FirstOrDefault(r => r.sceneName == sceneName);
        if (row?.bgmClip is { } clip)
        {
            PlayBGM(clip, row.volume);
            Log.Info("[BackgroundMusicManager] 切换到场景 " + sceneName + " 的BGM");
        }
        else
        {
            StopBGM();
            Log.Info("[BackgroundMusicManager] 场景 " + sceneName + " 没有配置BGM，停止播放音乐");
        }
    }

    public void PlayBGM(Task<AudioClip?>? clip, float volume)
    {
        bool wasFading = _fadeCoroutine is { IsDone: false };
        StopFade();
        if (clip is null || _audioSource is null)
        {
            Log.Warning("[BackgroundMusicManager] 音频片段为空");
            return;
        }
        if (clip.IsCompletedSuccessfully && clip.Result == _audioSource.Clip && _audioSource.IsPlaying)
        {
            // The same song asked for again in the middle of its fade goes on to its volume rather than staying where it was.
            if (wasFading) _fadeCoroutine = StartRoutine(FadeTo(_targetVolume));
            return;
        }
        Log.Info($"[BackgroundMusicManager] PlayBGM clip: {(clip.IsCompletedSuccessfully ? clip.Result?.Name : "…")}, volume: {volume}");
        _fadeCoroutine = StartRoutine(Fade(clip, volume));
    }

    /// <summary>
    /// The music switch (or the end of talk mode) heard at once: the playing song fades to its volume, or to silence, over half the
    /// fade time; a song that is still to start takes the switch when it does.
    /// </summary>
    public void ApplyMusicSwitch()
    {
        if (_audioSource is null) return;
        var row = sceneBGMs.FirstOrDefault(r => r.sceneName == _currentSceneName);
        float target = Audible ? row?.volume ?? defaultVolume : 0;
        bool starting = _fadeCoroutine is { IsDone: false } && !_audioSource.IsPlaying;
        if (starting) return;
        StopFade();
        _targetVolume = target;
        _fadeCoroutine = StartRoutine(FadeTo(target));
    }

    public void StopBGM()
    {
        StopFade();
        if (_audioSource is { IsPlaying: true }) _audioSource.Stop();
        Log.Info("[BackgroundMusicManager] BGM已停止");
    }

    private void OnSceneLoaded(Scene scene)
    {
        Log.Info("[BackgroundMusicManager] 场景加载: " + scene.Name);
        PlayBGMForScene(scene.Name);
    }

    private void StopFade()
    {
        StopRoutine(_fadeCoroutine);
        _fadeCoroutine = null;
    }

    private IEnumerator Fade(Task<AudioClip?> clip, float volume)
    {
        var source = _audioSource!;
        float target = Audible ? volume : 0;
        _targetVolume = target;
        float half = fadeTime * 0.5f;
        if (source.IsPlaying && source.Volume > 0)
        {
            float start = source.Volume;
            for (float elapsed = 0; elapsed < half; elapsed += Time.DeltaTime)
            {
                source.Volume = start * (1 - Math.Min(elapsed / half, 1));
                yield return null;
            }
            source.Stop();
        }
        while (!clip.IsCompleted) yield return null;
        if (!clip.IsCompletedSuccessfully || clip.Result is null)
        {
            Log.Warning("[BackgroundMusicManager] 音频片段为空");
            yield break;
        }
        source.Clip = clip.Result;
        source.Volume = 0;
        source.Play();
        // The switch may have changed while the old song faded out or this one was still rendering.
        target = Audible ? volume : 0;
        _targetVolume = target;
        yield return FadeTo(target);
        Log.Info($"[BackgroundMusicManager] BGM播放完成, 音量: {target}");
    }

    private IEnumerator FadeTo(float target)
    {
        var source = _audioSource!;
        float half = fadeTime * 0.5f, start = source.Volume;
        for (float elapsed = 0; elapsed < half; elapsed += Time.DeltaTime)
        {
            source.Volume = start + (target - start) * Math.Min(elapsed / half, 1);
            yield return null;
        }
        source.Volume = target;
    }
}
