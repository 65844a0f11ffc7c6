namespace Lanternmarch.Tables;

/// <summary>An id in a reward, cost or drop cell tells by its range which table it belongs to.</summary>
public static class GoodsIds
{
    public const int FirstHero = 2000000;
    public const int FirstEquipment = 3000000;
    public const int FirstSkin = 4000000;

    public static Type RowTypeOf(int id) =>
        id switch
        {
            >= FirstSkin => typeof(DRRoleSkin),
            >= FirstEquipment => typeof(DREquipment),
            >= FirstHero => typeof(DRRole),
            _ => typeof(DRItem),
        };
}
