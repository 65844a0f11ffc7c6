/*
 * Stores shared materials and sets of sprites for other code to read by field and index. It has no
 * logic of its own: nothing here loads, checks or replaces a picture, so readers depend on the
 * binding having been done first.
 */
namespace Lanternmarch.Client;

/// <summary>Shared materials, and frames and icons by index. They are bound in the template Logic/LogicFramework.</summary>
public sealed class MaterialCacheComponent : IGameFrameworkComponent
{
    /// <summary>
    /// The null! only quiets the compiler; a material is null until it is bound.
    /// </summary>
    public Material DefaultSpirteMaterial = null!;
    public Material ImageGrayMaterial = null!;
    public Material _SpineGrayMaterial = null!;
    public Material _SpineNormalMaterial = null!;
    public Material normalEnemyMaterial = null!;
    public Material normalEnemyBeHurtMaterial = null!;

    /// <summary>
    /// Slots start as null, and the lengths differ between sets: index 5 fits the six slots here
    /// but throws on the three of EquipQualityFrameList. Check the length of the particular set
    /// before passing a quality or part as its index.
    /// </summary>
    public Sprite?[] ItemQualityFrameList = new Sprite?[6];
    public Sprite?[] PetQualityFrameList = new Sprite?[6];
    public Sprite?[] EquipQualityFrameList = new Sprite?[3];
    public Sprite?[] RoleProList = new Sprite?[8];
    public Sprite?[] EquipPart = new Sprite?[6];
    public Sprite?[] StarIcon = new Sprite?[4];
    public Sprite?[] AccessoryQuality = new Sprite?[6];
    public Sprite?[] StarFrame = new Sprite?[3];
    public Sprite?[] EquipLevQuality = new Sprite?[5];
    public Sprite?[] EquipLockSprite = new Sprite?[8];
    public Sprite?[] AccessoryLevQuality = new Sprite?[3];
    public Sprite?[] EquipUnlockSprite = new Sprite?[8];
    public Sprite?[] AccessoryPart = new Sprite?[2];
    public Sprite?[] PetSynPotSprite = new Sprite?[8];
    public Sprite?[] EquipAndAccPartQuality = new Sprite?[6];
    public Sprite?[] ChipQaulityFrameSprite = new Sprite?[8];
    public Sprite?[] SkillQualityIcon = new Sprite?[6];
    public Sprite?[] PetTypeSprite = new Sprite?[3];
    public Sprite?[] CommonButton = new Sprite?[3];
    public Sprite?[] HeroHeadQualityFrame = new Sprite?[8];
    public Sprite?[] CurrencyIcon = new Sprite?[3];
    public Sprite?[] CollectionQualityFrame = new Sprite?[6];
    public Sprite?[] CollectionTitle = new Sprite?[6];
    public Sprite?[] CollectionBotton = new Sprite?[6];
}
