namespace Lanternmarch.Client;

/// <summary>The parts of an enemy's template that its logic works with.</summary>
public sealed class EnemyLogicRoot : GameComponent
{
    private const float NameEntranceScale = 10;
    private const float NameEntranceTime = 0.5f;

    public Transform? normalHPRoot;
    public Transform? bossHPRoot;
    public Slider2D? HpBar;
    public Transform shootPoint = null!;
    public SkillControler skillControler = null!;
    public GameObject? CanvasRoot;
    public Text? NameLabel;

    public Enemy? enemy { get; private set; }

    public void InitRoot(Enemy owner)
    {
        enemy = owner;
        if (HpBar == null)
            return;

        if ((owner.IsBoss ? bossHPRoot : normalHPRoot) is { } place)
        {
            HpBar.Transform.LocalPosition = place.LocalPosition;
            HpBar.Transform.LocalScale = place.LocalScale;
        }
        CanvasRoot?.SetActive(owner.IsBoss);
        if (owner.IsBoss)
            NameLabel.SetText(owner.EnemyName);
    }

    public void NoName()
    {
        CanvasRoot?.SetActive(false);
        HideName();
    }

    public void HideName() => NameLabel?.SetActive(false);

    public void NameShowAnim()
    {
        if (NameLabel == null)
            return;
        NameLabel.SetActive(true);
        NameLabel.Transform.LocalScale = new Vector3(NameEntranceScale, NameEntranceScale, 1);
        NameLabel.Transform.TweenScale(Vector3.One, NameEntranceTime);
    }

    public void ResetNameAnim() => NameLabel?.Transform.LocalScale = Vector3.One;
}
