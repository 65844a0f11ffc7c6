namespace Lanternmarch.Client;

/// <summary>The banner that names a map as the team enters it.</summary>
public sealed class MapName : GameComponent
{
    public GameObject root = null!;
    public Text nameLabel = null!;
    public float showTime = 3;

    private float curTime;

    public void EnterMap(string _name)
    {
        root.SetActive(true);
        curTime = 0;
        nameLabel.SetText(_name);
    }

    public void CustomUpdate(float ElapseSeconds)
    {
        if (root.ActiveSelf && (curTime += ElapseSeconds) >= showTime)
            root.SetActive(false);
    }
}
