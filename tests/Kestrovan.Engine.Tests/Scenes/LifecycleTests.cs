/*
 * Pins when components wake, start, run, go quiet and are destroyed, and which lookups see
 * inactive objects. The order tests build small scenes from a catalog, let a HeadlessHost step the
 * frames, and compare the journal that their Recorder components share. The lookup tests need no
 * frames and use a bare World. Thrower supplies the failing component for the two tests on error
 * handling.
 */
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// Both scenes write into the caller's journal, so the order across a scene change can be read
    /// from one list.
    /// </summary>
    private static HeadlessHost TwoObjectScenes(List<string> journal)
    {
        var catalog = new SceneCatalog()
            .Add(0, "first", w =>
            {
                w.Create("A").Add(new Recorder { Journal = journal });
                w.Create("B").Add(new Recorder { Journal = journal });
            })
            .Add(1, "second", w => w.Create("C").Add(new Recorder { Journal = journal }));
        return new HeadlessHost(catalog);
    }

    [Fact]
    public void Scene_objects_all_wake_before_any_starts_and_a_load_tears_down_the_old_scene_first()
    {
        var journal = new List<string>();
        var host = TwoObjectScenes(journal).Load("first");
        host.Frames(1);
        host.World.LoadScene("second");
        host.Frames(1); // the load happens at the end of this frame
        host.Frames(1);

        // The first frame adds the starts and frames of A and B. The second adds their next
        // frames, then tears down each object in turn, disabled before destroyed, and wakes C. C
        // starts only in the third frame.
        Assert.Equal(new[]
        {
            "A:wake", "A:enabled", "B:wake", "B:enabled",
            "A:start", "B:start", "A:frame", "B:frame",
            "A:frame", "B:frame",
            "A:disabled", "A:destroyed", "B:disabled", "B:destroyed",
            "C:wake", "C:enabled",
            "C:start", "C:frame",
        }, journal);
    }

    [Fact]
    public void Start_runs_once_and_only_while_enabled_and_frames_stop_while_inactive()
    {
        var journal = new List<string>();
        Recorder recorder = null!;
        var host = new HeadlessHost(new SceneCatalog().Add(0, "s", w =>
        {
            recorder = w.Create("A").Add(new Recorder { Journal = journal });
            // The journal holds a wake but no enabled entry, so the callbacks must wait until this
            // setup action has returned.
            recorder.Enabled = false;
        })).Load("s");

        host.Frames(3);
        Assert.Equal(new[] { "A:wake" }, journal);

        recorder.Enabled = true;
        host.Frames(2);
        // Switching off and on between two frames reports both changes but must not bring a second
        // start.
        recorder.Enabled = false;
        recorder.Enabled = true;
        host.Frames(1);
        // Deactivating the object gives the component the same disabled and enabled calls as its
        // own Enabled flag.
        recorder.Object.SetActive(false);
        host.Frames(3);
        recorder.Object.SetActive(true);
        host.Frames(1);

        Assert.Equal(1, journal.Count(e => e == "A:start"));
        Assert.Equal(1, journal.Count(e => e == "A:wake"));
        // Two frames after enabling, one after the quick toggle, none of the three while inactive,
        // and one after reactivation make 4.
        Assert.Equal(4, recorder.Frames);
        Assert.Equal(new[] { "A:wake", "A:enabled", "A:start", "A:frame", "A:frame", "A:disabled", "A:enabled", "A:frame", "A:disabled", "A:enabled", "A:frame" }, journal);
    }

    [Fact]
    public void An_object_under_an_inactive_parent_wakes_only_when_the_parent_activates()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        var host = new HeadlessHost(new SceneCatalog().Add(0, "s", w =>
        {
            parent = w.Create("P");
            // The parent is inactive before the child exists, so the child is never active in the
            // hierarchy until the parent is, though nothing switches the child itself off.
            parent.SetActive(false);
            w.Create("Child", parent).Add(new Recorder { Journal = journal });
        })).Load("s");
        host.Frames(2);
        Assert.Empty(journal);

        parent.SetActive(true);
        host.Frames(1);
        Assert.Equal(new[] { "Child:wake", "Child:enabled", "Child:start", "Child:frame" }, journal);
    }

    [Fact]
    public void Find_misses_inactive_objects_but_child_lookup_finds_inactive_children()
    {
        var world = new World();
        var root = world.Create("Root");
        var hidden = world.Create("Hidden", root);
        hidden.SetActive(false);
        var off = world.Create("Off");
        off.SetActive(false);

        Assert.Null(world.Find("Off"));
        Assert.Null(world.Find("Hidden"));
        // Spelling out the path through an active root does not make a world search see the
        // inactive child, while the transform search below does.
        Assert.Null(world.Find("Root/Hidden"));
        Assert.Same(hidden, root.Transform.Find("Hidden")?.Object);
        Assert.Same(root, world.Find("Root"));

        off.SetActive(true);
        Assert.Same(off, world.Find("Off"));
    }

    [Fact]
    public void Component_lookups_respect_inactive_children_and_search_parents()
    {
        var world = new World();
        var root = world.Create("Root");
        var mid = world.Create("Mid", root);
        var leaf = world.Create("Leaf", mid);
        var recorder = leaf.Add(new Recorder());
        // Switching off the middle object hides the leaf from a plain downward search, although
        // the leaf's own state is untouched.
        mid.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(recorder, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Recorder>(includeInactive: true));
        // The upward search begins at the object itself, so the leaf finds its own recorder even
        // under an inactive parent. From the root it finds nothing, because the recorder lies
        // below.
        Assert.Same(recorder, leaf.GetComponentInParent<Recorder>());
        Assert.Null(root.GetComponentInParent<Recorder>());
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void A_throwing_component_is_logged_with_its_object_name_and_the_frame_goes_on()
    {
        // The unusual name, quotes included, limits the capture to lines about this object and
        // proves that the log names it.
        using var log = new LogCapture("'Broken-7f3a'");
        var journal = new List<string>();
        var host = new HeadlessHost(new SceneCatalog().Add(0, "s", w =>
        {
            w.Create("Broken-7f3a").Add(new Thrower());
            w.Create("Fine").Add(new Recorder { Journal = journal });
        })) { FailOnComponentError = false }.Load("s");

        host.Frames(3);

        Assert.Equal(3, journal.Count(e => e == "Fine:frame"));
        Assert.Contains(log.Errors, e => e.Contains("OnFrame"));
        // A component that throws is not switched off: three frames give three recorded failures,
        // while its neighbour still gets its three frames.
        Assert.Equal(3, host.Failures.Count);
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void A_headless_host_turns_a_component_failure_into_a_test_failure()
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "s", w => w.Create("Broken").Add(new Thrower()))).Load("s");
        // Here FailOnComponentError keeps its default, so the exception reaches the caller and
        // carries the object's name.
        var error = Assert.Throws<ComponentFailureException>(() => host.Frames(1));
        Assert.Contains("Broken", error.Message);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_or_after_its_delay_in_scaled_time()
    {
        var journal = new List<string>();
        SceneObject a = null!, b = null!;
        var host = new HeadlessHost(new SceneCatalog().Add(0, "s", w =>
        {
            a = w.Create("A");
            a.Add(new Recorder { Journal = journal });
            w.Create("AChild", a).Add(new Recorder { Journal = journal });
            b = w.Create("B");
            b.Add(new Recorder { Journal = journal });
        })).Load("s");
        host.Frames(1);

        host.World.Destroy(a);
        host.World.Destroy(b, 0.5f);
        // The request alone changes nothing that Find can see. The object goes, together with its
        // child, when the next frame ends.
        Assert.NotNull(host.World.Find("A"));
        host.Frames(1);
        Assert.True(a.IsDestroyed);
        Assert.Null(host.World.Find("A"));
        Assert.Contains("AChild:destroyed", journal);

        // With time scaled to 0, two host seconds add nothing to the half-second delay, so B
        // survives them. At scale 1 the clock runs again and 0.5 s is enough, as the frame stepped
        // above has already used part of the delay.
        host.World.Clock.TimeScale = 0f;
        host.Seconds(2f);
        Assert.False(b.IsDestroyed);
        host.World.Clock.TimeScale = 1f;
        host.Seconds(0.5f);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void A_spawned_template_wakes_as_a_whole_and_starts_before_its_first_frame()
    {
        var journal = new List<string>();
        var template = new Template("Zombie", root =>
        {
            // The labels replace the object names in the journal, so the root writes "body"
            // although it is called "Zombie".
            root.Add(new Recorder { Journal = journal, Label = "body" });
            root.World.Create("Head", root).Add(new Recorder { Journal = journal, Label = "head" });
        });
        var host = new HeadlessHost(new SceneCatalog().Add(0, "s", _ => { })).Load("s");
        var spawned = host.World.Spawn(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        host.Frames(1);

        Assert.Equal("Zombie", spawned.Name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), spawned.Transform.Position);
        // Both parts start before either gets a frame, so a part can count on the other having
        // started.
        Assert.Equal(new[] { "body:wake", "body:enabled", "head:wake", "head:enabled", "body:start", "head:start", "body:frame", "head:frame" }, journal);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
