/*
 * Pins down the order in which components receive their lifecycle calls as nodes are shown,
 * hidden, destroyed and moved between scenes. A recording component writes its calls to a list,
 * and a second helper runs whatever delegates a test passes as its update and late update. Tests
 * build a small node tree in a fresh world, act on it between frames, and compare the recorded
 * words. Two rules run through them: waking depends on the node being active, and destruction
 * lands at the end of the frame.
 */
using System.Collections;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Tests.Scene;

public class ComponentLifecycleTests
{
    private sealed class Recorder(List<string> log) : Component
    {
        /// <summary>
        /// Runs inside Awake, after the word is logged, so a test can change the node while it is
        /// still waking.
        /// </summary>
        public Action? OnAwake { get; init; }
        protected override void Awake() { log.Add("Awake"); OnAwake?.Invoke(); }
        protected override void OnEnable() => log.Add("OnEnable");
        protected override void Start() => log.Add("Start");
        protected override void Update() => log.Add("Update");
        protected override void LateUpdate() => log.Add("LateUpdate");
        protected override void OnDisable() => log.Add("OnDisable");
        protected override void OnDestroy() => log.Add("OnDestroy");
    }

    // Steps: add (component on Child), tick, hide/show (Parent), disable/enable (component), destroy (component), destroyNode (Child).
    [Theory]
    [InlineData("add tick tick", "Awake OnEnable Start Update LateUpdate Update LateUpdate")]
    [InlineData("hide add tick show tick", "Awake OnEnable Start Update LateUpdate")]
    [InlineData("add tick hide tick show tick", "Awake OnEnable Start Update LateUpdate OnDisable OnEnable Update LateUpdate")]
    [InlineData("add hide show tick", "Awake OnEnable OnDisable OnEnable Start Update LateUpdate")]
    [InlineData("add disable tick enable tick", "Awake OnEnable OnDisable OnEnable Start Update LateUpdate")]
    [InlineData("add destroy tick tick", "Awake OnEnable Start Update LateUpdate OnDisable OnDestroy")]
    [InlineData("add tick destroyNode tick tick", "Awake OnEnable Start Update LateUpdate Update LateUpdate OnDisable OnDestroy")]
    [InlineData("add hide destroyNode tick", "Awake OnEnable OnDisable OnDestroy")]
    [InlineData("hide add destroyNode tick show", "")]
    [InlineData("hide add tick", "")]
    public void Lifecycle_calls_follow_activity_and_deferred_destroys(string steps, string expected)
    {
        var test = new TestWorld();
        var scene = test.LoadScene("Main");
        var parent = scene.CreateRoot("Parent");
        var child = parent.CreateChild("Child");
        var log = new List<string>();
        Recorder? recorder = null;

        // In "add destroy tick tick" the component still gets Start, Update and LateUpdate in the
        // first tick, because the destroy lands after them. In "hide add destroyNode tick show"
        // nothing is logged: a component that never woke gets no OnDestroy either.
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                // On an active node this already logs Awake and OnEnable, before any tick; under a
                // hidden parent both wait for the show. The steps that use the recorder need an
                // add earlier in their row.
                case "add": recorder = (Recorder)child.AddComponent(new Recorder(log)); break;
                case "tick": test.RunFrames(1); break;
                case "hide": parent.SetActive(false); break;
                case "show": parent.SetActive(true); break;
                case "disable": recorder!.Enabled = false; break;
                case "enable": recorder!.Enabled = true; break;
                case "destroy": recorder!.Destroy(); break;
                case "destroyNode": child.Destroy(); break;
            }
        }

        // An empty log joins to an empty string, which is what the rows without expected calls
        // compare with.
        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void A_destroyed_node_stays_until_the_end_of_the_frame()
    {
        var test = new TestWorld();
        var scene = test.LoadScene("Main");
        var root = scene.CreateRoot("Root");
        var doomed = root.CreateChild("Doomed");
        var seenInLateUpdate = false;
        // Update destroys the sibling branch and LateUpdate looks for it later in the same frame,
        // where it must still be found and active.
        root.AddComponent(new Probe(update: doomed.Destroy, lateUpdate: () => seenInLateUpdate = root.Find("Doomed") is { ActiveInHierarchy: true }));

        test.RunFrames(1);

        Assert.True(seenInLateUpdate);
        Assert.True(doomed.IsDestroyed);
        Assert.Null(root.Find("Doomed"));
    }

    [Fact]
    public void Deactivating_a_parent_stops_the_routines_of_components_below()
    {
        var test = new TestWorld();
        var scene = test.LoadScene("Main");
        var parent = scene.CreateRoot("Parent");
        var steps = 0;
        var probe = (Probe)parent.CreateChild("Child").AddComponent(new Probe());
        // The first step runs here, so two frames bring the count to 3. Hiding the parent ends the
        // routine for good: showing it again resumes nothing, and the count stays at 3.
        probe.StartCoroutine(Count());

        test.RunFrames(2);
        parent.SetActive(false);
        test.RunFrames(3);
        parent.SetActive(true);
        test.RunFrames(3);

        Assert.Equal(3, steps);
        IEnumerator Count()
        {
            while (true) { steps++; yield return null; }
        }
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame()
    {
        var test = new TestWorld();
        var scene = test.LoadScene("Main");
        var node = scene.CreateRoot("Node");
        var log = new List<string>();
        var added = false;
        node.AddComponent(new Probe(update: () =>
        {
            // Update runs again on the second frame; without this guard it would add another
            // recorder and spoil the log.
            if (added) return;
            added = true;
            node.AddComponent(new Recorder(log));
        }));

        test.RunFrames(1);
        // Waking happens inside AddComponent, but Start and the updates wait for the next frame
        // even though this one was still running.
        Assert.Equal("Awake OnEnable", string.Join(' ', log));
        test.RunFrames(1);
        Assert.Equal("Awake OnEnable Start Update LateUpdate", string.Join(' ', log));
    }

    [Fact]
    public void A_node_deactivated_by_one_awake_does_not_wake_its_other_components()
    {
        var test = new TestWorld();
        var scene = test.LoadScene("Main");
        var node = scene.CreateRoot("Node");
        // Adding to an inactive node holds back both Awake calls, so that the single
        // SetActive(true) below has two components to wake.
        node.SetActive(false);
        var first = new List<string>();
        var second = new List<string>();
        node.AddComponent(new Recorder(first) { OnAwake = () => node.SetActive(false) });
        node.AddComponent(new Recorder(second));

        node.SetActive(true);

        // The first component hides the node from its own Awake, so it gets no OnEnable, and the
        // second is left asleep.
        Assert.Equal("Awake", string.Join(' ', first));
        Assert.Empty(second);
    }

    [Fact]
    public void Adding_a_root_to_another_scene_moves_it()
    {
        var test = new TestWorld();
        var first = test.LoadScene("First");
        var second = test.LoadScene("Second");
        var node = first.CreateRoot("Traveller");

        second.AddRoot(node);

        // A node belongs to one scene at a time, so adding it to the second must also take it out
        // of the first and update its Scene.
        Assert.DoesNotContain(node, first.Roots);
        Assert.Contains(node, second.Roots);
        Assert.Same(second, node.Scene);
    }

    /// <summary>
    /// Either delegate may be null, in which case that call does nothing; with neither, the probe
    /// is just a host for coroutines.
    /// </summary>
    private sealed class Probe(Action? update = null, Action? lateUpdate = null) : Component
    {
        protected override void Update() => update?.Invoke();
        protected override void LateUpdate() => lateUpdate?.Invoke();
    }
}
