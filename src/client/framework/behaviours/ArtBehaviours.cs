namespace Lanternmarch.Client;

/// <summary>An effect that removes itself after its duration, unless it loops.</summary>
public sealed class ArtEffect : Behaviour
{
    public bool isLoop;

    /// <summary>Seconds.</summary>
    public float Duration = 15;

    private float curTime;

    protected override void Update()
    {
        if (!isLoop && (curTime += Time.DeltaTime) >= Duration)
            DestroyImmediate(GameObject);
    }
}

/// <summary>Plays its object's animation from the start whenever the object is shown.</summary>
public sealed class AutoReplayAnimation : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is { Clips: [var first, ..] } animator)
            animator.Play(animator.Has(animator.Default) ? animator.Default : first.Name);
    }
}

/// <summary>Lets an animation dissolve its object's sprite.</summary>
public sealed class DissolveMat : Behaviour
{
    public Material material => field ??= RequireComponent<SpriteRenderer>().Material;

    public void UpdateDissolvePower(float _value) => material.SetFloat(Material.DissolveProperty, _value);
}

public sealed class MaterialAnimation : Behaviour
{
    public bool isAll;

    public MeshRenderer? thisRenderer { get; private set; }

    protected override void Start()
    {
        thisRenderer = GetComponent<MeshRenderer>();
        if (thisRenderer == null)
            Log.Error("no MeshRenderer");
    }
}

/// <summary>Says what a collider stands for, to the queries for what lies under a point of the screen.</summary>
public sealed class ObjectColider : Behaviour
{
    public string _param = "";

    public enum ColiderType
    {
        BattleSceneTransparent,
        BattleActorHit,
        ActorHitInUI,
    }

    [Setting]
    public ColiderType ObjectColiderType { get; set; }

    public string Param() => _param;
}

/// <summary>Carries the settings of a scrolling texture.</summary>
public sealed class uvAnimation : Behaviour
{
    public int materialIndex;
    public string textureName = "_MainTex";
    public Vector2 uvAnimationRate = new(0, 1);
    public Vector2 uvOffset;
    public Renderer? render;
    public Material? targetMat;
    public int textureID;
}

/// <summary>For trying an animator out in developer mode: the keys A and B each flip one of its switches.</summary>
public sealed class AnimatorTest : Behaviour
{
    public string testName1 = "";
    public string testName2 = "";
    public Animator animtor = null!;
    public bool ATest;
    public bool BTest;

    protected override void Update()
    {
        // A steers the team in play.
        if (!StandaloneGame.DeveloperKeys)
            return;
        if (Input.GetKeyDown(Key.A))
            animtor.SetBool(testName1, ATest = !ATest);
        if (Input.GetKeyDown(Key.B))
            animtor.SetBool(testName2, BTest = !BTest);
    }
}
