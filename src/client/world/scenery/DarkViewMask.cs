namespace Lanternmarch.Client;

/// <summary>Darkness around the team, with a narrow or a wide opening.</summary>
public sealed class DarkViewMask : GameComponent
{
    public GameObject normalView = null!;
    public GameObject expandView = null!;

    public void SetView(float view)
    {
        expandView.SetActive(view > 0);
        normalView.SetActive(view <= 0);
    }
}
