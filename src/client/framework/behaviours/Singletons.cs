namespace ClientFramework;

/// <summary>A behaviour of which the scenes hold one.</summary>
public abstract class ISingletonMono<T> : Behaviour
    where T : ISingletonMono<T>
{
    private static T? instance;
    private static int _searchedAtFrame = -1;

    /// <summary>Null, whatever its type says, while the scenes hold no such behaviour.</summary>
    public static T Instance
    {
        get
        {
            // Waking registers an instance, so one search a frame is enough to find a remaining second one.
            if (instance == null && (instance is not null || _searchedAtFrame != Time.FrameCount))
            {
                _searchedAtFrame = Time.FrameCount;
                instance = Scenes.Find<T>();
            }
            return instance!;
        }
    }

    public Transform TF => Transform;

    protected override void Awake()
    {
        if (instance == null)
            instance = (T)this;
    }
}

/// <summary>A plain object made at its first use, and again after a restart.</summary>
public abstract class ISingleton<T>
    where T : class, new()
{
    private static T? instance;

    static ISingleton() => GameLoop.Resetting += () => instance = null;

    public static T Instance => instance ??= new T();
}

/// <summary>Like <see cref="ISingleton{T}"/>, for a class that hides its constructor.</summary>
public abstract class Singleton<T>
    where T : class
{
    private static T? _inst;

    static Singleton() => GameLoop.Resetting += () => _inst = null;

    public static T Instance() => _inst ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
}
