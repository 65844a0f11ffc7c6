namespace Lanternmarch.Client;

/// <summary>An experience bar in two parts: what is owned and what is being added.</summary>
public sealed class ExperienceScrollbar : ComponentBase
{
    public Scrollbar _GreenScrollbar = null!;
    public Scrollbar _OriginalScrollbar = null!;

    public void SetValue(float ownExp, float needExp, float changeValue, float addValue)
    {
        _OriginalScrollbar.Size = needExp <= ownExp + changeValue ? 0f : ownExp / needExp;
        _GreenScrollbar.Size = addValue / needExp;
    }
}
