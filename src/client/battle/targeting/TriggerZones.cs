/*
 * Keeps lists of the objects inside a trigger, filled and emptied by the physics enter and exit
 * calls. The first component holds one list and checks the tag on entry only; the second picks one
 * of three lists by tag for both calls. Readers get the live lists, not copies.
 */
namespace Lanternmarch.Client;

/// <summary>A box that knows which enemies are inside it.</summary>
public sealed class GetRangeActor : ComponentBase, ITriggerEnter2D, ITriggerExit2D
{
    public BoxCollider2D boxCollider = null!;
    public string tagName = "Enemy";

    public List<GameObject> TargetList { get; } = [];

    public void SetColliderSize(Vector2 size)
    {
        if (boxCollider.Size != size)
            boxCollider.Size = size;
    }

    /// <summary>
    /// Takes an object out before the physics reports its exit; that later exit then finds nothing
    /// to remove.
    /// </summary>
    public void ManualDeleteTarget(GameObject target) => TargetList.Remove(target);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (tagName != "" && other.CompareTag(tagName))
            Utils.Collections.ListAdd(TargetList, other.GameObject);
    }

    public void OnTriggerExit2D(Collider2D other) => ManualDeleteTarget(other.GameObject);
}

/// <summary>A zone that sorts what is inside it by tag.</summary>
public sealed class SearchRangeItem : ComponentBase, ITriggerEnter2D, ITriggerExit2D
{
    public string tagName = "";
    public string tagSkillItemName = "";
    public string ThirdPartyName = "";

    public List<GameObject> TargetList { get; } = [];
    public List<GameObject> SkillAtkItemList { get; } = [];
    public List<GameObject> ThirdPartyList { get; } = [];

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (ListFor(other) is { } list)
            Utils.Collections.ListAdd(list, other.GameObject);
    }

    public void OnTriggerExit2D(Collider2D other) => ListFor(other)?.Remove(other.GameObject);

    /// <summary>
    /// The first matching tag wins, in the order written. An empty tagName gives null at once and
    /// so switches off all three lists, even when the other two tags are set.
    /// </summary>
    private List<GameObject>? ListFor(Collider2D other) =>
        tagName == "" ? null
        : other.CompareTag(tagName) ? TargetList
        : other.CompareTag(tagSkillItemName) ? SkillAtkItemList
        : other.CompareTag(ThirdPartyName) ? ThirdPartyList
        : null;
}
