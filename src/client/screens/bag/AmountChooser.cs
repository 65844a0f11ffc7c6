namespace Lanternmarch.Client;

/// <summary>Picks how many of an item to use, with a slider and three buttons.</summary>
public sealed class AmountChooser : Behaviour
{
    public Slider Slider = null!;
    public Text InputCount = null!;
    public Button Less = null!;
    public Button More = null!;
    public Button Max = null!;

    /// <summary>How many can be used.</summary>
    public int Owner { get; private set; }

    /// <summary>From 1 to <see cref="Owner"/>; 0 when none can be used.</summary>
    public int Cost { get; private set; }

    public void Offer(int owner)
    {
        Owner = owner;
        Slider.MaxValue = Math.Max(1, owner);

        // The knob starts at the left end; a single one fills the track.
        Slider.MinValue = owner > 1 ? 1 : 0;
        Choose(1);
    }

    public void OnSlide(float value) => Choose((int)value);

    public void OnClickAdd() => Choose(Cost + 1);

    public void OnClickSub() => Choose(Cost - 1);

    public void OnClickMax() => Choose(Owner);

    private void Choose(int amount)
    {
        Cost = Math.Min(Math.Max(1, amount), Owner);
        InputCount.SetTextEx($"{Cost}");
        Slider.SetValueWithoutNotify(Math.Max(1, Cost));

        // At either end the buttons that would go further are greyed.
        Less.Interactable = Cost > 1;
        More.Interactable = Max.Interactable = Cost < Owner;
    }
}
