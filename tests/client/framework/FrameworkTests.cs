/*
 * Brings a game to its menu and tries the client's components there through the entry points the
 * game itself uses, from timers, events and locks to pictures, sounds and tables. xUnit builds the
 * class anew for each test, so each has its own driver and its own _calls, and Dispose ends the
 * game. A test moves the game on with Step, Wait or Until and then compares what the callbacks
 * left behind, often as one ordered list. Settings that are static or shared, such as
 * Application.IsWatched and the table configuration, are put back in finally blocks.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Framework;

/// <summary>The client's components, in a game that has reached its menu.</summary>
public sealed class FrameworkTests : IDisposable
{
    private readonly Driver _game = Driver.Launch();
    private readonly List<string> _calls = [];

    public FrameworkTests() => _game.ReachMenu();

    private static SchedulerComponent Scheduler => ClientEntry.Scheduler;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Timers_fire_in_creation_order_and_one_that_throws_starves_nobody()
    {
        var doomed = new GameObject();
        SchedulerComponent.SchedulerHandle? cancelled = null;
        // Created first, so it fires first and cancels a timer that is due but has not had its
        // turn. The callback reads the variable when it runs, by which time the assignment further
        // down has filled it.
        Scheduler.SchedulerTrigger(0, this, _ => Scheduler.Unscheduler(cancelled));
        Scheduler.SchedulerTrigger(
            0,
            this,
            _ =>
            {
                _calls.Add("throws");
                // Made while the timers are firing, it stands behind all the others in creation
                // order, so it comes after both calls of "twice".
                Scheduler.SchedulerTrigger(0, this, _ => _calls.Add("inner"));
                throw new InvalidOperationException("broken timer");
            }
        );
        cancelled = Scheduler.SchedulerTrigger(0, this, _ => _calls.Add("cancelled"));
        Scheduler.SchedulerTrigger(0, doomed, _ => _calls.Add("orphan"));
        Scheduler.SchedulerTrigger(0, this, _ => _calls.Add("twice"), times: 2);
        // The owner dies before the first step, so its timer is due but must stay silent: neither
        // "orphan" nor "cancelled" may turn up in the list.
        EngineObject.DestroyImmediate(doomed);
        _game.AllowErrors("broken timer");

        _game.Step(5);

        Assert.Equal(["throws", "twice", "twice", "inner"], _calls);
    }

    [Fact]
    public void While_watched_a_page_loaded_for_an_owner_is_built_over_frames_and_comes_once_built()
    {
        const string Page = Const.Path.PrefabUI.UIFes_ActivityGiftBag;
        // Forgotten, so that no earlier test in this process has built it.
        Resources.Clear();
        Application.IsWatched = true;
        ResourceComponent.BuildingSliceMs = 0;
        try
        {
            GameObject? loaded = null;
            ClientEntry.DataLoader.LoadData<GameObject>(
                Page,
                page => loaded = page,
                ClientEntry.DataLoader.NoReleaseOwner()
            );
            var frames = 0;
            // The bound keeps a page that never comes from hanging the test. The frame count would
            // then still pass, and the comparison of the pages would fail.
            while (loaded is null && frames < 10_000)
            {
                _game.Step();
                frames++;
            }

            // One object a frame, with no time to spare.
            Assert.True(frames > 200, $"{frames} frames");
            // Building over frames must end in the same shared page that a direct load returns,
            // not in a second copy.
            Assert.Same(Resources.Load<GameObject>(Page), loaded);
        }
        finally
        {
            // Both settings are static, so values left behind would carry over into later tests in
            // this process.
            Application.IsWatched = false;
            ResourceComponent.BuildingSliceMs = ResourceComponent.DefaultBuildingSliceMs;
        }
    }

    [Fact]
    public void A_repeating_timer_drops_its_remainder_and_only_an_unscaled_one_runs_in_a_pause()
    {
        var (scaled, unscaled) = (0, 0);
        Scheduler.SchedulerEveryFrame(2.5f * Time.FrameLength, this, _ => scaled++);
        Scheduler.SchedulerEveryFrame(2.5f * Time.FrameLength, this, _ => unscaled++, _unscaleTime: true);

        _game.Step(30);
        Time.Scale = 0;
        _game.Step(30);

        // An interval of 2.5 frames comes due on the third frame. With the remainder dropped, 30
        // frames give 30 / 3 = 10 calls; carried over, it would give 12. The second 30 frames pass
        // at scale 0, so the scaled count stays at 10 and the unscaled one reaches 20.
        Assert.Equal((10, 20), (scaled, unscaled));
    }

    [Fact]
    public void Changes_are_posted_once_for_each_type_at_the_fifth_frame()
    {
        // Ten frames, twice the posting interval, let changes left from reaching the menu go out
        // before anyone listens.
        _game.Step(10);
        ClientEntry.Event.Subscribe(
            GlobalDataUpdatedEventArgs.EventId,
            (_, e) =>
            {
                var change = (GlobalDataUpdatedEventArgs)e;
                // Data holds the gathered changes of one type, so its count shows how many were
                // merged into the one event.
                _calls.Add($"{change.Name} {((List<object?>)change.Data!).Count}");
            }
        );
        var names = new KeyValueContainer<string>();
        names.UpdateData(1, "one");
        // Nothing was stored under key 2, yet the removal counts as a change: with the update
        // before it, it makes the 2 in "String 2".
        names.RemoveData(2);
        _game.Step(4);
        // A change that comes in after four frames does not put the posting off; it goes out in
        // the same round as the earlier ones.
        DataContainerUpdateEventManager.AddEvent("Probe", null);
        Assert.Empty(_calls);

        _game.Step(2);

        Assert.Equal(["String 2", "Probe 1"], _calls);
    }

    [Fact]
    public void An_object_pushed_twice_is_handed_out_once()
    {
        var pool = ClientEntry.GameObjectPool.CreatePool(new GameObject("Coin"));
        var coin = pool.Get();

        pool.Push(coin);
        pool.Push(coin);

        // Were the second push to count, both calls would return the same coin and two users would
        // share one object.
        Assert.Same(coin, pool.Get());
        Assert.NotSame(coin, pool.Get());
    }

    [Fact]
    public void A_once_clearing_subscription_ends_when_its_predicate_holds_and_an_orphaned_one_is_only_skipped()
    {
        var callbacks = ClientEntry.SimpleEventCallback;
        var done = false;
        var owner = new GameObject("Owner");
        var once = callbacks.RegistCallback(
            Ping.EventId,
            this,
            e =>
            {
                _calls.Add($"once {e is Ping}");
                return done;
            },
            isOnceClear: true
        );
        var orphaned = callbacks.RegistCallback(
            Ping.EventId,
            owner,
            _ =>
            {
                _calls.Add("orphaned");
                return true;
            },
            isOnceClear: false
        );
        EngineObject.DestroyImmediate(owner);

        // With false, true, true the first event leaves the subscription standing, the second ends
        // it because the predicate returns true, and the third finds nobody: "once" is written
        // twice.
        foreach (var last in new[] { false, true, true })
        {
            done = last;
            ClientEntry.Event.Fire(null, Ping.Create());
            _game.Step();
        }

        // Ids are handed out one after another, so the second registration has the next number.
        Assert.Equal(once + 1, orphaned);
        Assert.Equal(["once True", "once True"], _calls);
        // The first subscription has already taken itself off, so there is nothing left to remove.
        // The orphaned one was passed over while its owner was dead but is still registered, and
        // has to be removed by its id.
        Assert.False(callbacks.UnRegistCallback(once));
        Assert.True(callbacks.UnRegistCallback(orphaned));
        // Event classes must differ in their ids, or a subscriber to one would be called with the
        // other.
        Assert.NotEqual(Ping.EventId, GlobalDataUpdatedEventArgs.EventId);
    }

    [Fact]
    public void Locks_block_the_pointer_and_release_themselves()
    {
        ClientEntry.GameLock.Lock("screen", 2, this, () => _calls.Add("timed out"));
        _game.Step();
        // While the lock holds, its layer is the topmost thing under the pointer, so nothing below
        // it can be pressed.
        Assert.Equal("LockLayer", EventSystem.Raycast(Screen.Center)?.Name);
        _game.Wait(2.1f);
        Assert.False(ClientEntry.GameLock.IsLocked);
        Assert.Equal(["timed out"], _calls);

        var wait = StandaloneGame.Instance.waitLock;
        wait.Lock(0.35f, false);
        _game.Wait(0.3f);
        // At 0.3 seconds the mask is still off, short of the 0.35 passed to Lock. It is up at 35.3
        // seconds, and by 37.3 the lock has let go without any call to UnLock.
        Assert.False(wait.FullMask.Enabled);
        _game.Wait(35);
        Assert.True(wait.FullMask.IsActiveAndEnabled && wait.root.ActiveInHierarchy);
        _game.Wait(2);
        Assert.False(wait.GameObject.ActiveSelf);

        wait.Lock(1, true);
        wait.Lock(1, true);
        // Locks are not counted: a single UnLock ends both.
        wait.UnLock();
        Assert.False(wait.isLock || wait.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_image_keeps_the_picture_asked_for_last_and_a_dead_owner_is_not_answered()
    {
        var loader = ClientEntry.TableReferenceResourceLoader;
        var heroes = Utils.Table.LoadAll<DRRole>()!.Rows;
        var image = GameObject.WithRect("Cell").AddComponent<Image>();
        var gone = new GameObject();
        Sprite? cached = null;
        // This load puts the picture of heroes[0] into the cache, so that the later request for it
        // can be answered within the call.
        loader.LoadSprite(heroes[0], nameof(DRRole.Head), image, picture => cached = picture);
        loader.LoadSprite(heroes[2], nameof(DRRole.Head), gone, _ => _calls.Add("answered"));
        EngineObject.DestroyImmediate(gone);
        _game.Step();

        loader.LoadIconSprite(heroes[1], nameof(DRRole.Head), image);
        // The request for heroes[1] is made first and may be answered later, whereas the cached
        // picture shows at once. The step below gives the late answer its chance to overwrite the
        // newer picture, which it must not take.
        loader.LoadIconSprite(heroes[0], nameof(DRRole.Head), image);
        Assert.Same(cached, image.Sprite);
        _game.Step();

        Assert.Same(Resources.Load<Sprite>(heroes[0].Head), image.Sprite);
        Assert.Equal(Color.White, image.Color);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_cell_bound_again_while_its_picture_loads_shows_only_the_newer_picture()
    {
        var loader = ClientEntry.TableReferenceResourceLoader;
        var heroes = Utils.Table.LoadAll<DRRole>()!.Rows;
        var (older, newer) = (heroes[^1], heroes[^2]);
        var image = GameObject.WithRect("Cell").AddComponent<Image>();
        var portrait = GameObject.WithRect("Portrait").AddComponent<UIAsyncImage>();
        var star = GameObject.WithRect("Star").AddComponent<Image>();
        var emptyStar = new Sprite(Texture.White);

        // The cells are bound again while their first pictures are on the way: the newer requests are made before the
        // older ones are answered, and answered a frame after them.
        ClientEntry.Resource.LoadAsset<Sprite>(
            newer.Head,
            int.MaxValue,
            _ =>
            {
                loader.LoadIconSprite(newer, nameof(DRRole.Head), image);
                portrait.SetupImagePath(newer, nameof(DRRole.Head), loadingHide: true);
            },
            _ => { }
        );
        loader.LoadIconSprite(older, nameof(DRRole.Head), image);
        portrait.SetupImagePath(older, nameof(DRRole.Head), loadingHide: true);
        // A picture shown at once stands over one still on its way.
        loader.LoadIconSprite(older, nameof(DRRole.Head), star, _HideInit: false);
        loader.ShowSprite(star, emptyStar);
        _game.Step();
        Assert.Same(emptyStar, star.Sprite);
        // The older pictures have been answered by now and dropped. Until the newer ones arrive
        // the image is empty and transparent, and the portrait, asked for with loadingHide, is
        // switched off.
        Assert.Equal((null, Const.Common.ZeroAlpha), (image.Sprite, image.Color));
        Assert.Equal((null, false), (portrait.Sprite, portrait.GameObject.ActiveSelf));

        _game.Step();
        var picture = Resources.Load<Sprite>(newer.Head);
        Assert.NotNull(picture);
        Assert.Equal((picture, Color.White), (image.Sprite, image.Color));
        Assert.Equal((picture, true), (portrait.Sprite, portrait.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_table_picture_path_is_named_from_its_row_or_the_fault_is_logged()
    {
        var loader = ClientEntry.TableReferenceResourceLoader;
        var log = new List<string>();
        void Record(LogEntry entry) => log.Add(entry.Message);
        _game.AllowErrors("GetResourcePath", "ConfigTableResource.json", "读取表字段错误", "name is invalid");
        Log.Written += Record;
        // The column is configured but DRRole has no such member, so the lookup gets past the
        // configuration and fails only on reading the field, the last of the faults below.
        ClientEntry.LogicConfig.TableResource["DRRole"]["NoSuchColumn"] = "";
        try
        {
            var owner = new GameObject();
            var hero = new DRRole { Id = 7, Head = "Heads/Rowan" };
            var blank = new DRRole { Id = 8 };
            // The subfolder may be given with or without its closing slash.
            Assert.Equal(
                loader.GetResourcePath(hero, nameof(DRRole.Head), ".prefab", "Young"),
                loader.GetResourcePath(hero, nameof(DRRole.Head), ".prefab", "Young/")
            );
            Assert.EndsWith(
                "/Young/Heads/Rowan.prefab",
                loader.GetResourcePath(hero, nameof(DRRole.Head), ".prefab", "Young")
            );
            // An empty column is no fault here: the path is empty and nothing is logged, whereas
            // each fault below gives null and exactly one line.
            Assert.Equal("", loader.GetResourcePath(blank, nameof(DRRole.Head), ".prefab"));
            Assert.Empty(log);

            (GameDataRowBase? Row, string Column, string Logged)[] faults =
            [
                (null, nameof(DRRole.Head), "GetResourcePath tableItem=null Head"),
                (hero, "", "GetResourcePath fieldName error DRRole"),
                (new DRConst(), "Data", "ConfigTableResource.json 没配置 DRConst"),
                (hero, nameof(DRRole.Name), "ConfigTableResource.json 没配置 DRRole  字段: Name"),
                (hero, "NoSuchColumn", "读取表字段错误:DRRole NoSuchColumn"),
            ];
            foreach (var (row, column, logged) in faults)
            {
                log.Clear();
                Assert.Null(loader.GetResourcePath(row, column, ".prefab"));
                Assert.Equal([logged], log);
            }

            // A row with nothing in the column: the fallback picture at once for a picture, no answer for a template.
            log.Clear();
            Sprite? delivered = null;
            loader.LoadSprite(blank, nameof(DRRole.Head), owner, picture => delivered = picture);
            Assert.Same(loader._failedSprite, delivered);
            loader.LoadPrefab(blank, nameof(DRRole.Head), owner, _ => _calls.Add("template"));
            _game.Step();
            // The two loads of the blank row log one line between them, and the template's
            // callback is never called.
            Assert.Equal(["name is invalid: table: DRRole Head id:8"], log);
            Assert.Empty(_calls);
        }
        finally
        {
            // The configuration is shared by whatever reads it later, and a listener left on the
            // log would keep collecting after the test.
            ClientEntry.LogicConfig.TableResource["DRRole"].Remove("NoSuchColumn");
            Log.Written -= Record;
        }
    }

    [Fact]
    public void A_cached_picture_comes_back_within_the_call_until_it_is_destroyed()
    {
        var loader = ClientEntry.TableReferenceResourceLoader;
        var row = new DRRole { Id = 7, Head = "Heads/Nobody" };
        var path = loader.GetResourcePath(row, nameof(DRRole.Head), ".prefab")!;
        var owner = new GameObject();
        var (first, second) = (new Sprite(Texture.White), new Sprite(Texture.White));
        Sprite? delivered = null;

        loader.AddSpriteData(path, first);
        // While the first picture lives, a second one added under its path is ignored.
        loader.AddSpriteData(path, second);
        loader.LoadSprite(row, nameof(DRRole.Head), owner, picture => delivered = picture);
        Assert.Same(first, delivered);

        EngineObject.DestroyImmediate(first);
        // Adding null must not take the place that the destroyed picture has left, or the second
        // picture could not move in after it.
        loader.AddSpriteData(path, null);
        loader.AddSpriteData(path, second);
        var image = GameObject.WithRect("Cell").AddComponent<Image>();
        loader.LoadIconSprite(row, nameof(DRRole.Head), image, picture => delivered = picture);
        Assert.Equal((second, second, Color.White), (delivered, image.Sprite, image.Color));
    }

    [Fact]
    public void A_column_of_names_gives_one_of_them_to_the_random_loads_and_the_whole_text_to_the_others()
    {
        var loader = ClientEntry.TableReferenceResourceLoader;
        var row = new DRRole { Id = 7, Head = "Heads/Rowan;Heads/Wren" };
        // Forty draws make it all but certain that both names turn up: at even odds, one would be
        // missing about once in 2^39 runs.
        var picked = Enumerable
            .Range(0, 40)
            .Select(_ => loader.RandomGetResourcePath(row, nameof(DRRole.Head), "")!.Split('/')[^1])
            .ToHashSet();

        Assert.Equal(["Rowan", "Wren"], picked.Order());
        Assert.EndsWith("/Heads/Rowan;Heads/Wren", loader.GetResourcePath(row, nameof(DRRole.Head), ""));
        var attributes = ClientEntry.ResourceCache.Attribute;
        Assert.Equal(
            (attributes[0], attributes[1], attributes[1]),
            (
                ClientEntry.ResourceCache.GetAttributeIocn(1010),
                ClientEntry.ResourceCache.GetAttributeIocn(1000),
                ClientEntry.ResourceCache.GetAttributeIocn(2010)
            )
        );
    }

    [Fact]
    public void A_sound_at_its_limit_plays_again_once_it_has_ended_even_in_a_pause()
    {
        var click = ClientEntry.LogicSound.GetAudioEventByAudioEventId(UIClickPlaySound.DefaultSound)!;
        Time.Scale = 0;
        for (var count = 0; count < click.LimitCount; count++)
            Assert.NotNull(ClientEntry.LogicSound.Play(click.Id));

        Assert.Null(ClientEntry.LogicSound.Play(click.Id));
        // Time.Scale is still 0, so the sounds must run out on unscaled time. Counted in game time
        // they would never end, and the limit would hold for the whole pause.
        _game.Wait(2);
        Assert.NotNull(ClientEntry.LogicSound.Play(click.Id));
    }

    [Fact]
    public void A_grey_button_answers_a_press_with_the_refusal_and_a_coloured_one_with_its_own_sound()
    {
        var sound = ClientEntry.LogicSound;
        var button = GameObject.WithRect("Button").AddComponent<UILogicButton>();
        button.TargetGraphic = button.GameObject.AddComponent<Image>();
        // Either sound may have started before this point, so the test compares against these
        // counts and not against zero.
        var (refusals, clicks) = (sound.Starts("Refuse"), sound.Starts(UIClickPlaySound.DefaultSound));

        button.SetButtonState(false);
        button.OnPointerClick(new PointerEvent());
        button.SetButtonState(true);
        // Lets ClickMaxTimeStamp pass between the presses, so that the second counts as a click of
        // its own.
        _game.Wait(button.ClickMaxTimeStamp);
        button.OnPointerClick(new PointerEvent());

        Assert.Equal((refusals + 1, clicks + 1), (sound.Starts("Refuse"), sound.Starts(UIClickPlaySound.DefaultSound)));
    }

    [Fact]
    public void A_screens_music_gives_the_scenes_back_under_its_handle_unless_other_music_came_meanwhile()
    {
        var sound = ClientEntry.LogicSound;
        var scene = sound.Play((int)Const.TableDefine.Audio.AudioIDType.MainSceneBgm)!;

        var hall = sound.PlayMusicOver((int)Const.TableDefine.Audio.AudioIDType.GachaBGM);
        // A handle whose soundLogicId is 0 is not playing. When the scene's music returns, the
        // same handle gets a new id, so code that kept it still holds the music that is heard.
        Assert.Equal(("GachaBGM", 0), (sound.CurrentMusic, scene.soundLogicId));
        sound.EndMusicOver(hall);
        Assert.Equal("MainSceneBgm", sound.CurrentMusic);
        Assert.NotEqual(0, scene.soundLogicId);

        hall = sound.PlayMusicOver((int)Const.TableDefine.Audio.AudioIDType.GachaBGM);
        var next = sound.Play(Utils.Table.Load<DRAudio>(1003)!.Key);
        // Other music has replaced the hall's by now, so ending the hall's must neither stop that
        // music nor bring the scene's back.
        sound.EndMusicOver(hall);
        Assert.Equal(("CityBgm", 0), (sound.CurrentMusic, scene.soundLogicId));
        Assert.NotEqual(0, next!.soundLogicId);
    }

    [Fact]
    public void Music_asked_for_during_the_loading_music_follows_it()
    {
        var sound = ClientEntry.LogicSound;
        var (loading, next) = (Utils.Table.Load<DRAudio>(1002)!.Key, Utils.Table.Load<DRAudio>(1003)!.Key);

        sound.PlayLoadingBGM(loading);
        // Null, because the music is only noted for later; StopLoadingBGM is what starts it.
        Assert.Null(sound.Play(next));
        // Sound effects are silent for as long as the loading music plays, and their volume is
        // back at 1 once it stops.
        Assert.Equal((loading, 0f), (sound.CurrentMusic, sound.GetGlobalVolume(Const.TableDefine.Audio.Type.Sound)));
        sound.StopLoadingBGM();

        Assert.Equal((next, 1f), (sound.CurrentMusic, sound.GetGlobalVolume(Const.TableDefine.Audio.Type.Sound)));
    }

    [Fact]
    public void A_repeated_error_is_reported_ever_more_rarely()
    {
        // A text that no earlier error can have used, so that counting starts at one.
        var text = Guid.NewGuid().ToString();

        var reports = Enumerable
            .Range(1, 30)
            .Select(occurrence => (occurrence, Text: ErrorUpload.Count(text, ErrorSrcType.ErrorLog, "", "Game")))
            .Where(report => report.Text != null)
            .ToList();

        // The gaps between reports grow from 2 to 6 to 12; the occurrences in between give null.
        Assert.Equal([1, 3, 9, 21], reports.Select(report => report.occurrence));
        Assert.Contains("#$@push#$@info#$@count|||", reports[2].Text);
        // The third report, at occurrence 9, carries the number of errors since the one at 3: 9 -
        // 3 = 6.
        Assert.EndsWith($"#$@Game#$@{text}#$@6\n", reports[2].Text);
    }

    [Fact]
    public void Development_aids_answer_the_steering_key_only_in_developer_mode()
    {
        var probe = new GameObject("Probe").AddComponent<DrawRectangDetect>();
        // Looks for the rectangle while the key is down, then lets go and waits, so that the next
        // call starts with the key up and the old drawing does not count.
        bool DrawnWhileHeld()
        {
            InputFeed.KeyDown(Key.A);
            _game.Wait(0.2f);
            var drawn = probe.Transform.Children.Any(child => child.Name == "Rectang");
            InputFeed.KeyUp(Key.A);
            _game.Wait(0.2f);
            return drawn;
        }

        Assert.False(DrawnWhileHeld());
        StandaloneGame.Instance.GM = true;
        Assert.True(DrawnWhileHeld());
        StandaloneGame.Instance.GM = false;
        EngineObject.Destroy(probe.GameObject);
    }

    [Fact]
    public void The_back_key_presses_the_newest_close_button_in_sight_and_lets_closed_panels_go()
    {
        var under = Panel("Under");
        var hidden = Panel("Hidden");
        // Switched off only after it was made, so its close button is already held. It stays held
        // while out of sight, since the panel may be shown again.
        hidden.SetActive(false);
        for (var panel = 0; panel < 20; panel++)
            EngineObject.DestroyImmediate(Panel("Tapped shut"));
        // Let go as they close, not when the next panel opens: a collection after a closing finds them dead.
        var heldAfterClosing = StandaloneGame.Instance.HeldCloseButtons;
        var newest = Panel("Newest");
        newest.SetActive(false);
        var held = StandaloneGame.Instance.HeldCloseButtons;

        _game.Back();

        // The two are Under and Hidden, and Newest makes the third; the twenty destroyed panels
        // count in neither number.
        Assert.Equal(2, heldAfterClosing);
        Assert.Equal(3, held);
        // Newest and Hidden are inactive, so the back key passes them by and presses Under, the
        // oldest of the three.
        Assert.Equal(["Under"], _calls);
        Array.ForEach([under, hidden, newest], EngineObject.DestroyImmediate);
    }

    [Fact]
    public void A_closed_screens_feature_entries_are_let_go()
    {
        Const.TableDefine.Function[] features =
        [
            Const.TableDefine.Function.Recruit,
            Const.TableDefine.Function.CityView,
        ];
        GameObject Screen()
        {
            var screen = new GameObject("Screen");
            foreach (var feature in features)
                new GameObject("Entry", screen.Transform).AddComponent<CheckFuncOpen>().funtionID = (int)feature;
            // An entry gets its funtionID only after it has been added, so it cannot know its
            // feature at that moment. The frame stepped here lets it file itself under the right
            // one before the screen is used or destroyed.
            _game.Step();
            return screen;
        }
        for (var opening = 0; opening < 20; opening++)
            EngineObject.DestroyImmediate(Screen());
        var open = Screen();
        var shown = open.GetComponentsInChildren<CheckFuncOpen>(includeInactive: true);

        // Twenty screens have come and gone, yet only the open one's entries are listed. Taken
        // feature by feature they stand in the order in which they were created.
        Assert.Equal(shown, features.SelectMany(feature => ClientEntry.Global.FuncObj[feature]));
        EngineObject.DestroyImmediate(open);
        Assert.All(features, feature => Assert.Empty(ClientEntry.Global.FuncObj[feature]));
    }

    [Fact]
    public void A_table_name_picks_its_row_class_and_may_name_a_second_table_of_it()
    {
        List<string> warnings = [];
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        var file = Definition.DataIndexPath.RuntimeDirectory(Definition.DataIndexPath.eDataPath.Tables, "Role.txt");
        Log.Written += Collect;
        try
        {
            // A name is the row class, which may be followed by an underscore and the table's own
            // name. The empty name and the one with three parts are refused as invalid, "nothing"
            // leads to a class DRNothing that does not exist, and "role_Extra" makes a table of
            // DRRole called Extra.
            foreach (var name in new[] { "", "role_Extra_More", "nothing", "role_Extra" })
                ClientEntry.DataTable.LoadDataTable(name, file);
            // The one good name goes last and its table arrives later, so the log is listened to
            // until it is there.
            _game.Until(() => ClientEntry.DataTable.GetTable(typeof(DRRole), "Extra") is not null, "the named table");
        }
        finally
        {
            Log.Written -= Collect;
        }

        Assert.Equal(
            [
                "Data table name is invalid.",
                "Data table name is invalid.",
                "Can not get data row type with class name 'DRNothing'.",
            ],
            warnings
        );
        var extra = Assert.IsType<DataTable<DRRole>>(ClientEntry.DataTable.GetTable(typeof(DRRole), "Extra"));
        var shipped = ClientEntry.DataTable.GetDataTable<DRRole>()!;
        Assert.NotSame(shipped, extra);
        // Both tables come from the same rows, so the ids agree although the tables are separate
        // objects.
        Assert.Equal(shipped.Rows.Select(hero => hero.Id), extra.Rows.Select(hero => hero.Id));
    }

    /// <summary>
    /// Makes a panel whose close button, when pressed, writes the panel's name to _calls. Both
    /// components sit on one object, so the click sent to the button also reaches Pressed.
    /// </summary>
    private GameObject Panel(string name)
    {
        var panel = new GameObject(name);
        panel.AddComponent<Pressed>().Presses = _calls;
        panel.AddComponent<ProcessButtonCloseEvent>();
        return panel;
    }

    private sealed class Ping : ClientEventArgsBase<Ping>;

    private sealed class Pressed : Behaviour, IPointerClickHandler
    {
        public List<string> Presses { get; set; } = [];

        public void OnPointerClick(PointerEvent pointer) => Presses.Add(GameObject.Name);
    }
}
