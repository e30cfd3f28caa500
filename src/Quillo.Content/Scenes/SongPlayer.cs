namespace Quillo.Content;

/// <summary>Plays a song on a loop once it has been rendered, which happens on another thread so the scene shows at once.</summary>
public sealed class SongPlayer(string song, float volume = 0.8f) : Component
{
    private static readonly HashSet<string> s_collectedAfter = [];
    private Task<AudioClip>? _rendering;
    private AudioSource? _source;

    protected override void Start()
    {
        _source = Node.AddComponent(new AudioSource { Loop = true, Volume = volume });
        _rendering = Task.Run(() => Music.Get(song));
    }

    protected override void Update()
    {
        if (_rendering is not { IsCompleted: true } done || _source is null) return;
        _rendering = null;
        if (done.IsFaulted)
        {
            Log.Error($"The song \"{song}\" could not be rendered: {done.Exception?.InnerException?.Message}");
            return;
        }
        _source.Clip = done.Result;
        _source.Play();
        // Rendering a song needs many times the finished clip in scratch buffers: give that memory back to the system, once a song.
        if (s_collectedAfter.Add(song)) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
