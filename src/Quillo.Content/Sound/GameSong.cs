namespace Quillo.Content;

/// <summary>
/// A mini-game's song. It renders on a worker when its scene asks for it, and lives only as long as something holds the task: once
/// the player has left the game and its scene is collected, its samples (several megabytes) go too, and the next visit renders it
/// again. The house's own songs, wanted in every room, stay in <see cref="MusicTable"/> instead.
/// </summary>
/// <param name="once">Rendered to play once through, its end ringing out, rather than to loop.</param>
public sealed class GameSong(string name, string score, bool once = false)
{
    private readonly Lock _gate = new();
    private WeakReference<Task<AudioClip>>? _last;

    public string Name { get; } = name;

    /// <summary>The song, or its rendering under way; hold it for as long as it may play.</summary>
    public Task<AudioClip> Clip
    {
        get
        {
            lock (_gate)
            {
                if (_last is not null && _last.TryGetTarget(out var held) && !held.IsFaulted) return held;
                var task = Task.Run(Render);
                _last = new WeakReference<Task<AudioClip>>(task);
                return task;
            }
        }
    }

    private AudioClip Render()
    {
        var song = Score.Parse(score, Name);
        var clip = once ? SongRenderer.RenderOnce(song) : SongRenderer.Render(song);
        // Rendering needs many times the finished clip in scratch buffers: give that memory back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return clip;
    }
}
