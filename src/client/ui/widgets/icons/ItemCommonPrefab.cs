/*
 * Shows the icon of an item, fragment, piece of equipment or hero, and answers taps on it.
 * UpdateViews and RefreshData both lead to RefreshView, which stores what is shown, hides the
 * marks, lets ChooseView pick the face and has that face draw itself. The setters for marks, count
 * and stars work on that result, so they must be called after a refresh. A tap goes to a
 * registered callback if there is one, or else opens a window that fits the type and, for items,
 * whether the bag is open.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class ItemCommonModel(int modelid, int count, int curCount = 0, bool isreceive = false) : OSABaseModel
{
    public int ModelId = modelid;
    public int Total = count;
    /// <summary>
    /// The icon doesn't read this value: its own Owner comes from the client's item count.
    /// </summary>
    public int Owner = curCount;
    public bool Received = isreceive;
    public string Serial = "";
    /// <summary>
    /// Worked out from the id once, at construction; changing ModelId later leaves it as it was.
    /// </summary>
    public TableType TableType = Utils.Game.GetItemType(modelid);
}

/// <summary>The icon of anything with a table id: item, fragment, equipment or hero. A tap opens its details.</summary>
public sealed class ItemCommonPrefab : OSABaseItem
{
    public ItemPrefab ItemPrefab = null!;
    public GameObject ActiveRoot = null!;
    public GameObject LockRoot = null!;
    public GameObject SelectRoot = null!;
    public GameObject CanRecevied = null!;
    public GameObject Recevied = null!;
    public GameObject AddRoot = null!;
    public GameObject? FirstReward;
    public GameObject RedDot = null!;

    private bool _touchIgnored;
    /// <summary>
    /// The face now shown. It is null before the first refresh and for an id without a face, and
    /// the calls passed on to it then do nothing.
    /// </summary>
    private IconView? _view;

    // Most icons only ever show items: the other faces are made when first shown, which spares a screen of icons
    // some forty objects an icon.
    private EquipPrefab? _equip;
    private BreakPrefab? _fragment;
    private RolePrefab? _hero;

    private const string EquipFace = "UI/Widgets/IconFaceEquip";
    private const string FragmentFace = "UI/Widgets/IconFaceBreak";
    private const string HeroFace = "UI/Widgets/IconFaceRole";

    /// <summary>The files of the faces made when first shown, for reading ahead.</summary>
    public static IEnumerable<string> FaceFiles =>
        [.. new[] { EquipFace, FragmentFace, HeroFace }.Select(face => Resources.FileOf(typeof(GameObject), face))];

    /// <summary>
    /// Reading this property, or either of the two below, makes the face if it isn't there yet.
    /// Code that only wants to know whether a face exists must read the field.
    /// </summary>
    public EquipPrefab EquipPrefab => _equip ??= MakeFace<EquipPrefab>(EquipFace);
    public BreakPrefab BreakPrefab => _fragment ??= MakeFace<BreakPrefab>(FragmentFace);
    public RolePrefab RolePrefab => _hero ??= MakeFace<RolePrefab>(HeroFace);

    /// <summary>
    /// Despite the name, true makes the icon ignore taps. It is then no control, and a tap reaches what it lies on.
    /// </summary>
    [Setting]
    public bool TouchEnabled
    {
        get => _touchIgnored;
        set
        {
            _touchIgnored = value;
            if (GetComponent<Button>() is { } button)
                button.Enabled = !value;
        }
    }

    public ItemCommonModel? data { get; private set; }
    public TableType TableType { get; private set; }
    public int ModuleId { get; private set; }
    public int Count { get; private set; }

    /// <summary>The server id of the piece or hero shown, if it is an owned one.</summary>
    public string Serial { get; private set; } = "";
    /// <summary>
    /// Set by ChooseView for items only. For equipment and heroes it keeps the value of an earlier
    /// item, so read it together with TableType.
    /// </summary>
    public long Owner { get; private set; }
    /// <summary>
    /// A refresh doesn't clear the callbacks, so an icon reused for something else keeps them until
    /// others are registered.
    /// </summary>
    public Action<int>? ClickCallBack { get; private set; }
    public Action<object>? CustomCallback { get; private set; }
    public object? CustomData { get; private set; }

    /// <summary>
    /// These five have no fields of their own: the state is whether the mark's object is on, so
    /// RefreshView sets them back to false.
    /// </summary>
    public bool IsCanRecevied => CanRecevied.ActiveSelf;
    public bool IsRecevied => Recevied.ActiveSelf;
    public bool IsLocked => LockRoot.ActiveSelf;
    public bool IsSelect => SelectRoot.ActiveSelf;
    public bool IsShowAdd => AddRoot.ActiveSelf;

    // The tutorial's overlay may lie over the bag while a tap reaches a cell through it.
    public static bool IsInBag() => ClientEntry.LogicUI.CheckGuideUI() is UIBag;

    /// <summary>
    /// Runs the setter again with the stored value, so that a value set while no button was found
    /// still reaches it.
    /// </summary>
    protected override void CpnAwake() => TouchEnabled = _touchIgnored;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (ItemCommonModel)model;
        RefreshView(data.TableType, data.ModelId, data.Total, data.Serial, breakStyle: false);
        // After RefreshView, which has just hidden this mark.
        SetIsRecevied(data.Received);
    }

    /// <param name="style">Shows a fragment's progress towards a whole instead of its count.</param>
    public void RefreshData(int tableId, int count, string serial = "", bool style = false) =>
        RefreshView(Utils.Game.GetItemType(tableId), tableId, count, serial, style);

    public void RefreshView(TableType type, int moduleId, int count, string serial, bool breakStyle)
    {
        (TableType, ModuleId, Count, Serial) = (type, moduleId, count, serial);
        foreach (
            var mark in (ReadOnlySpan<GameObject>)
                [RedDot, ActiveRoot, LockRoot, SelectRoot, CanRecevied, Recevied, AddRoot]
        )
            mark.SetActive(false);
        // Goes through GameObject because SetActive on this class only switches the "active" mark.
        GameObject.SetActive(true);

        _view = ChooseView();
        // Reads the fields and not the properties, so that no face is made just to be hidden. With
        // no face chosen, all of them go off.
        foreach (var view in (ReadOnlySpan<IconView?>)[ItemPrefab, _equip, _fragment, _hero])
            view?.SetActive(view == _view);
        _view?.Refresh(moduleId, count, serial);
        // Reaches only the fragment's face, and must follow the choice of the face.
        ShowBreakStyle(breakStyle);
    }

    /// <summary>Shows the "active" mark. To show or hide the icon itself, switch its object.</summary>
    public new void SetActive(bool marked) => ActiveRoot.SetActive(marked);

    public void SetIsRecevied(bool marked) => Recevied.SetActive(marked);

    public void SetCanRecevied(bool marked) => CanRecevied.SetActive(marked);

    public void SetSelect(bool marked) => SelectRoot.SetActive(marked);

    public void ShowAdd(bool marked) => AddRoot.SetActive(marked);

    public void SetFirstReward(bool marked) => FirstReward?.SetActive(marked);

    public void SetLock(bool locked, bool _lockTouch = false)
    {
        LockRoot.SetActive(locked);
        // With _lockTouch, locking also stops taps and unlocking allows them again. Without it,
        // taps stay as they were.
        if (_lockTouch)
            TouchEnabled = locked;
    }

    public void DisableTouch(bool disabled) => TouchEnabled = disabled;

    public bool IsDisableTouch() => TouchEnabled;

    /// <param name="showOwner">Shows an item's count as what is owned over what is needed.</param>
    public void SetCountStyle(bool showOwner)
    {
        // Equipment is left out, and a hero gets a number only when the count is above 0. For an
        // item, the pair shown is Owner and the Count of the last refresh.
        if (TableType == TableType.Item)
            _view?.SetCountStyle(
                showOwner ? WidgetExtensions.OwnedOverNeeded(Owner, Count) : Utils.Game.GetNumberK(Count)
            );
        else if (TableType == TableType.Role && Count > 0)
            _view?.SetCountStyle("x" + Utils.Game.GetNumberK(Count));
    }

    public void SetStar(int star) => _view?.SetStar(star);

    public void ShowBreakStyle(bool showBreakSlider) => (_view as BreakPrefab)?.RefreshStyle(showBreakSlider);

    public void VisibleEquipWearing(bool visible) => (_view as EquipPrefab)?.VisibleWearing(visible);

    public void ToGray() => _view?.ToGray();

    public void ToNormal() => _view?.ToNormal();

    public void RegistInvoke(Action<int>? callback) => ClickCallBack = callback;

    /// <summary>The callback is given the pair (serial, custom data).</summary>
    public void RegistCustomInvoke(object? customData, Action<object>? callback) =>
        (CustomData, CustomCallback) = (customData, callback);

    /// <summary>
    /// Runs the action at once and doesn't keep it, so it must be called again after each refresh,
    /// which hides the badge.
    /// </summary>
    public void RegistRedotCheck(Action? decideBadge) => decideBadge?.Invoke();

    public void OnClickIconBtn()
    {
        if (TouchEnabled)
            return;

        // The first handler found wins: while ClickCallBack is set, neither the custom callback
        // nor the default window is reached.
        if (ClickCallBack is not null)
            ClickCallBack(ModuleId);
        else if (CustomCallback is not null)
            CustomCallback((Serial, CustomData));
        else
            ClickItem();
    }

    /// <summary>
    /// Opens the default window without looking at TouchEnabled or the callbacks, which only
    /// OnClickIconBtn checks.
    /// </summary>
    public void ClickItem()
    {
        if (TableType == TableType.Equip)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipInfor, (Serial, ModuleId));
        else if (TableType == TableType.Role)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroDetail, new Utils.UIParameter.UIHeroDetail { RoleId = ModuleId });
        else if (TableType == TableType.Item && !IsInBag())
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIItemInfo, ModuleId);
        else if (TableType == TableType.Item && Utils.Table.Load<DRItem>(ModuleId) is { } item)
            OpenFromBag(item);
    }

    private void OpenFromBag(DRItem item)
    {
        switch ((ItemType)item.Type)
        {
            // These kinds open the chest window; the default case opens the access window with the
            // same pair of id and count.
            case ItemType.Optional or ItemType.Random or ItemType.CustomDebris or ItemType.RandomDebris:
                Utils.UI.OpenUI(Const.Path.PrefabUI.UIChestInfo, (ModuleId, Count));
                break;
            case ItemType.SkinItem:
                // A skin without a row opens no window, and the lookup is told not to log it.
                if (Utils.Table.Load<DRRoleSkin>(item.LinkSkin, errorLog: false) is { } skin)
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UIHeroDetail,
                        new Utils.UIParameter.UIHeroDetail { RoleId = skin.Role, SkinId = skin.Id }
                    );
                break;
            default:
                Utils.UI.OpenUI(Const.Path.PrefabUI.UIAccess, (ModuleId, Count));
                break;
        }
    }

    /// <summary>Puts the face beside the item's, below the marks that lie over every face.</summary>
    private T MakeFace<T>(string template)
        where T : IconView
    {
        // A missing template stops with an exception here, which names the path, instead of
        // failing later on a null face.
        var original =
            Resources.Load<GameObject>(template) ?? throw new InvalidOperationException($"No template {template}");
        var face = EngineObject.Instantiate(original, Transform);
        face.Name = original.Name;
        face.Transform.SiblingIndex = ItemPrefab.Transform.SiblingIndex + 1;
        return face.RequireComponent<T>();
    }

    private IconView? ChooseView()
    {
        // Equipment and heroes have their face made here on first use. Any other type that isn't
        // an item gets null, and RefreshView then hides every face.
        if (TableType != TableType.Item)
            return TableType switch
            {
                TableType.Equip => EquipPrefab,
                TableType.Role => RolePrefab,
                _ => null,
            };

        Owner = ClientEntry.Global.GetItemCount(ModuleId);
        // The table's own error log is turned off because a missing row is logged below with its
        // id.
        if (Utils.Table.Load<DRItem>(ModuleId, errorLog: false) is { } item)
            return item.IsFragment() ? BreakPrefab : ItemPrefab;

        Log.Error($"Not Find Item Id : {ModuleId}");
        return null;
    }
}
