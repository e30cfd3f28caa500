/*
 * Checks the order in which the engine wakes, enables, starts, updates, disables and destroys
 * components, and how templates, kept nodes and routines fit into that order. Small private
 * components write what happens to them into lists; each test boots a registered scene, steps it
 * with Runtime.Frame and compares the lists. Runtime, Scenes and Time are static, so the state of
 * one boot lasts until the next, and the shared test collection keeps these tests from running in
 * parallel with others that use the same engine.
 */
using System.Collections;

namespace Quillo.Tests.Engine;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class LifecycleTests
{
    /// <summary>
    /// Writes its own callbacks down in call order. In Awake it also looks up the Marker on a
    /// neighbouring node, which succeeds only if that node is already in the tree when this one
    /// wakes.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];
        public string? SeenSibling;

        protected override void Awake()
        {
            Calls.Add("awake");
            SeenSibling = Node.Parent?.Find("Sibling")?.GetComponent<Marker>()?.Value;
        }

        protected override void OnEnable() => Calls.Add("enable");
        protected override void Start() => Calls.Add("start");
        protected override void Update() => Calls.Add("update");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// Notes the world position at the moment of enabling, so a node that is enabled first and
    /// moved afterwards would leave the wrong position here.
    /// </summary>
    private sealed class Where : Component
    {
        public readonly List<Vector3> Seen = [];

        protected override void OnEnable() => Seen.Add(Transform.Position);
    }

    private sealed class Marker : Component
    {
        public string Value { get; set; } = "";
    }

    /// <summary>
    /// A routine that stamps its early steps with the frame count, so a test can tell a step run at
    /// once from one run a frame later. It waits in turn for a frame, for half a second and for a
    /// nested routine.
    /// </summary>
    private sealed class Waiter : Component
    {
        public readonly List<string> Steps = [];

        public IEnumerator Run()
        {
            Steps.Add($"begin@{Time.FrameCount}");
            yield return null;
            Steps.Add($"next@{Time.FrameCount}");
            yield return Wait.Seconds(0.5f);
            Steps.Add($"half@{Time.FrameCount}");
            // Yielding another enumerator holds this routine until that one has finished, so
            // "inner" comes before "after-inner".
            yield return Inner();
            Steps.Add("after-inner");
        }

        private IEnumerator Inner()
        {
            yield return Wait.EndOfFrame;
            Steps.Add("inner");
        }
    }

    private sealed class Keeper : Component
    {
        /// <summary>
        /// Static because Sibling writes here too, which gives one list with the order across both
        /// components. Nothing clears it, so a second test that woke a Keeper would find the
        /// earlier entries still there.
        /// </summary>
        public static readonly List<string> Order = [];

        protected override void Awake()
        {
            Order.Add("keeper begins");
            // Moving the node out of its scene in the middle of Awake is the risky moment: the
            // entries on both sides show whether Sibling woke in between.
            Node.KeepAcrossScenes();
            Order.Add("keeper ends");
        }
    }

    private sealed class Sibling : Component
    {
        protected override void Awake() => Keeper.Order.Add("sibling");
    }

    [Fact]
    public void A_reusing_template_hides_what_it_takes_away_and_places_it_again_awake_once_where_it_is_next_put()
    {
        Scenes.Register(new SceneRecipe("Reuse", _ => []));
        Runtime.Boot("Reuse");
        // The factory adds to this list each time it runs, so its count tells how many pieces were
        // really built rather than reused.
        var recorders = new List<Recorder>();
        var reused = new Template("Piece", () =>
        {
            var recorder = new Recorder();
            recorders.Add(recorder);
            return new Node("Piece") { recorder, new Where() };
        }, reuse: true);
        var piece = reused.Instantiate(new Vector3(1, 0, 0), Quaternion.Identity);
        Runtime.Frame(1 / 60f);

        Template.Remove(piece);
        Assert.False(piece.ActiveSelf);
        Assert.Equal(1, reused.Spare);
        var again = reused.Instantiate(new Vector3(5, 0, 2), Quaternion.Identity);
        Assert.Same(piece, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(5, 0, 2), again.Transform.Position);
        Assert.Single(recorders);
        // The second placement adds only "enable": a reused piece is not woken again, and no frame
        // has run since for it to update in.
        Assert.Equal(["awake", "enable", "start", "update", "disable", "enable"], recorders[0].Calls);
        // Each time, it was in place before it woke.
        Assert.Equal([new Vector3(1, 0, 0), new Vector3(5, 0, 2)], piece.GetComponent<Where>()!.Seen);

        // A template that does not reuse destroys; a spare left by a closed scene is not handed out.
        var plain = new Template("Plain", () => new Node("Plain"));
        var once = plain.Instantiate();
        Template.Remove(once);
        Runtime.Frame(1 / 60f);
        Assert.True(once.IsDestroyed);
        Template.Remove(again);
        // Booting again closes the scene that held the spare. The next Instantiate therefore has
        // to run the factory, which makes the second recorder.
        Runtime.Boot("Reuse");
        Assert.NotSame(piece, reused.Instantiate());
        Assert.Equal(2, recorders.Count);
    }

