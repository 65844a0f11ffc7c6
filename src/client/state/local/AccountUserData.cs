/*
 * Keeps in memory the server, account and role ids, the set of finished login steps, and two
 * settings. Setting an id goes through Store, which reports the whole object, while clear writes
 * the fields directly.
 */
namespace Lanternmarch.Client;

public sealed class AccountUserData : IGlobalData
{
    private uint _serverId;
    private uint _accountId;
    private uint _roleId;

    public uint ServerId
    {
        get => _serverId;
        set => Store(out _serverId, value);
    }
    public uint AccountId
    {
        get => _accountId;
        set => Store(out _accountId, value);
    }
    public uint RoleId
    {
        get => _roleId;
        set => Store(out _roleId, value);
    }

    /// <summary>Reports no change.</summary>
    public void clear() => (_serverId, _accountId, _roleId) = (0, 0, 0);

    /// <summary>
    /// Assigns before it reports, so the object already carries the new id by then. An unchanged
    /// value is reported too, and setting all three ids gives three reports.
    /// </summary>
    private void Store(out uint id, uint value)
    {
        id = value;
        Report<AccountUserData>(this);
    }
}

/// <summary>The login steps that are done.</summary>
public sealed class LoginCheckData : IGlobalData
{
    private readonly HashSet<LoginCheck> checkMap = [];

    public enum LoginCheck
    {
        UserDefault = 0,
        COUNT = 1,
    }

    public void SetCheckFlag(LoginCheck check) => checkMap.Add(check);

    public void ClearCheck() => checkMap.Clear();

    /// <summary>
    /// Tests the one step by name, so a step added before COUNT must be tested here too.
    /// </summary>
    public bool IsAllChecked() => IsItemChecked(LoginCheck.UserDefault);

    public bool IsItemChecked(LoginCheck check) => checkMap.Contains(check);

    public void DoRequest() { }
}

public sealed class SettingData : IGlobalData
{
    public float BattlePlaySpeed = ClientEntry.Setting.GetFloat("BattlePlaySpeed", 1f);

    /// <summary>Milliseconds.</summary>
    public long UTCTimeZoneOffset = -28_800_000;

    public string GetKey(string key) => key;
}
