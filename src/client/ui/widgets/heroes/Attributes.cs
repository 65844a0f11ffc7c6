/*
 * Widgets that write hero attributes, gains and upgrade steps into labels, and one that plays the
 * upgrade flash. They work separately and hold no values between calls: a caller passes a hero's
 * id or the numbers to Refresh, which formats them and writes the labels at once. Nothing here
 * listens for changes, so Refresh has to be called again when a hero changes. Names and number
 * formats of attributes come from Utils.Attributes.
 */
namespace Lanternmarch.Client;

/// <summary>Which share of a hero's attack or hit points a label shows.</summary>
public enum AttributeLogicType
{
    Base = 1,
    Equip = 2,
    Star = 3,
    Awake = 4,
    Skin = 5,
    All = 6,
}

/// <summary>One attribute of one of the player's heroes.</summary>
public sealed class CommonAttrubitePrefab : Behaviour
{
    public Text Desc = null!;
    public bool ShowAtrributeName;
    public ActorFightAttribute FightAttribute;
    public AttributeLogicType logicType = AttributeLogicType.Base;

    /// <summary>
    /// Leaves the old text when the player has no such hero. Only the two rate attributes depend on
    /// logicType; the others show the same value whatever it is set to.
    /// </summary>
    public void Refresh(string roleId)
    {
        if (ClientEntry.Global.GetHeroCard(roleId) is not { } hero)
            return;

        Desc.SetTextEx(
            FightAttribute switch
            {
                ActorFightAttribute.ModuleAttack => $"{hero.moduleAttack}",
                ActorFightAttribute.ModuleHp => $"{hero.moduleHp}",
                ActorFightAttribute.ModuleAttackRate => Share(
                    hero.EquipAttack,
                    hero.StarUpAttack,
                    hero.AwakeAttackRate,
                    hero.AttackRate,
                    hero.Attack
                ),
                ActorFightAttribute.ModuleHpRate => Share(
                    hero.EquipHp,
                    hero.StarUpHp,
                    hero.AwakeUpHpRate,
                    hero.HpRate,
                    (long)hero.Hp
                ),
                _ => AsAttribute(hero.GetAttriData(FightAttribute)),
            }
        );
    }

    /// <summary>
    /// Base and Skin have no case of their own and fall through to the whole value. Awakening is a
    /// fraction, so 0.125 reads "12.5%", whereas equipment and stars are written as plain numbers.
    /// </summary>
    private string Share(int equipment, int stars, float awakening, float totalRate, long whole) =>
        logicType switch
        {
            AttributeLogicType.Equip => $"{equipment}",
            AttributeLogicType.Star => $"{stars}",
            AttributeLogicType.Awake => $"{awakening * 100f:F1}%",
            AttributeLogicType.All => AsAttribute(totalRate),
            _ => $"{whole}",
        };

    private string AsAttribute(float value)
    {
        var shown = Utils.Attributes.GetAttributeValue((int)FightAttribute, value);
        return ShowAtrributeName
            ? Utils.Text.GetLanguageText("Attr_Line", Utils.Attributes.GetAttributeDesc((int)FightAttribute), shown)
            : shown;
    }
}

/// <summary>A gain of power or of one attribute.</summary>
public sealed class PowerAttribute : Behaviour
{
    public GameObject Up = null!;
    public GameObject Down = null!;
    public GameObject Bg = null!;
    public Text Desc = null!;

    /// <summary>
    /// Chosen when the second argument is a float. The trend of 0 keeps both arrows hidden, even
    /// for a negative value.
    /// </summary>
    public void Refresh(int type, float modify) =>
        Show(
            $" <color=#00ff00> {Utils.Attributes.GetAttributeDesc(type)} + {Utils.Attributes.GetAttributeValue(type, modify)} </color>",
            plate: false,
            trend: 0
        );

    /// <summary>
    /// Two ints select this overload, so an attribute type passed with an int gain would be printed
    /// as the starting value. The sign of modify picks the arrow, and zero shows neither.
    /// </summary>
    public void Refresh(int orgin, int modify) =>
        Show($" <color=#ffff00> {orgin}  </color> + <color=#00ff00> {modify} </color>", plate: true, modify);

    private void Show(string text, bool plate, int trend)
    {
        Desc.SetTextEx(text);
        Bg.SetActive(plate);
        Up.SetActive(trend > 0);
        Down.SetActive(trend < 0);
    }
}

public sealed class SingleAttribute : Behaviour
{
    public Text NameLabel = null!;
    public Text Value = null!;

    public void Refresh() { }
}

/// <summary>An attribute before and after an upgrade; at the highest level, only before.</summary>
public sealed class AttributeModify : Behaviour
{
    public Text NameLabel = null!;
    public Text StartLabel = null!;
    public Text End = null!;
    public Text? Max;
    public GameObject Arrow = null!;

    public void Refresh(int type, float start, float end, bool isFull) =>
        Show(
            Utils.Attributes.GetAttributeDesc(type),
            Utils.Attributes.GetAttributeValue(type, start),
            isFull ? null : Utils.Attributes.GetAttributeValue(type, end)
        );

    public void Refresh(string typeStr, int start, int end, bool isFull) =>
        Show(Utils.Text.GetLanguageText(typeStr), $"{start}", isFull ? null : $"{end}");

    /// <summary>
    /// A null after marks the highest level: it empties the end label and hides the arrow. Both are
    /// set on each call, so a widget can be reused for another attribute.
    /// </summary>
    private void Show(string name, string before, string? after)
    {
        NameLabel.SetTextEx(name);
        StartLabel.SetTextEx(before);
        End.SetTextEx(after ?? "");
        Max.SetTextEx("");
        Arrow.SetActive(after is not null);
    }
}

/// <summary>The flash of an upgrade.</summary>
public sealed class CommonUpgradeAni : ComponentBase
{
    public List<RigPlayer> ani = [];

    /// <summary>
    /// Each flash is switched on before it plays and hides itself when its own animation completes,
    /// so flashes of different lengths end independently. Passing false hides them all without
    /// playing.
    /// </summary>
    public void PlayAni(bool startPlay)
    {
        foreach (var flash in ani)
        {
            flash.SetActive(startPlay);
            if (startPlay)
                flash.Play("01", onComplete: () => flash.SetActive(false));
        }
    }

    /// <summary>
    /// Keeps the flashes out of sight until an upgrade asks for them.
    /// </summary>
    protected override void CpnAwake() => PlayAni(false);
}
