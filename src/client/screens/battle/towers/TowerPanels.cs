/*
 * Drives the tower controls of a battle: a button kept over the slot the team is near, and two
 * panels that open for an empty slot or a built tower. NearTower hands over a slot, and
 * CustomUpdate, run from Update, keeps the button above it until the team leaves its radius or
 * there is no battle. The upgrade panel gives its own click handlers to its two cards and hands
 * the tower to the card again after each action.
 */
namespace Lanternmarch.Client;

/// <summary>A button that floats over a tower's place while the team stands near it.</summary>
public sealed class TowerInteractive : GameComponent
{
    public GameObject towerBtn = null!;

    public TowerSlot? tower { get; private set; }

    public void NearTower(TowerSlot slot)
    {
        // One slot is held at a time, so the slot being left has its flag cleared before it is
        // replaced; passing the same slot again leaves its flag alone.
        if (tower != null && tower != slot)
            tower.showInteractive = false;
        tower = slot;
    }

    public void CustomUpdate(float elapse)
    {
        if (tower == null || Battle.Instance is not { } battle)
        {
            towerBtn.SetActive(false);
            return;
        }
        // Leaving the radius also forgets the slot, so the button stays hidden until NearTower is
        // called again.
        if (!Utils.Math.CheckDistanceSqr(tower.TF.Position2D, battle.CenterPosition, tower.Radius))
        {
            tower.showInteractive = false;
            tower = null;
            towerBtn.SetActive(false);
            return;
        }

        towerBtn.SetActive(true);
        // The position is set in the parent's local space, so a button without a parent is shown
        // but not moved.
        if (towerBtn.Transform.Parent is { } space)
            towerBtn.Transform.LocalPosition = Utils.CameraHelp.WorldToUGUILocalPos(
                tower.TF.Position + Vector3.Up,
                (RectTransform)space
            );
    }

    /// <summary>The mode builds no towers on its places, so the button has nothing to offer.</summary>
    public void OnClickFunc() { }

    protected override void Update() => CustomUpdate(Time.DeltaTime);
}

public sealed class TowerSelectModel : OSABaseModel;

/// <summary>A card of the tower panels. It only shows; the panel's own buttons act.</summary>
public sealed class TowerSelectItem : OSABaseItem
{
    public Image? icon;
    public Text? nameLabel;
    public Text? descLabel;
    public Text? costLabel;
    public StarRoot? star;

    public Action? callback { get; private set; }
    public TowerSelectModel? modelData { get; private set; }
    public int cost { get; private set; }

    public void SetTowerData(AtkTower tower, Action? callback) => this.callback = callback;

    public void SetRepairData(AtkTower tower, Action? callback) => this.callback = callback;

    /// <summary>
    /// A model of another type leaves modelData null instead of throwing.
    /// </summary>
    public override void UpdateViews(OSABaseModel model) => modelData = model as TowerSelectModel;

    public void OnClickItem() { }
}

/// <summary>What may be built on an empty place.</summary>
public sealed class UITowerSelectBuild : GameComponent
{
    public OSAListAdapter list = null!;

    public TowerSlot? slot { get; private set; }

    public void Open(TowerSlot place)
    {
        slot = place;
        Show();
    }

    public void UpdateTowerList() { }

    public void OnClickClose() => Hide();
}

/// <summary>Raises or mends a built attack tower.</summary>
public sealed class UITowerSelectLvUp : GameComponent
{
    public TowerSelectItem levUpItem = null!;
    public TowerSelectItem RepairItem = null!;

    public AtkTower? atkTower { get; private set; }

    public void Open(BaseTower tower)
    {
        // Any other kind of tower returns before anything changes: the panel is not opened and
        // atkTower keeps its earlier value.
        if (tower is not AtkTower attack)
            return;
        atkTower = attack;
        Show();
        levUpItem.SetTowerData(attack, OnClickLvUp);
        RepairItem.SetRepairData(attack, OnClickRepair);
    }

    public void OnClickLvUp()
    {
        if (atkTower == null)
            return;
        atkTower.LvUp();
        levUpItem.SetTowerData(atkTower, OnClickLvUp);
    }

    public void OnClickRepair()
    {
        if (atkTower == null)
            return;
        atkTower.Repair();
        RepairItem.SetRepairData(atkTower, OnClickRepair);
    }

    public void OnClickClose() => Hide();
}
