namespace Lanternmarch.Server;

/// <summary>Amounts by attribute id, added up.</summary>
public sealed class AttributeSums
{
    // Drops the noise of adding decimal fractions, which rounding up would turn into a whole point.
    private const int Decimals = 3;
    private const int RateDecimals = 5;

    private readonly Dictionary<int, double> _sums = [];

    /// <summary>The ids added to, in the order in which they were first added.</summary>
    public Dictionary<int, double>.KeyCollection Ids => _sums.Keys;

    public float this[int id]
    {
        get
        {
            var isValue = (ActorFightAttribute)id is ActorFightAttribute.ModuleAttack or ActorFightAttribute.ModuleHp;
            return (float)Math.Round(_sums.GetValueOrDefault(id), isValue ? Decimals : RateDecimals);
        }
    }

    public void Add(int id, double amount) => _sums[id] = _sums.GetValueOrDefault(id) + amount;

    public void Add(Dictionary<int, float> bonus, float times = 1)
    {
        foreach (var (id, amount) in bonus)
            Add(id, (double)amount * times);
    }

    /// <summary>Adds the bonus without the one attribute.</summary>
    public void AddAllBut(Dictionary<int, float> bonus, int skipped)
    {
        foreach (var (id, amount) in bonus)
        {
            if (id != skipped)
                Add(id, (double)amount);
        }
    }

    public void Add(AttributeSums other)
    {
        foreach (var (id, amount) in other._sums)
            Add(id, amount);
    }

    /// <summary>The first level's bonus, and the growth of each further one. Nothing below level 1.</summary>
    public void AddLevels(Dictionary<int, float> first, Dictionary<int, float> growth, int level)
    {
        if (level < 1)
            return;

        Add(first);
        Add(growth, level - 1);
    }
}
