namespace ClientFramework;

// The flags and time marks of the local save file.
public partial class GlobalComponent
{
    private const string fileName = "gameData";

    public SaveData saveData { get; private set; } = new();

    public long BuffInfoWindow
    {
        get => saveData.BuffInfoWindow;
        set => SaveIfChanged(ref saveData.BuffInfoWindow, value);
    }

    public long BlindBoxOpenTime
    {
        get => saveData.blindBoxOpenTime;
        set => SaveIfChanged(ref saveData.blindBoxOpenTime, value);
    }

    public long VisitorWaningTipTime
    {
        get => saveData.VisitorWaningTipTime;
        set => SaveIfChanged(ref saveData.VisitorWaningTipTime, value);
    }

    public long DailyDiscountsTime
    {
        get => saveData.DailyDiscountsTime;
        set => SaveIfChanged(ref saveData.DailyDiscountsTime, value);
    }

    public long SuppressingFireTime
    {
        get => saveData.SuppressingFireTime;
        set => SaveWith(out saveData.SuppressingFireTime, value);
    }

    public bool SuppressingFireNoPopOneDay
    {
        get => saveData.SuppressingFireNoPopOneDay;
        set => SaveWith(out saveData.SuppressingFireNoPopOneDay, value);
    }

    public long FollowUpTime
    {
        get => saveData.FollowUpTime;
        set => SaveWith(out saveData.FollowUpTime, value);
    }

    public bool FollowUpNoPopSevenDay
    {
        get => saveData.FollowUpNoPopSevenDay;
        set => SaveWith(out saveData.FollowUpNoPopSevenDay, value);
    }

    public long AdEquipLimitGift
    {
        get => saveData.AdEquipLimitGift;
        set => saveData.AdEquipLimitGift = value;
    }

    public bool IsOpenFirstRechargeUI
    {
        get => saveData.IsOpenFirstRechargeUI;
        set => SaveWith(out saveData.IsOpenFirstRechargeUI, value);
    }

    public bool SHeroTip
    {
        get => saveData.SHeroTip;
        set => SaveWith(out saveData.SHeroTip, value);
    }

    public long ActivityPopTime
    {
        get => saveData.ActivityPopTime;
        set => SaveWith(out saveData.ActivityPopTime, value);
    }

    public long SignInTime
    {
        get => saveData.SignInTime;
        set => SaveWith(out saveData.SignInTime, value);
    }

    /// <summary>The captive whose freeing has been answered and whose words have not yet ended; 0 for none.</summary>
    public int RescueUnseen
    {
        get => saveData.RescueUnseen;
        set => SaveWith(out saveData.RescueUnseen, value);
    }

    /// <summary>The role of that captive, once its reveal has been tapped past; 0 until then.</summary>
    public int RescueRevealed
    {
        get => saveData.RescueRevealed;
        set => SaveWith(out saveData.RescueRevealed, value);
    }

    /// <summary>The row of that captive's words that a quit cut short, to go on from; 0 for their first.</summary>
    public int RescueLine
    {
        get => saveData.RescueLine;
        set => SaveWith(out saveData.RescueLine, value);
    }

    public string AccountID
    {
        get => saveData.accountID;
        set
        {
            if (!string.IsNullOrEmpty(value))
                SaveIfChanged(ref saveData.accountID, value);
        }
    }

    /// <summary>Forgets the account of a saved game that is gone, which <see cref="AccountID"/> never does.</summary>
    public void ForgetAccountID() => SaveIfChanged(ref saveData.accountID, "");

    public long FirebaseSubscribeTime
    {
        get => saveData.FirebaseSubscribeTime;
        set
        {
            saveData.FirebaseSubscribeTime = value;
            SaveFile.Write(fileName, saveData);
        }
    }

    /// <summary>Replaces the record with the file's.</summary>
    public void GetSaveData() => saveData = SaveFile.Read(fileName);

    public void Save()
    {
        if (StandaloneGame.EditMode)
            return;

        saveData.offlineTime = Utils.TimeHelp.CurTime;
        SaveFile.Write(fileName, saveData);
    }

    public void AddActivityParticipates(int type)
    {
        if (GetActivityParticipateState(type))
            return;

        saveData.activityParticipates.Add(type);
        Save();
    }

    public bool GetActivityParticipateState(int type) => saveData.activityParticipates.Contains(type);

    public void AddMapChestItems(int id)
    {
        if (GetMapChestItem(id))
            saveData.MapChestItems.Add(id);
    }

    /// <summary>True for an item that no map chest has shown yet.</summary>
    public bool GetMapChestItem(int id) => !saveData.MapChestItems.Contains(id);

    private void SaveWith<T>(out T stored, T value)
    {
        stored = value;
        Save();
    }

    private void SaveIfChanged<T>(ref T stored, T value)
    {
        if (!Equals(stored, value))
            SaveWith(out stored, value);
    }
}
