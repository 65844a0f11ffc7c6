/*
 * Defines the concrete logic scenes, each with an Instance of its own through the generic base.
 * Menu and battle start their music and the main scene registers the global update, in each case
 * after base.OnShow has published the scene; the other two add nothing.
 */
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

public sealed class SceneMenu : LogicSceneBase<SceneMenu>
{
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        PlayBgm((int)AudioIDType.BeginMenuBgm);
    }
}

public sealed class SceneBattle : LogicSceneBase<SceneBattle>
{
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        PlayBgm((int)AudioIDType.MainSceneBgm);
    }
}

public sealed class SceneMain : LogicSceneBase<SceneMain>
{
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        ClientEntry.Global.RegisterUpdate();
    }
}

public sealed class SceneNull : LogicSceneBase<SceneNull>;

public sealed class SceneEditor : LogicSceneBase<SceneEditor>;

/// <summary>An entity placed inside a template, which initialises itself because nobody shows it.</summary>
public class NodeEntity : EntityBase
{
    /// <summary>
    /// There is no caller to supply user data, so OnInit gets null.
    /// </summary>
    protected override void Awake() => OnInit(null);
}
