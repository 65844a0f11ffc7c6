/*
 * Gives each pick-up its sound and its effect on the battle through ProcessEvent, which DropBase
 * calls just before it removes the drop. Types that must be collected without the hop set Touch in
 * Init, which runs on every SetData.
 */
using static Lanternmarch.Client.Const.TableDefine.Audio;
using MarqueeType = Lanternmarch.Client.Const.TableDefine.MarqueeType;

namespace Lanternmarch.Client;

public sealed class ExpGem : DropBase
{
    /// <summary>
    /// Removes the gem without going through ProcessEvent, so no experience is granted.
    /// </summary>
    public void DeleteGem() => DestoryDropObj();

    protected override void ProcessEvent()
    {
        Utils.Sound.PlaySound(AudioIDType.PickExp);
        // The gain is the row's Value; an amount given to SetData does not change it.
        Battle.Instance.PickExpGem((int)table.Value);
    }
}

public sealed class Magnet : DropBase
{
    protected override void ProcessEvent()
    {
        Utils.Sound.PlaySound(AudioIDType.PickMagnet);
        Battle.Instance.PickMagnet();
    }
}

public sealed class Bomb : DropBase
{
    protected override void ProcessEvent()
    {
        Utils.Sound.PlaySound(AudioIDType.PickBomb);
        Battle.Instance.PickBombNew(TF.Position2D);
    }
}

public sealed class BottleHp : DropBase
{
    protected override void ProcessEvent()
    {
        Utils.Sound.PlaySound(AudioIDType.RestoreHP);
        Battle.Instance.PickBottleHp((int)table.Value);
    }
}

/// <summary>Calls another hero into a rogue run.</summary>
public sealed class Communicator : DropBase
{
    protected override void Init()
    {
        // Overrides whatever picktype the object was set up with.
        picktype = PickType.Touch;
        Battle.Instance.AddDropItemArrow(TF, ArrowItem.IconType.Normal);
    }

    protected override void ProcessEvent()
    {
        Utils.Sound.PlaySound(AudioIDType.Summon);
        Battle.Instance.PickCommunicator();
    }
}

public sealed class TreasureChest : DropBase
{
    protected override void Init() => picktype = PickType.Touch;

    protected override void ProcessEvent()
    {
        Utils.Sound.PlaySound(AudioIDType.PickTreasureChest);
        // Hands on dropType, so the battle knows which source the chest came from.
        Battle.Instance.PickTurnTableBox(MarqueeType.Skill, dropType);
    }
}
