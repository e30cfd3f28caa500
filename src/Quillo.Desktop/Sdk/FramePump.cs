using Quillo.Engine.Ui;

namespace Quillo.Desktop.Sdk;

/// <summary>
/// Runs what the stand-in kits report on a later frame than the call that caused it, on the main thread, as real kits do. It lives on a
/// node kept across scenes, which also carries the widget root that banners and native overlays are drawn on.
/// </summary>
internal sealed class FramePump : Component
{
    private readonly List<(int Due, Action Report)> _queue = [];
    private int _frame;

    /// <summary>The root for banners and native overlays, above every screen of the game.</summary>
    public Node Overlay => Node;

    public static FramePump Create()
    {
        var pump = new FramePump();
        var node = new Node("SampleAdNetwork") { new UiRoot { SortOrder = 5000 }, pump };
        Scenes.Keep(node);
        return pump;
    }

    /// <param name="frames">Frames from now, at least one.</param>
    public void Post(Action report, int frames = 1) => _queue.Add((_frame + Math.Max(1, frames), report));

    /// <summary>Reports still waiting, for tests that wait until the kits are quiet.</summary>
    public int Pending => _queue.Count;

    protected override void Update()
    {
        _frame++;
        for (int i = 0; i < _queue.Count; i++)
        {
            var (due, report) = _queue[i];
            if (due > _frame) continue;
            _queue.RemoveAt(i--);
            try
            {
                report();
            }
            catch (Exception error) when (!Runtime.FailFast)
            {
                Log.Exception(error, "a sample kit's report");
            }
        }
    }
}
