namespace Lanternmarch.Client;

/// <summary>Steers one hero straight from the stick, for scenes without a team centre. Its owner calls the steps.</summary>
public sealed class HeroMove : Behaviour
{
    public bool guildModel;

    private Hero? hero;

    public void UpdateBattleModel()
    {
        if (Battle.Instance is { GameOver: false })
            UpdateGuildModel();
        else
            hero?.StopMove();
    }

    public void UpdateGuildModel()
    {
        if (hero is { IsDead: false } && JoystickInstance.Instance != null)
            hero.ActorMove(JoystickInstance.Instance.StickDirection.Normalized * hero.Speed);
    }

    protected override void Awake()
    {
        hero = GetComponent<Hero>();
        guildModel &= Battle.Instance == null;
    }
}
