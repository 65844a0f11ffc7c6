namespace Lanternmarch.Client;

/// <summary>Starts and stops the client. The host steps the engine's frames in between.</summary>
public static class ClientBoot
{
    private const string FirstScene = "Scenes/Launch";

    /// <summary>Tells the engine what it needs to read the game's content. Tools call this without starting.</summary>
    public static void PrepareEngine()
    {
        TemplateTypes.Register(typeof(ClientBoot).Assembly);
        Definition.DataIndexPath.Mount();
        Resources.Mount(Const.Path.PrefabEntity.SkillDataPath + "/");
        Const.Layer.Define();
        TableLog.Error = Log.Error;
        Text.Localize = Utils.Text.GetLanguageText;
    }

    /// <param name="configure">Overrides the first scene's switches, now and after every restart.</param>
    public static void Start(Action<StandaloneGame>? configure = null)
    {
        PrepareEngine();
        ServiceHost.Start(() =>
        {
            DataContainerUpdateEventManager.Reset();
            // Workers read the templates that the launch copies first while this thread makes the first scene, and
            // set up the reading of JSON, which takes tens of milliseconds the first time in a process.
            foreach (var first in (string[])[Const.Path.Prefab.LogicFrameWork, Const.Path.Prefab.ProcedureLoadingView])
                _ = Templates.PrepareAhead([Resources.FileOf(typeof(GameObject), first)], everyComponent: false);
            _ = Task.Run(ConfigFile.PrepareReading);
            var template =
                Resources.Load<GameObject>(FirstScene)
                ?? throw new ContentException(Resources.FileOf(typeof(GameObject), FirstScene), 0, "cannot be loaded");
            Scenes.Active = Scenes.Persistent;
            EngineObject.Instantiate(template).Name = template.Name;
            configure?.Invoke(StandaloneGame.Instance);
            ServiceHost.Get<FormComponent>()!.Helper = new ClientUIFormHelper();
            ServiceHost
                .Get<ProcedureComponent>()!
                .Run(
                    new ProcedureLaunch(),
                    new ProcedureInitResources(),
                    new ProcedureLoadTableLanguage(),
                    new ProcedureLoadScene(),
                    new ProcedureMenu(),
                    new ProcedureMain(),
                    new ProcedureBattle(),
                    new ProcedureNull(),
                    new ProcedureEditor(),
                    new ProcedureGuildScene(),
                    new ProcedureDebugMemory()
                );
        });
    }

    public static void Stop() => ServiceHost.Stop();
}
