using proto.guild;

namespace Lanternmarch.Client;

/// <summary>A row of slots in a guild member's details. The server sends nothing to put in them.</summary>
public abstract class UIUpdateWearSlot : GameComponent
{
    public ItemCommonPrefab? prefabObj;
    public Transform[] slot = [];
    public ItemCommonPrefab[] SlotObj = [];

    public virtual void UpdateData(GuildMemberDetailInfo member)
    {
        Show();
        Array.ForEach(SlotObj, icon => icon.GameObject.SetActive(false));
    }
}

public sealed class UIUpdateAccSlot : UIUpdateWearSlot;

public sealed class UIUpdateChipSlot : UIUpdateWearSlot;

public sealed class UIUpdateEquipSlot : UIUpdateWearSlot
{
    public override void UpdateData(GuildMemberDetailInfo member) { }
}
