/*
 * Runs the engine's service components through a game loop stepped by hand and checks what they
 * did: events, forms, scenes, entities, settings, file writes and web requests. The constructor
 * puts the resource and event services on a root object, and a test adds the further service it
 * needs. The behaviours at the end are named in the YAML templates that tests write, and they
 * record their callbacks in static lists that the tests compare. Services act on most requests
 * only in a later step or on a worker, so a test has to step the loop or settle the writer before
 * it looks.
 */
using System.Diagnostics;
using Lanternmarch.Engine.Services;

namespace Lanternmarch.Engine.Tests.Services;

public sealed class ServiceTests : EngineTest
{
    /// <summary>
    /// Given to IOException as its HResult, beside the message, so that the failure is reported
    /// with DiskFull set.
    /// </summary>
    private const int NoSpaceLeft = 28;

    private readonly GameObject _root;
    private readonly EventComponent _events;

    public ServiceTests()
    {
        _root = new GameObject("Services");
        Add<ResourceComponent>();
        _events = Add<EventComponent>();
        // xUnit makes a new instance for each test, but this list is static and would still hold
        // the calls of the test before.
        Traced.Calls.Clear();
    }

    /// <summary>
    /// Handlers run in the order they subscribed. The first removes the third during the dispatch
    /// and the second throws, so only the fourth may leave a word in the list.
    /// </summary>
    [Fact]
    public void Events_wait_for_the_frame_and_survive_handlers_that_throw_or_unsubscribe()
    {
        var heard = new List<string>();
        // Kept in a variable because Unsubscribe has to be given the same delegate that was
        // subscribed.
        EventHandler<GameEventArgs> dropped = (_, _) => heard.Add("dropped");
        _events.Subscribe(Ping.EventId, (_, _) => _events.Unsubscribe(Ping.EventId, dropped));
        _events.Subscribe(Ping.EventId, (_, _) => throw new InvalidOperationException("broken"));
        _events.Subscribe(Ping.EventId, dropped);
        _events.Subscribe(Ping.EventId, (_, _) => heard.Add("last"));

        _events.Fire(null, Ping.Create());
        // Fire only queues the event; nothing is heard until the loop steps.
        Assert.Empty(heard);
        GameLoop.Step();

        Assert.Equal(["last"], heard);
        // The exception does not come out of Step. It is found among the errors instead, and
        // exactly once.
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The expected trace follows the order of the requests. The cancelled form leaves no line, and
    /// the form that throws while opening is closed at once, ahead of the later close of "upper".
    /// </summary>
    [Fact]
    public void Forms_open_later_stack_in_their_group_and_can_be_cancelled()
    {
        WriteContent("templates/Page.yaml", "components: { TracedForm: {} }");
        var forms = Add<FormComponent>();
        forms.InstanceRoot = new GameObject("Forms").Transform;
        _ = new GameObject("Normal", forms.InstanceRoot);

        forms.OpenForm("Page", "Normal", "cancelled");
        forms.CancelLoadingForms();
        forms.OpenForm("Page", "Normal", "lower");
        forms.OpenForm("Page", "Normal", "upper");
        forms.OpenForm("Page", "Normal", "throw");
        Assert.Empty(Traced.Calls);
        GameLoop.Step();
        // The form that threw is already closed, so the top of the group is "upper" and not the
        // last one asked for.
        var upper = forms.Groups[0].CurrentForm!;
        forms.CloseForm(upper);
        // A second close of the same form must add no second "close upper" to the trace.
        forms.CloseForm(upper);
        GameLoop.Step();

        Assert.Equal(["open lower", "open upper", "open throw", "close throw", "close upper"], Traced.Calls);
        Assert.True(upper.IsDestroyed);
        Assert.Single(forms.GetLoadedForms());
        Assert.NotEmpty(TakeErrors());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_watched_a_large_form_is_built_over_frames_and_opens_in_the_frame_after_its_build(bool covered)
    {
        // Gives the form 400 children, Row0 to Row399, so finding Row399 at the end shows that the
        // build reached its last row.
        var children = string.Concat(Enumerable.Range(0, 400).Select(i => $"  - {{ name: Row{i} }}\n"));
        WriteContent("templates/Large.yaml", $"components: {{ TracedForm: {{}} }}\nchildren:\n{children}");
        WriteContent("templates/Page.yaml", "components: { TracedForm: {} }");
        var forms = Add<FormComponent>();
        forms.InstanceRoot = new GameObject("Forms").Transform;
        _ = new GameObject("Normal", forms.InstanceRoot);
        Application.IsWatched = true;

        // With no time to spare, each frame makes one object, under a loading screen too.
        ResourceComponent.BuildingSliceMs = 0;
        ResourceComponent.CoveredBuildingSliceMs = 0;
        var resources = ServiceHost.Require<ResourceComponent>();
        resources.IsCovered = covered;
        try
        {
            forms.OpenForm("Large", "Normal", "large");
            forms.OpenForm("Page", "Normal", "page");
            forms.OpenForm("Large", "Normal", "again");
            var frames = 0;
            // The loop gives up after twenty seconds, so a form that never loads ends in a failed
            // assertion and not in a hang.
            var watch = Stopwatch.StartNew();
            while (forms.LoadingCount > 0 && watch.Elapsed < TimeSpan.FromSeconds(20))
            {
                GameLoop.Step();
                frames++;
            }

            // At one object a frame, the 400 rows and their root cannot be done in 400 frames.
            Assert.True(frames > 400, $"{frames} frames");
            // Forms do not open in the order of the requests here: the second large form comes
            // before the page that was asked for ahead of it.
            Assert.Equal(["open large", "open again", "open page"], Traced.Calls);
            Assert.NotNull(forms.GetLoadedForms()[0].GameObject.Transform.Find("Row399"));
        }
        finally
        {
            // These switches outlive the test, so they are put back even when an assertion fails;
            // a slice left at zero would slow every later watched build.
            Application.IsWatched = false;
            resources.IsCovered = false;
            ResourceComponent.BuildingSliceMs = ResourceComponent.DefaultBuildingSliceMs;
            ResourceComponent.CoveredBuildingSliceMs = ResourceComponent.DefaultCoveredBuildingSliceMs;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_watched_a_scene_is_copied_once_its_components_have_prepared_ahead(bool watched)
    {
        WriteContent("templates/Place.yaml", "children:\n  - { name: Map, components: { PreparedThing: {} } }");
        var scenes = Add<SceneComponent>();
        // Must come before the load, since the counts and the task are static and may be left over
        // from the other case.
        PreparedThing.Reset();
        Application.IsWatched = watched;
        try
        {
            scenes.LoadScene("Place");
            // The template itself is expanded by a worker while watched.
            for (
                var frame = 0;
                frame < 100 && PreparedThing.Prepared == 0 && PreparedThing.AwokeReady.Count == 0;
                frame++
            )
            {
                // Waiting before each step keeps the hundred frames from running out while the
                // worker is busy. The loop ends at the first sign of either case: a preparation
                // when watched, a wake when not.
                BackgroundWork.WaitForAnswers(TimeSpan.FromSeconds(10));
                GameLoop.Step();
            }
            // Five more frames give the scene time to appear too early; while watched it must stay
            // out as long as the task is pending.
            GameLoop.StepFrames(5);
            if (watched)
            {
                Assert.Equal(1, PreparedThing.Prepared);
                Assert.DoesNotContain(Scenes.Loaded, scene => scene.Name == "Place");
                // Completes the task that PrepareAhead handed out. One step is then enough for the
                // scene to be copied and its component to wake.
                PreparedThing.Work.SetResult();
                GameLoop.Step();
            }

            Assert.Contains(Scenes.Loaded, scene => scene.Name == "Place");
            // A stepped game asks for nothing ahead: the copy does the work as it wakes.
            Assert.Equal(watched ? [true] : [false], PreparedThing.AwokeReady);
        }
        finally
        {
            Application.IsWatched = false;
        }
    }

    [Fact]
    public void Hiding_an_entity_takes_its_attached_children_but_not_a_detached_one()
    {
        WriteContent("templates/Thing.yaml", "components: { TracedEntity: {} }");
        var entities = Add<EntityComponent>();
        foreach (var id in new[] { 1, 2, 3, 4 })
            entities.ShowEntity(id, typeof(EntityLogic), "Thing", "Default", null);
        // Hidden before any step has shown it: the trace must hold no "hide 4", and the entity
        // must not be counted at the end.
        entities.HideEntity(4);
        GameLoop.Step();
        var (parent, child, freed) = (entities.GetEntity(1)!, entities.GetEntity(2)!, entities.GetEntity(3)!);
        entities.AttachEntity(child, parent);
        entities.AttachEntity(freed, parent);
        // Entity 3 was attached and let go again, so of the two only entity 2 still goes with the
        // parent.
        entities.DetachEntity(freed);

        entities.HideEntity(1);
        GameLoop.Step();

        // The attached child is hidden before its parent.
        Assert.Equal(["hide 2", "hide 1"], Traced.Calls);
        Assert.True(entities.IsValidEntity(freed));
        Assert.Equal(1, entities.EntityCount);
    }

    [Fact]
    public void Resting_entities_skip_the_update_wake_in_their_place_and_are_still_hidden()
    {
        WriteContent("templates/Thing.yaml", "components: { UpdatedEntity: {} }");
        var entities = Add<EntityComponent>();
        foreach (var id in new[] { 1, 2, 3, 4, 5 })
            entities.ShowEntity(id, typeof(EntityLogic), "Thing", "Default", null);
        GameLoop.Step();
        // Ids start at 1 and the array at 0, so shown[1] is entity 2. Resting indexes 1, 2 and 4
        // leaves entities 1 and 4 updating.
        var shown = new[] { 1, 2, 3, 4, 5 }.Select(id => entities.GetEntity(id)!).ToArray();
        entities.Rest(shown[1]);
        entities.Rest(shown[2]);
        entities.Rest(shown[4]);
        Traced.Calls.Clear();
        GameLoop.Step();
        Assert.Equal(["update 1", "update 4"], Traced.Calls);

        // Woken in reverse on purpose: if a woken entity simply went to the end, the next trace
        // would read 1, 4, 3, 2.
        entities.Wake(shown[2]);
        entities.Wake(shown[1]);
        Traced.Calls.Clear();
        GameLoop.Step();
        Assert.Equal(["update 1", "update 2", "update 3", "update 4"], Traced.Calls);

        // Destroyed while resting, it is hidden as an updated one would be, if a little later.
        EngineObject.Destroy(shown[4].GameObject);
        // Nothing updates a resting entity, so its loss may be noticed late; a second's worth of
        // frames is allowed for it.
        GameLoop.StepFrames(Time.FramesPerSecond);
        Assert.Contains("hide 5", Traced.Calls);
        Assert.Null(entities.GetEntity(5));

        entities.Rest(shown[0]);
        Traced.Calls.Clear();
        // Hides at once, without a step, and the resting entity 1 keeps its place at the front.
        entities.HideAllLoadedEntities();
        Assert.Equal(["hide 1", "hide 2", "hide 3", "hide 4"], Traced.Calls);
    }

    [Fact]
    public void Unreadable_settings_are_set_aside_and_new_ones_are_kept()
    {
        var before = Application.DataPath;
        // Set before the component is added, so that it finds the torn file written below as its
        // own settings.
        Application.DataPath = Content.Root;
        WriteContent("settings.json", "{ torn");
        var settings = Add<SettingComponent>();

        Assert.Equal(7, settings.GetInt("Speed", 7));
        settings.SetFloat("Music", 0.25f);
        // The test never calls Save, so stopping the services is what has to bring the new value
        // to disk.
        ServiceHost.Stop();

        // A new component has nothing in memory, so the value it returns was read from the file.
        Assert.Equal(0.25f, new GameObject().AddComponent<SettingComponent>().GetFloat("Music"));
        Assert.Equal("{ torn", File.ReadAllText(Content.PathOf("settings.json.unreadable1")));
        Application.DataPath = before;
    }

    /// <summary>
    /// The write is refused by a hook, once for each kind of exception. The file must stay as it
    /// was, the failure must be reported once with the right DiskFull, and the value must live on
    /// in memory until a later save succeeds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_disk_or_a_file_size_limit_keeps_the_old_file_and_the_new_values_and_says_so(bool diskFull)
    {
        var before = Application.DataPath;
        Application.DataPath = Content.Root;
        var settings = Add<SettingComponent>();
        settings.SetFloat("Music", 0.25f);
        settings.Save();
        // Save leaves the writing to the background writer; without this wait the file might not
        // be there to read.
        SafeFile.Settle();
        var saved = File.ReadAllText(Content.PathOf("settings.json"));
        var failures = new List<WriteFailure>();
        SafeFile.WriteFailed += failures.Add;
        // The second is what the runtime throws for a write past the process's file-size limit.
        Exception refusal = diskFull
            ? new IOException("No space left on device", NoSpaceLeft)
            : new ArgumentOutOfRangeException("value", "Specified file length was too large for the file system.");
        SafeFile.BeforeWrite = _ => throw refusal;
        try
        {
            // Differs from the saved 0.25, so the old file and the new value in memory can be told
            // apart.
            settings.SetFloat("Music", 0.75f);
            settings.Save();
            SafeFile.Settle();

            Assert.Equal(saved, File.ReadAllText(Content.PathOf("settings.json")));
            Assert.Equal([diskFull], failures.Select(failure => failure.DiskFull));
            Assert.Equal(0.75f, settings.GetFloat("Music"));
        }
        finally
        {
            SafeFile.BeforeWrite = null;
            // Delegates made from the same method on the same list are equal, so this removes the
            // handler added above.
            SafeFile.WriteFailed -= failures.Add;
        }

        // Once there is room again, the next save writes what the full disk refused.
        settings.SetInt("Speed", 2);
        settings.Save();
        ServiceHost.Stop();
        Assert.Equal(0.75f, new GameObject().AddComponent<SettingComponent>().GetFloat("Music"));
        Application.DataPath = before;
    }

    /// <summary>
    /// Checks the order of writes to one file: the last one asked for wins, whether it was made in
    /// the background or directly, and a reader sees it. At the end, a refused write tells its
    /// callback and leaves the file alone.
    /// </summary>
    [Fact]
    public void Background_writes_keep_the_newest_of_each_file_and_a_read_or_a_write_of_it_waits_for_them()
    {
        var (first, second) = (Content.PathOf("first.json"), Content.PathOf("second.json"));
        var refused = new List<string>();
        // The writer is held on the first file while the rest are asked for.
        using var holding = new ManualResetEventSlim();
        SafeFile.BeforeWrite = path =>
        {
            // Only the first file blocks, and for ten seconds at most, so a failed test cannot
            // hold the writer for good.
            if (path == first)
                holding.Wait(TimeSpan.FromSeconds(10));
        };
        try
        {
            // The content is a quoted JSON string because ReadJson parses it below.
            SafeFile.WriteInBackground(first, "\"one\""u8.ToArray());
            SafeFile.WriteInBackground(second, "1"u8.ToArray());
            SafeFile.WriteInBackground(second, "2"u8.ToArray());
            SafeFile.WriteInBackground(first, "\"two\""u8.ToArray());
            // Has to come before the read, which waits for the pending writes of its file.
            holding.Set();

            Assert.Equal("two", SafeFile.ReadJson<string>(first));
            SafeFile.Settle(second);
            Assert.Equal("2", File.ReadAllText(second));
            SafeFile.WriteInBackground(second, "4"u8.ToArray());
            // Must not be overtaken by the background write of "4" asked for just before, or the
            // file would end with "4".
            SafeFile.WriteAllText(second, "3");
            SafeFile.Settle();
            Assert.Equal("3", File.ReadAllText(second));

            SafeFile.BeforeWrite = _ => throw new IOException("No space left on device", NoSpaceLeft);
            SafeFile.WriteInBackground(first, "\"three\""u8.ToArray(), failure => refused.Add(failure.Message));
            // Returns only once the refused write is over, so the callback has run before the list
            // is compared.
            SafeFile.Settle();
        }
        finally
        {
            SafeFile.BeforeWrite = null;
        }
        Assert.Equal(["No space left on device"], refused);
        Assert.Equal("two", SafeFile.ReadJson<string>(first));
    }

    [Fact]
    public void A_write_that_fails_partway_leaves_no_temporary_file()
    {
        // A folder where the file should go: the new copy is written in full, and only its last step fails.
        var path = Content.PathOf("blocked.json");
        Directory.CreateDirectory(path);
        // With a file inside, the folder cannot be deleted as an empty one to make way.
        File.WriteAllText(Path.Combine(path, "inside"), "");
        var failures = new List<WriteFailure>();
        SafeFile.WriteFailed += failures.Add;
        try
        {
            // A direct write reports its failure twice over: the caller gets the exception and the
            // WriteFailed event is raised too.
            Assert.ThrowsAny<IOException>(() => SafeFile.WriteAllText(path, "{}"));
        }
        finally
        {
            SafeFile.WriteFailed -= failures.Add;
        }

        Assert.Single(failures);
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// "no address" is no valid address, and both services must say so through their usual answer,
    /// the callback or the event, and not by throwing at the caller.
    /// </summary>
    [Fact]
    public void A_request_or_download_that_cannot_be_made_reports_its_failure()
    {
        WebResponse? response = null;
        var downloadFailed = false;
        _events.Subscribe(DownloadFailedEventArgs.EventId, (_, _) => downloadFailed = true);
        Add<WebRequestComponent>().Get("no address", answer => response = answer);
        Add<DownloadComponent>().AddDownload(Content.PathOf("pack"), "no address");

        for (var frame = 0; frame < 10; frame++)
        {
            // The failures may come back from background work, so each frame first waits for
            // answers.
            BackgroundWork.WaitForAnswers(TimeSpan.FromSeconds(10));
            GameLoop.Step();
        }

        // Had the callback never run, response would be null and the test would fail here.
        Assert.False(response!.Succeeded);
        Assert.True(downloadFailed);
        // Neither the pack nor a partial copy of it may be left behind.
        Assert.Empty(Directory.GetFiles(Content.Root));
    }

    private T Add<T>()
        where T : ServiceComponent, new() => _root.AddComponent<T>();

    /// <summary>
    /// Needs no body: EventId and Create come from the generic base.
    /// </summary>
    private sealed class Ping : GameEventArgs<Ping>;
}

/// <summary>
/// The traced behaviours are created from templates, so a test cannot hand them a list of its own;
/// they share this one and write to it in the order they are called.
/// </summary>
internal static class Traced
{
    public static readonly List<string> Calls = [];
}

public sealed class TracedForm : FormLogic
{
    private object? _label;

    protected internal override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The label is stored before the throw below, so that a form that failed to open can still
        // be named when it is closed.
        Traced.Calls.Add($"open {_label = userData}");
        if (userData is "throw")
            throw new InvalidOperationException();
    }

    /// <summary>
    /// Uses the stored label because the user data given here belongs to the close and not to the
    /// opening.
    /// </summary>
    protected internal override void OnClose(bool isShutdown, object? userData) => Traced.Calls.Add($"close {_label}");
}

public sealed class TracedEntity : EntityLogic
{
    protected internal override void OnHide(bool isShutdown, object? userData) => Traced.Calls.Add($"hide {Id}");
}

public sealed class UpdatedEntity : EntityLogic
{
    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds) =>
        Traced.Calls.Add($"update {Id}");

    protected internal override void OnHide(bool isShutdown, object? userData) => Traced.Calls.Add($"hide {Id}");
}

/// <summary>
/// Stands for a component with slow work to do ahead of its scene. The test decides when that work
/// ends by completing Work, and reads from AwokeReady whether the component woke before or after
/// it.
/// </summary>
public sealed class PreparedThing : Behaviour, IPreparedAhead
{
    public static TaskCompletionSource Work { get; private set; } = new();
    public static int Prepared { get; private set; }
    public static List<bool> AwokeReady { get; } = [];

    public static void Reset()
    {
        // A TaskCompletionSource can be completed only once, and a finished one would make the
        // next wake look prepared.
        Work = new();
        Prepared = 0;
        AwokeReady.Clear();
    }

    public Task PrepareAhead()
    {
        Prepared++;
        return Work.Task;
    }

    /// <summary>
    /// Adds one entry per wake, so the list also shows how many copies woke.
    /// </summary>
    protected override void Awake() => AwokeReady.Add(Work.Task.IsCompleted);
}
