/*
 * Stores fight attributes in two shapes and picks the shape from the attribute. Attack and hit
 * points, with their module rates, go to one record per module in AttackModule or HpModule; the
 * others go through Utils.Battle into AttributeData, split by origin. SetData replaces and
 * UpdateData adds, both over the same routing, and GetData reads by it. Subclasses such as
 * HeroCardModel work out their final numbers from these tables.
 */
using ModuleTable = System.Collections.Generic.Dictionary<
    Lanternmarch.Tables.ActorModuleType,
    Lanternmarch.Client.AttriMoudule
>;

namespace Lanternmarch.Client;

/// <summary>Anything with fight attributes. Attack and hit points are kept by module, all others by origin.</summary>
public class BaseModel
{
    protected readonly Dictionary<ActorFightAttribute, AttriOriginType> AttributeData = [];
    protected readonly ModuleTable AttackModule = [];
    protected readonly ModuleTable HpModule = [];

    /// <summary>
    /// The live table, not a copy: a change made through it changes the model.
    /// </summary>
    public Dictionary<ActorFightAttribute, AttriOriginType> Data => AttributeData;

    /// <summary>
    /// Only one of module and origin counts: a module attribute ignores the origin, and an
    /// attribute kept by origin ignores the module.
    /// </summary>
    public void SetData(ActorFightAttribute attribute, ActorModuleType module, float value, AttriOriginType.Type origin)
    {
        if (IsHpModule(attribute))
            SetModuleHpData(attribute, module, value);
        else if (IsAttackModule(attribute))
            SetModuleAttackData(attribute, module, value);
        else
            SetAttriData(attribute, origin, value);
    }

    public void UpdateData(
        ActorFightAttribute attribute,
        ActorModuleType module,
        float value,
        AttriOriginType.Type origin
    )
    {
        if (IsHpModule(attribute))
            UpdateModuleHpData(attribute, module, value);
        else if (IsAttackModule(attribute))
            UpdateModuleAttackData(attribute, module, value);
        else
            UpdateAttriData(attribute, origin, value);
    }

    public void SetModuleAttackData(ActorFightAttribute attribute, ActorModuleType module, float value) =>
        RecordOf(AttackModule, module).SetData(attribute, value);

    public void SetModuleHpData(ActorFightAttribute attribute, ActorModuleType module, float value) =>
        RecordOf(HpModule, module).SetData(attribute, value);

    public void UpdateModuleAttackData(ActorFightAttribute attribute, ActorModuleType module, float value) =>
        RecordOf(AttackModule, module).UpdateData(attribute, value);

    public void UpdateModuleHpData(ActorFightAttribute attribute, ActorModuleType module, float value) =>
        RecordOf(HpModule, module).UpdateData(attribute, value);

    public void SetAttriData(ActorFightAttribute attribute, AttriOriginType.Type origin, float value) =>
        Utils.Battle.SetAttriData(AttributeData, attribute, origin, value);

    public void UpdateAttriData(ActorFightAttribute attribute, AttriOriginType.Type origin, float value) =>
        Utils.Battle.UpdateAttriData(AttributeData, attribute, origin, value);

    public void AddNewAttriData(ActorFightAttribute attribute, AttriOriginType.Type origin, float value) =>
        Utils.Battle.NewAttriData(AttributeData, attribute, origin, value);

    public float GetAttriData(ActorFightAttribute attribute, AttriOriginType.Type origin = AttriOriginType.Type.All) =>
        Utils.Battle.GetAttriData(AttributeData, attribute, origin);

    /// <summary>Reads back what <see cref="SetData"/> stored.</summary>
    public float GetData(ActorFightAttribute attribute, ActorModuleType module)
    {
        // An attribute kept by origin has no module, so the answer is its total over the origins,
        // whatever module was asked for.
        if (!IsHpModule(attribute) && !IsAttackModule(attribute))
            return GetAttriData(attribute);

        // Reading adds no record, unlike writing: a module that was never written gives 0.
        return (IsHpModule(attribute) ? HpModule : AttackModule).GetValueOrDefault(module)?.GetData(attribute) ?? 0f;
    }

    /// <summary>
    /// Zeroes the values kept by origin but leaves the module records as they are. The origins stay
    /// in their tables with 0, so AttriOriginType.UpdateValue then treats them as present: adding
    /// -5 gives 0, where a first value of -5 would be stored.
    /// </summary>
    public void ResetAttriData()
    {
        foreach (var stack in AttributeData.Values)
            stack.Reset();
    }

    private static bool IsHpModule(ActorFightAttribute attribute) =>
        attribute is ActorFightAttribute.ModuleHp or ActorFightAttribute.ModuleHpRate;

    private static bool IsAttackModule(ActorFightAttribute attribute) =>
        attribute is ActorFightAttribute.ModuleAttack or ActorFightAttribute.ModuleAttackRate;

    /// <summary>
    /// The record is made on the first write and put in the table at once, so later writes to the
    /// module reach the same one.
    /// </summary>
    private static AttriMoudule RecordOf(ModuleTable table, ActorModuleType module) =>
        table.TryGetValue(module, out var record) ? record : table[module] = new AttriMoudule();
}
