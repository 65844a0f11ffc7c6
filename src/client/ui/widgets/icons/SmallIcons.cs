namespace Lanternmarch.Client;

/// <summary>An icon with a score beside it.</summary>
public sealed class ItemIconNumPrefab : GameComponent
{
    public Text Num = null!;
    public ItemCommonPrefab ItemPrefab = null!;

    public void SetScore(int count) => Num.SetTextEx($"{count}");

    public void SetData(int id, int number) => ItemPrefab.RefreshData(id, number);
}

/// <summary>Marks a reward as locked, ready or received.</summary>
public sealed class ItemStatePrefab : GameComponent
{
    public GameObject LockObj = null!;
    public GameObject ActiveObj = null!;
    public GameObject ReceivedObj = null!;

    public enum State
    {
        Normal = 0,
        Lock = 1,
        ActiveObj = 2,
        Received = 3,
    }

    public void SetState(State state)
    {
        LockObj.SetActive(state == State.Lock);
        ActiveObj.SetActive(state == State.ActiveObj);
        ReceivedObj.SetActive(state == State.Received);
    }
}

public sealed class EquipObj : GameComponent;

/// <summary>The place of a pet's figure. The game has no pets, so it stays empty.</summary>
public sealed class CreateUIPet : GameComponent
{
    public GameObject? curPet;

    public void CreatePet(int _PetID, Action<GameObject>? callback) { }
}
