namespace RedDot;

/// <summary>The rule of one badge type. It only reads, and answers no when an argument or any data is missing.</summary>
public class RedDotBase
{
    public virtual bool ShowRedDot(object[]? obj) => false;
}