    [Fact]
    public void A_component_that_keeps_its_node_finishes_waking_before_its_siblings_wake()
    {
        Scenes.Register(new SceneRecipe("Keeping", s => { s.Add(new Node("Boot") { new Keeper(), new Sibling() }); return []; }));
        Runtime.Boot("Keeping");
        Assert.Equal(["keeper begins", "keeper ends", "sibling"], Keeper.Order);
        // Kept roots outlive their scene, so they are destroyed here and a frame is run to finish
        // it, or they would still be present in later tests. ToList copies the roots first because
        // destroying them may change the collection being walked.
        foreach (var kept in Scenes.KeptRoots.ToList()) Node.Destroy(kept);
        Runtime.Frame(1 / 60f);
    }

    [Fact]
    public void A_scene_wakes_whole_then_runs_its_life_in_order()
    {
        var recorder = new Recorder();
        var scene = new SceneRecipe("Life", s =>
        {
            // The recorder's node comes before the Marker's, so finding "set" during Awake proves
            // the whole tree was attached before anything woke.
            s.Add(new Node("Root") { new Node("First") { recorder }, new Node("Sibling") { new Marker { Value = "set" } } });
            return [];
        });
        Scenes.Register(scene);
        Runtime.Boot("Life");
        Assert.Equal("set", recorder.SeenSibling);
        // Booting wakes and enables but does not start: Start waits for the first frame and runs
        // just before the first Update.
        Assert.Equal(["awake", "enable"], recorder.Calls);

        Runtime.Frame(1 / 60f);
        Assert.Equal(["awake", "enable", "start", "update"], recorder.Calls);

        recorder.Node.SetActive(false);
        Runtime.Frame(1 / 60f);
        // "disable" is still the last entry after a full frame, so a hidden node gets no Update.
        Assert.Equal("disable", recorder.Calls[^1]);

        Node.Destroy(recorder.Node);
        Runtime.Frame(1 / 60f);
        Assert.Equal("destroy", recorder.Calls[^1]);
        Assert.True(recorder.Node.IsDestroyed);
        Assert.Null(Node.FindByName("First"));

        // Going to the background just after a running component was destroyed tells only those still running.
        var gone = new Recorder();
        Scenes.Current.Add(new Node("Gone") { gone });
        Runtime.Frame(1 / 60f);
        Node.Destroy(gone.Node);
        Runtime.Frame(1 / 60f);
        // The check compares error counts before and after, so a pause callback reaching the
        // destroyed component would show as a higher count.
        int errors = Runtime.ErrorCount;
        Runtime.Pause(true);
        Runtime.Pause(false);
        Assert.Equal(errors, Runtime.ErrorCount);

        // Routines: the first step runs at once; a hidden node ends its routine.
        var waiter = new Waiter();
        Scenes.Current.Add(new Node("Waiter") { waiter });
        int frame = Time.FrameCount;
        waiter.StartRoutine(waiter.Run());
        Assert.Equal([$"begin@{frame}"], waiter.Steps);
        // Forty frames of 1/60 second are about 0.67 seconds, enough for the one-frame wait, the
        // half second (about 30 frames) and the nested routine.
        for (int i = 0; i < 40; i++) Runtime.Frame(1 / 60f);
        Assert.Equal($"next@{frame + 1}", waiter.Steps[1]);
        // Index 3 skips the begin, next and half entries; the half-second step is not tied to an
        // exact frame number.
        Assert.Equal(["inner", "after-inner"], waiter.Steps[3..]);

        var hidden = new Waiter();
        Scenes.Current.Add(new Node("Hidden") { hidden });
        hidden.StartRoutine(hidden.Run());
        hidden.Node.SetActive(false);
        for (int i = 0; i < 5; i++) Runtime.Frame(1 / 60f);
        hidden.Node.SetActive(true);
        for (int i = 0; i < 5; i++) Runtime.Frame(1 / 60f);
        // Only the begin step is there. Had the routine been merely paused while hidden, the five
        // frames after showing the node again would have added its next step.
        Assert.Single(hidden.Steps);
    }
}
