using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed partial class Battle
{
    private const float passWaitTime = 3;

    /// <summary>Seconds of a fallen team's last fall, shown before the revival page: a hero's dying clip.</summary>
    private const float FallSeconds = 0.9f;

    private float curpassWaitTime;

    public enum PassState
    {
        NoPass,
        WillPass,
        Pass,
    }

    public PassState passState { get; private set; }
    public PassType passType => PassType.Clear;
    public int PassTypeParam => 0;

    /// <summary>The result has been handed over.</summary>
    public bool Settlement { get; private set; }
    public bool IsVictory { get; private set; }

    /// <summary>In whole seconds.</summary>
    public int FightTime => waveEnemySpawn?.fightTime ?? 0;

    /// <summary>The victory test of the wave modes; true when the fight is won, or about to be.</summary>
    public bool CheckPassState()
    {
        if (waveEnemySpawn == null)
            return false;
        if (!waveEnemySpawn.AllCreateOver || waveEnemySpawn.IsLoadingEnemies || Enemys.Count > 0)
        {
            curpassWaitTime = 0;
            passState = PassState.NoPass;
            return false;
        }

        passState = CreateBossId.Count == 0 ? PassState.Pass : PassState.WillPass;
        if (passState == PassState.Pass || (curpassWaitTime += Time.UnscaledDeltaTime) >= passWaitTime)
            PassLevel(LevelType.Normal);
        return true;
    }

    public void PassLevel(LevelType levelType) => Settle(true, levelType);

    public void PassFail(LevelType levelType) => Settle(false, levelType);

    public void AllHeroDead()
    {
        // The panels of these modes end the fight by their own tests.
        if (gameMode is GameMode.Guild or GameMode.PVP || Settlement)
            return;

        GameOver = true;
        if (gameMode == GameMode.World)
        {
            ReportWorldDefeat().Forget();
            return;
        }

        // The team is seen to fall before the page covers the field. The level may have ended meanwhile, as when its
        // clock ran out.
        ClientEntry.Scheduler.SchedulerTrigger(
            FallSeconds,
            this,
            _ =>
            {
                if (GameOver && !Settlement)
                    OpenResurrectionPage();
            }
        );
    }

    public void ReturnMainScene(bool settlement)
    {
        ClientEntry.Base.ResetNormalGameSpeed();
        if (LogicSceneBase.CurrentLogicScene is not SceneBattle)
            return;

        ClientEntry.Sound.StopAllSounds();
        ClientEntry.Global.ClearFightData();
        ClientEntry.Base.ResumeGame();
        if (ClientEntry.Global.LastMapID > 0 && Utils.Table.Load<DRWorld>(ClientEntry.Global.LastMapID) is { } map)
            Utils.Game.ChangeSceneMap(map.Scene);
        else
            DefaultChangeScene();
    }

    public void DefaultChangeScene() => Utils.Game.ChangeSceneMap(nameof(SceneMain));

    public void ChangeNullScene()
    {
        LogicProcedureBase.SetSceneData(
            Const.Path.ArtScene.SceneNull,
            Const.Path.LogicScene.SceneNull,
            typeof(ProcedureNull),
            Const.ProcedureProgressNums.LoadScene
        );
        Utils.Game.LoadRequestedScene();
    }

    private void Settle(bool victory, LevelType levelType)
    {
        if (Settlement)
            return;

        GameOver = true;
        Settlement = true;
        IsVictory = victory;
        if (levelType is LevelType.PVP or LevelType.Peak)
            ClientEntry.Global.ArenaResult(victory, FightTime, levelType);
        else
            ClientEntry.Global.BattleResult(victory, FightTime);
    }

    // The screen is the only way back to life, so it opens even if the report fails.
    /// <summary>The page opens once the server has the defeat and the team has been seen to fall, whichever is later.</summary>
    private async Task ReportWorldDefeat()
    {
        var fell = Time.Now;
        await ClientEntry.Global.RpcWorldBattleFailed();
        if (IsDestroyed)
            return;
        var left = MathF.Max(0, FallSeconds - (Time.Now - fell));
        ClientEntry.Scheduler.SchedulerTrigger(left, this, _ => Utils.UI.OpenUI(Const.Path.PrefabUI.UIWorldMapFail));
    }
}
