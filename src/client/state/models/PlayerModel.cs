/*
 * Gives player, shop and task the attribute store of BaseModel.
 */
namespace Lanternmarch.Client;

public sealed class PlayerModel : BaseModel
{
    public int level = 1;
    public int exp;
}

public sealed class ShopModel : BaseModel;

public sealed class TaskModel : BaseModel;
