using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>Anything that can be hit.</summary>
public interface IAtkable
{
    /// <summary>The position at the start of the frame.</summary>
    Vector2 ActorPosCache { get; }

    float Radius { get; }

    void AddBuffCustom(int buffID, int level, ActorBase? atker, BaseSkill? skill);

    /// <summary>Answers the damage dealt.</summary>
    int TakeDamage(ActorBase? atker, int dmg, BaseSkill? skill, PopTextType type = PopTextType.NormalDmg);

    /// <summary>Lets a repeating hit through at most once an interval.</summary>
    bool CheckDamageTime(float interval);

    void AddTweener(Tween tween);

    Transform GetTF();

    ActorType GetType();

    BattleCamp GetCamp();

    bool Bulletproof();

    bool Alive();

    Collider2D? GetCollider2D();
}
