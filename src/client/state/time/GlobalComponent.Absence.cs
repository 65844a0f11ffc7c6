namespace ClientFramework;

// The account's age, the time away from the game, and the local stamina that such time would be worth.
public partial class GlobalComponent
{
    private const float physicalrefreshTime = 60;

    private float curphysicalTime;

    public int addPhysicalPowerPerseconds { get; set; }

    public int maxPhysicalPower { get; set; }

    public int MaxPhysicalPower => Const.GetTableConst((int)proto.consts.consts.MaxEnerge);

    /// <summary>The server's time at the last save.</summary>
    public long OfflineTime => saveData.offlineTime;

    public long LastLoginTime => saveData.lastLoginTime;

    /// <summary>0 before the login.</summary>
    public long AccountCreateTime => User is null ? 0 : Utils.TimeHelp.GetServerInfoTimeStamp(User.CreateTime);

    public bool InOneDay() =>
        AccountCreateTime != 0 && Utils.TimeHelp.CurTime - AccountCreateTime <= Utils.TimeHelp.day;

    // Not through Save, which would overwrite the offline time before the day check has read it.
    public void SetLastLoginTime()
    {
        saveData.lastLoginTime = Utils.TimeHelp.CurTime;
        SaveFile.Write(fileName, saveData);
    }

    public void ProcessOfflineTime(long time)
    {
        var seconds = Utils.TimeHelp.CurTime - time;
        if (time == 0)
            Utils.Debugger.Log("没有离线时间");
        else if (seconds >= 1)
            Utils.Debugger.LogFormat(
                "离线{0}秒,获取体力{1}",
                seconds,
                addPhysicalPowerPerseconds * MathF.Floor(seconds / physicalrefreshTime)
            );
    }

    public void AddPhysicalPower(int add, bool limit)
    {
        if (!limit)
            gameData.PhysicalPower += add;
        else if (add >= 1 && gameData.PhysicalPower < maxPhysicalPower)
            gameData.PhysicalPower = Math.Min(gameData.PhysicalPower + add, maxPhysicalPower);
    }

    public void UpdateAddPhysicalPower(float elapsed)
    {
        curphysicalTime += elapsed;
        if (curphysicalTime >= physicalrefreshTime)
            curphysicalTime -= physicalrefreshTime;
    }
}
