namespace ClientFramework;

/// <summary>The spinner shown while the server is awaited. It is a flag, not a count: one unlock ends all locks.</summary>
public sealed class GameWaitLock : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float speed = 200;

    /// <summary>Seconds of spinner after which the lock gives up.</summary>
    public float OverTime = 36;

    /// <summary>The graphic that swallows input.</summary>
    public Behaviour FullMask = null!;
    public Transform rotObj = null!;
    public GameObject root = null!;

    private float fadeTime = 0.35f;
    private float curTime;

    public bool isLock { get; private set; }

    /// <param name="_fadeTime">Seconds until the spinner shows and input is blocked.</param>
    /// <param name="_maskCtrl">Whether input is blocked at once.</param>
    public void Lock(float _fadeTime, bool _maskCtrl)
    {
        curTime = 0;
        if (isLock)
        {
            FullMask.Enabled |= _maskCtrl;
            return;
        }

        isLock = true;
        fadeTime = _fadeTime;
        FullMask.Enabled = _maskCtrl;
        root.SetActive(false);
        SetActive(true);
    }

    public void UnLock()
    {
        isLock = false;
        curTime = 0;
        root.SetActive(false);
        SetActive(false);
    }

    protected override void Update()
    {
        if (!isLock)
            return;

        curTime += Time.UnscaledDeltaTime;
        if (root.ActiveSelf)
        {
            rotObj.LocalAngle -= speed * Time.UnscaledDeltaTime;
            if (curTime > OverTime)
                UnLock();
        }
        else if (curTime > fadeTime)
        {
            curTime = 0;
            FullMask.Enabled = true;
            root.SetActive(true);
        }
    }
}
